using RacketRoad.Engine.Core;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.WorldBoss.Panels;

/// <summary>
/// The off-screen stage where the boss page shows the tank: one model at a time, turning slowly, seen by a camera of
/// its own that draws into a square picture on a clear background.
/// </summary>
public sealed class BossShowcase : MonoSingleton<BossShowcase>
{
    private const int Pixels = 800;

    /// <summary>Degrees a second that the tank turns on its stand.</summary>
    private const float TurnSpeed = 12;

    /// <summary>Out of sight of the home yard, the battle grounds and the hero stage.</summary>
    private static readonly Vector3 Place = new(-2000, 0, 2000);

    private static readonly Vector3 Eye = new(-44, 30, -56);
    private static readonly Vector3 Focus = new(0, 4, 0);

    private Camera modelCamera = null!;
    private Node? loadModel;
    private float heading = -30;

    /// <summary>The picture, for an image of a panel; drawn only while a model shows.</summary>
    public Texture Texture => modelCamera.Target!;

    /// <summary>The model on show, if any.</summary>
    public string? ShownName => loadModel?.Name;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed)
            return;
        Node.Position = Place;
        var eye = Node.AddChild("ModelCamera");
        modelCamera = new Camera
        {
            FieldOfView = 30,
            Far = 200,
            Background = default(Color),
            Lighting = Lighting.Studio,
            Target = new RenderTarget(Pixels, Pixels),
            Enabled = false,
        };
        eye.Add(modelCamera);
        eye.Position = Place + Eye;
        eye.LookAt(Place + Focus);
    }

    /// <summary>Shows the model of that name; the one on show stays when it is that model already.</summary>
    public void Show(string name)
    {
        modelCamera.Enabled = true;
        if (loadModel is { IsDestroyed: false } && loadModel.Name == name)
            return;
        loadModel?.Destroy();
        loadModel = Assets.Instantiate(name, Node);
        if (loadModel is null)
        {
            Log.Error($"No model named {name} to show.");
            return;
        }
        loadModel.ResetLocalPose();
    }

    /// <summary>Stops drawing, and lets the model go.</summary>
    public void Hide()
    {
        modelCamera.Enabled = false;
        loadModel?.Destroy();
        loadModel = null;
    }

    protected override void Update()
    {
        if (loadModel is null)
            return;
        heading = (heading + TurnSpeed * Time.Delta) % 360;
        loadModel.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180);
    }
}
