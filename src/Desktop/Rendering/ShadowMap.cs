using Attachment = Raylib_cs.FramebufferAttachType;
using Storage = Raylib_cs.FramebufferAttachTextureType;

namespace RacketRoad.Desktop.Rendering;

/// <summary>How far the sun sees, over the part of the ground that a shot shows.</summary>
internal sealed class ShadowMap : IDisposable
{
    /// <summary>Shadows fall on the ground and on things up to this high.</summary>
    private const float ReceiverHeight = 12;

    /// <summary>Things up to this far toward the sun still cast into the picture.</summary>
    private const float CasterReach = 120;

    /// <summary>A pixel in view reads the map this many texels away from where it lies, for its softness and bias.</summary>
    private const float SampledTexels = 3;

    private const float LiftTexels = 1.8f;

    /// <summary>The covered square grows in steps of this ratio, so that edges hold still while the camera drifts.</summary>
    private const float SizeStep = 1.12f;

    private Quaternion toLight;
    private Vector2 center;
    private float halfWidth;
    private ViewPoint view;
    private Vector3 sunDirection;

    public ShadowMap(int size)
    {
        Viewport = new Viewport(Rlgl.LoadFramebuffer(), 0, 0, size, size);
        Texture = Rlgl.LoadTextureDepth(size, size, false);
        Bytes = (long)size * size * 4;
        Rlgl.FramebufferAttach(Viewport.Framebuffer, Texture, Attachment.Depth, Storage.Texture2D, 0);
        Gl.CompareDepth(Texture);
    }

    public Viewport Viewport { get; }
    public uint Texture { get; }

    /// <summary>What the card holds for it.</summary>
    public long Bytes { get; }
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The width of one texel in the world.</summary>
    public float TexelSize => 2 * halfWidth / Viewport.Width;

    /// <summary>How far out along its normal a surface reads the map, so that it does not shade itself.</summary>
    public float Lift => TexelSize * LiftTexels;

    /// <summary>From the world to (u, v, depth), each from 0 to 1.</summary>
    public Matrix4x4 ToTexture => ViewProjection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new(0.5f));

    public void Fit(in Shot shot)
    {
        (view, sunDirection) = (shot.View, shot.SunDirection);
        toLight = Quaternion.Conjugate(Rotations.Look(sunDirection));
        var seen = SeenGround(shot.View, shot.Lighting.ShadowDistance);
        var wanted = MathF.Max(MathF.Max(seen.Size.X, seen.Size.Y) * 0.54f, 1);
        halfWidth = MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(wanted, SizeStep)));
        center = Vector2.Round(seen.Center.XY() / TexelSize) * TexelSize;

        var (near, far) = (seen.Min.Z - CasterReach, seen.Max.Z + ReceiverHeight);
        ViewProjection =
            Matrix4x4.CreateFromQuaternion(toLight)
            * Matrix4x4.CreateTranslation(-center.WithZ((near + far) / 2))
            * Matrix4x4.CreateScale(1 / halfWidth, 1 / halfWidth, 2 / (far - near));
    }

    /// <summary>Whether a sphere may throw a shadow into the picture: it lies in the map, and it or its shadow may be in view.</summary>
    public bool Covers(Vector3 point, float radius)
    {
        var offset = Vector2.Abs(toLight.Rotate(point).XY() - center);
        return MathF.Max(offset.X, offset.Y) < halfWidth + radius
            && ShadesView(view, sunDirection, point, radius + SampledTexels * TexelSize);
    }

    public void Dispose() => Rlgl.UnloadFramebuffer(Viewport.Framebuffer);

    /// <summary>
    /// Whether the sphere, swept away from the sun until it is under the ground, may be in view: everything that it
    /// shades lies in there. It is out of view when both ends lie beyond one side of the view.
    /// </summary>
    public static bool ShadesView(in ViewPoint view, Vector3 sunDirection, Vector3 point, float radius)
    {
        if (sunDirection.Y >= 0)
            return true;
        var (position, toView) = (view.Position, Quaternion.Conjugate(view.Rotation));
        var (near, far) = (ToView(point), ToView(point + sunDirection * ((point.Y + radius) / -sunDirection.Y)));
        var spread = view.Spread;
        var slant = Vector2.SquareRoot(Vector2.One + spread * spread);
        return MathF.Max(near.Z, far.Z) + radius > view.Near
            && MathF.Min(near.Z, far.Z) - radius < view.Far
            && Within(near.X, far.X, spread.X, slant.X)
            && Within(near.Y, far.Y, spread.Y, slant.Y);

        // Beside the view across one axis: both ends lie beyond the same one of its two sides.
        bool Within(float a, float b, float side, float tilt) =>
            MathF.Min(a - side * near.Z, b - side * far.Z) <= radius * tilt
            && MathF.Max(a + side * near.Z, b + side * far.Z) >= -radius * tilt;

        Vector3 ToView(Vector3 world) => Vector3.Transform(world - position, toView);
    }

    private Bounds SeenGround(in ViewPoint view, float maxDistance)
    {
        var seen = Bounds.Empty;
        for (var corner = 0; corner < 8; corner++)
        {
            var ray = view.FromViewport(new Vector3(corner & 1, (corner >> 1) & 1, 1)) - view.Position;
            var drop = MathF.Max(0, view.Position.Y - (corner >> 2) * ReceiverHeight);
            var distance = ray.Y < 0 ? MathF.Min(drop / -ray.Y, maxDistance) : maxDistance;
            seen = seen.Including(toLight.Rotate(view.Position + ray * distance));
        }
        return seen;
    }
}
