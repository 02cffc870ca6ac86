using RacketRoad.Engine.Graphics;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Views.Previews;

/// <summary>The camera of the preview stage. It frames a hero from head to foot, on a clear background.</summary>
public sealed class HeroModelRenderer : MonoSingleton<HeroModelRenderer>
{
    private const int Pixels = 1000;
    private const int DefaultLayerMask = 1;

    private static readonly Vector3 Eye = new(0, 5.5f, 17);
    private static readonly Vector3 Focus = new(0, 3.2f, 0);

    private readonly Camera heroCam = new()
    {
        FieldOfView = 30,
        Far = 100,
        Background = default(Color),
        Lighting = Lighting.Studio,
        Target = new RenderTarget(Pixels, Pixels),
    };

    /// <summary>The picture, for an image of a panel.</summary>
    public Texture Texture => heroCam.Target!;

    public Camera GetHeroCam() => heroCam;

    /// <summary>Models come on the preview layer or on the default one, and must show whichever mask is asked for.</summary>
    internal void See(int mask) => heroCam.CullingMask = mask | HeroViewRootController.PreviewMask | DefaultLayerMask;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Add(heroCam);
        Node.Position = HeroViewRootController.Place + Eye;
        Node.LookAt(HeroViewRootController.Place + Focus);
    }
}
