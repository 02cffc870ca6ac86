namespace RacketRoad.Desktop.Rendering;

/// <summary>One picture of the world to be drawn. Without a background it shows the sky.</summary>
internal readonly record struct Shot(
    ViewPoint View,
    IReadOnlyList<Renderer> Renderers,
    int Mask,
    Lighting Lighting,
    Color? Background
)
{
    public Vector3 SunDirection =>
        (Lighting.SunFollowsCamera ? View.Rotation.Rotate(Lighting.SunDirection) : Lighting.SunDirection).Normalized();

    /// <summary>
    /// World to clip space, upside down. That puts the top row first, as in every other texture, and turns the
    /// left-handed world's front faces the way that OpenGL expects.
    /// </summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var (near, far, spread) = (View.Near, View.Far, View.Spread);
            var projection = new Matrix4x4
            {
                M11 = 1 / spread.X,
                M22 = -1 / spread.Y,
                M33 = (far + near) / (far - near),
                M34 = 1,
                M43 = -2 * far * near / (far - near),
            };
            return Matrix4x4.CreateTranslation(-View.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(View.Rotation))
                * projection;
        }
    }

    public static Shot Of(Camera camera) =>
        new(
            camera.View,
            RenderScene.Current.Renderers,
            camera.CullingMask,
            camera.Lighting ?? RenderScene.Current.Lighting,
            camera.Background
        );
}
