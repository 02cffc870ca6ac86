using RacketRoad.Engine.Physics;

namespace RacketRoad.Engine.Graphics;

/// <summary>Looks along its node's forward axis, onto the screen or into a texture.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera on screen: of those with the highest priority, the one enabled last.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in RenderScene.Current.EnabledCameras)
            {
                if (camera.Target is null && (main is null || camera.Priority >= main.Priority))
                    main = camera;
            }
            return main;
        }
    }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 1;
    public float Far { get; set; } = 1000;
    public int Priority { get; set; }

    /// <summary>One bit per layer that it sees.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Drawn into in place of the screen, on the frames when something shows that texture.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>A flat backdrop in place of the sky; clear leaves a target see-through.</summary>
    public Color? Background { get; set; }

    /// <summary>Used in place of the scene's lighting.</summary>
    public Lighting? Lighting { get; set; }

    public Vector2 PixelSize => Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height);

    public ViewPoint View =>
        new(Node.Position, Node.Rotation, FieldOfView, PixelSize.X / PixelSize.Y) { Near = Near, Far = Far };

    /// <summary>Pixels from the bottom left; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => View.ToViewport(world) * new Vector3(PixelSize, 1);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => View.FromViewport(screen / new Vector3(PixelSize, 1));

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var through = View with { Position = Vector3.Zero };
        return new Ray(Node.Position, through.FromViewport(new Vector3(screen / PixelSize, 1)));
    }

    protected override void OnEnable() => RenderScene.Current.EnabledCameras.Add(this);

    protected override void OnDisable() => RenderScene.Current.EnabledCameras.Remove(this);
}
