using RacketRoad.Engine.Cameras;
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Loading;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>The camera rig of the battle scene: one shot is live at a time, and the brain blends between them.</summary>
public sealed partial class VirtualCamController : MonoSingleton<VirtualCamController>
{
    private const float DesignRatio = 1.7786666f;

    /// <summary>The fight views widen on a taller screen, by this many degrees per unit of height over width.</summary>
    private const float FovPerRatio = 19.2f;
    private const float FovAtSquare = 29.9f;
    private static readonly Vector3 FightNudge = new(1.5f, 0, -0.6f);
    private const int MaxTrucks = 3;

    /// <summary>A ball of unit diameter.</summary>
    public const string DebugSphere = "debug_sphere";

    private const float HeroSphere = 5;
    private const float TruckSphere = 8;

    private readonly List<VirtualCamera> shots = [];
    private readonly Dictionary<string, Node[]> flags = [];
    private readonly Dictionary<IReadOnlyList<Shot>, VirtualCamera[]> kindShots = [];
    private VirtualCamera[] initialCams = [];
    private VirtualCamera[] bagCams = [];
    private VirtualCamera[] fightCams = [];
    private VirtualCamera[] featureHeroCams = [];
    private Camera enemyCam = null!;
    private FightFraming framing = null!;
    private int currentCamIndex = FightCameras.WidestView;
    private (BattleMode Mode, FightCameras Cameras)? fightCameras;

    /// <summary>The first pose of each initial camera, which every fight gives back to it.</summary>
    private readonly Dictionary<int, CamsTransformInfo> initialCamsPossions = [];

    public Camera BattleCam { get; private set; } = null!;

    /// <summary>The initial or fight camera opened last.</summary>
    public int CurrentCamIndex => currentCamIndex;

    /// <summary>What else the fight views keep in view, besides what the kind frames.</summary>
    public List<Node> CacheTargetPositions => framing.Extras;

    /// <summary>The fight views of the kind being fought, which it built when first asked.</summary>
    public FightCameras FightCameras
    {
        get
        {
            var mode = GameMain.Instance.Mode;
            if (fightCameras is not { } built || built.Mode != mode)
                fightCameras = built = (mode, mode.CreateFightCameras(this));
            return built.Cameras;
        }
    }

    public static int GetUnLockTeamCount() => Math.Clamp(GameDataMgr.Instance.GetUnlockTeamNum(), 1, MaxTrucks);

    public CameraBrain GetBattelCam() => BattleCam.Node.Require<CameraBrain>();

    public void SetCamSpeed(float seconds) => GetBattelCam().DefaultBlendTime = seconds;

    /// <summary>The home map brings its own camera.</summary>
    public void EnterHome() => BattleCam.Node.SetActive(false);

    public void EnterBattle() => BattleCam.Node.SetActive(true);

    /// <param name="index">Matters only for the fight cameras.</param>
    public void OpenCams(CamsType cams, int index)
    {
        switch (cams)
        {
            case CamsType.InitialCam:
                OpenInitialCam(index);
                break;
            case CamsType.BagCams:
                OpenBagCam(index);
                break;
            case CamsType.FightCams:
                OpenFightCams(index);
                break;
            default:
                Show(featureHeroCams[0]);
                break;
        }
    }

    /// <summary>The view of the board for the trucks that are unlocked.</summary>
    /// <param name="index">Ignored: the trucks decide.</param>
    public void OpenInitialCam(int index)
    {
        currentCamIndex = GetUnLockTeamCount() - 1;
        Show(initialCams[currentCamIndex]);
    }

    /// <inheritdoc cref="OpenInitialCam"/>
    public void OpenBagCam(int index) => Show(bagCams[GetUnLockTeamCount() - 1]);

    /// <summary>Frames the fight afresh and opens the view that the battle's kind makes of the index.</summary>
    public void OpenFightCams(int index) => Show(ChooseFightCam(index));

    public void CloseAllCams() => Show(null);

    public void AddCacheTargetPositions(IEnumerable<Node> targets) => CacheTargetPositions.AddRange(targets);

    public void ClearTargetPositions() => CacheTargetPositions.Clear();

    /// <summary>Points the opening view and the close-up of a hero at a place on the road, and shows the first.</summary>
    public void CloseUpOn(Vector3 place)
    {
        for (var i = 0; i < featureHeroCams.Length; i++)
            Shots.FeatureHero[i].Shifted(place).ApplyTo(featureHeroCams[i]);
        OpenCams(CamsType.FeatureHeroCam, 0);
    }

    public void OpenHeroFeatureCamera()
    {
        ListenerType.HidHeroHpInbattle.Fire();
        Show(featureHeroCams[1]);
    }

    public void ReOpenFightCamera()
    {
        ListenerType.ShowHeroHpInbattle.Fire();
        OpenCams(CamsType.FightCams, currentCamIndex);
    }

    public void RemoveTargetPositions(IEnumerable<Node> targets)
    {
        foreach (var target in targets)
        {
            CacheTargetPositions.Remove(target);
            target.Destroy();
        }
    }

    /// <summary>
    /// For the developer: shows the two points that the fight views frame for a block, as spheres kept under the
    /// side's name and the block's position.
    /// </summary>
    /// <param name="name">"player" for our side; anything else is the enemy's.</param>
    public void DebugTargetGroup(string name, GameEntity team)
    {
        var position = team.VehicalComp.PosIdx;
        var key = name + position;
        if (flags.TryGetValue(key, out var spheres))
        {
            Array.ForEach(spheres, sphere => sphere.SetActive(true));
            return;
        }
        var scale = team.IsHeroTag ? HeroSphere : TruckSphere;
        flags[key] =
        [
            .. framing
                .MarkersAt(name == "player", position)
                .Select(marker =>
                {
                    var sphere = Assets.Instantiate(DebugSphere, Node)!;
                    (sphere.Position, sphere.LocalScale) = (marker.Position, Vector3.One * scale);
                    return sphere;
                }),
        ];
    }

    /// <summary>A pose of a camera: where it stands under the rig, and where it faces in the world.</summary>
    public readonly record struct CamsTransformInfo(Vector3 LocalPosition, Quaternion Rotation);

    /// <summary>A camera over the waiting enemy, for drawing into a texture.</summary>
    public Camera GetEnemyCam()
    {
        var shot = FightCameras.EnemyShot;
        (enemyCam.Node.Position, enemyCam.Node.Rotation) = (shot.Position, shot.Rotation);
        (enemyCam.FieldOfView, enemyCam.Lighting) = (Shot.Lens, BattleCam.Lighting);
        return enemyCam;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BattleCam = Node.AddChild("battle_cam").Add(new Camera { Far = 900, Near = 2 });
        BattleCam.Node.Add(new CameraBrain { Scope = Node });
        enemyCam = Node.AddChild("EnemyCam").Add(new Camera { Enabled = false, Target = new RenderTarget(920, 1120) });
        framing = new FightFraming(Node.AddChild("FightCamsTargetGroup").Add<TargetGroup>());

        initialCams = [.. Shots.Initial.Select(Add)];
        bagCams = [.. Shots.Bag.Select(Add)];
        fightCams = [.. Shots.Fight.Select(Add)];
        featureHeroCams = [.. Shots.FeatureHero.Select(Add)];
        FitScreen(Screen.Size);
        freedomCam = Add(Shots.Raid[1] with { FramesFight = false });
        shots.Remove(freedomCam);

        ListenerType.StartCutScene.Listen(this, OnStartCutScene);
        ListenerType.StartBattle.Listen(this, OnStartBattle);
        foreach (var camera in initialCams)
            camera.Node.Add<CutSceneCamMove>().Speed = Shots.DepartureDolly;
        BattleCam.Node.Add<CameraShake>();
    }

    /// <summary>
    /// A taller screen is a narrower one: the board's outer cameras climb by the ratio, and the fight views widen
    /// and step aside. The middle board camera keeps its height.
    /// </summary>
    private void FitScreen(Vector2 screen)
    {
        var tallness = screen.Y / screen.X;
        var rate = tallness / DesignRatio;
        foreach (var set in (VirtualCamera[][])[initialCams, bagCams])
        {
            foreach (var outer in (int[])[0, set.Length - 1])
                set[outer].Node.Position = set[outer].Node.Position with { Y = set[outer].Node.Position.Y * rate };
        }
        FitFightViews(screen, fightCams);
    }

    /// <summary>A taller screen widens the fight views and steps them aside.</summary>
    private static void FitFightViews(Vector2 screen, VirtualCamera[] cameras)
    {
        var offsetFov = screen.Y / screen.X * FovPerRatio - FovAtSquare;
        foreach (var camera in cameras)
        {
            if (offsetFov != 0)
                camera.FieldOfView += offsetFov;
            if (camera.Group is null)
                camera.Node.Position += FightNudge;
            else
                camera.GroupOffset += FightNudge;
        }
    }

    /// <summary>The board's cameras watch the lead truck drive off; the first pose of each is kept.</summary>
    private void OnStartCutScene()
    {
        var lead = TeamController.Instance.TeamDic.GetValueOrDefault(0)?.Node;
        for (var i = 0; i < initialCams.Length; i++)
        {
            var node = initialCams[i].Node;
            initialCamsPossions.TryAdd(i, new CamsTransformInfo(node.LocalPosition, node.Rotation));
            initialCams[i].LookAt = lead;
        }
    }

    private void OnStartBattle()
    {
        for (var i = 0; i < initialCams.Length; i++)
        {
            initialCams[i].LookAt = null;
            if (initialCamsPossions.TryGetValue(i, out var pose))
                (initialCams[i].Node.LocalPosition, initialCams[i].Node.Rotation) = (pose.LocalPosition, pose.Rotation);
        }
    }

    private VirtualCamera Add(Shot shot)
    {
        var camera = Node.AddChild(nameof(Shot))
            .Add(
                new VirtualCamera
                {
                    Group = shot.FramesFight ? framing.Group : null,
                    GroupFill = shot.Fill,
                    GroupLean = shot.Lean,
                    GroupOffset = shot.FramesFight ? shot.Focus : Vector3.Zero,
                    Damping = 1.5f,
                }
            );
        camera.Node.SetActive(false);
        shot.ApplyTo(camera);
        shots.Add(camera);
        return camera;
    }

    private void Show(VirtualCamera? wanted)
    {
        foreach (var shot in shots)
            shot.Node.SetActive(shot == wanted);
    }

    /// <summary>Makes the rig's fight view of that index the current one; null past the last.</summary>
    public VirtualCamera? FightShot(int index)
    {
        currentCamIndex = index;
        return index < fightCams.Length ? fightCams[index] : null;
    }

    /// <summary>
    /// The views of a kind's own set of shots, made the first time that it asks for them and kept; fitted to the
    /// screen as the rig's fight views are, if <paramref name="fitted"/>.
    /// </summary>
    public VirtualCamera[] ShotsOf(IReadOnlyList<Shot> set, bool fitted)
    {
        if (kindShots.TryGetValue(set, out var made))
            return made;
        made = [.. set.Select(Add)];
        if (fitted)
            FitFightViews(Screen.Size, made);
        return kindShots[set] = made;
    }

    private VirtualCamera? ChooseFightCam(int index)
    {
        framing.Compose();
        return FightCameras.Choose(index);
    }
}
