namespace RacketRoad.Game.Battle.Cameras;

/// <summary>The camera rig of the battle scene: one shot is live at a time, and the brain blends between them.</summary>
public sealed partial class VirtualCamController : MonoSingleton<VirtualCamController>
{
    private const float DesignRatio = 1.7786666f;
    private const int MaxTrucks = 3;
    private const int WidestFightCam = 5;
    private const int DuelFightCam = 6;
    private const int ZombieOpeningCam = 7;

    private readonly List<VirtualCamera> shots = [];
    private VirtualCamera[] initialCams = [];
    private VirtualCamera[] bagCams = [];
    private VirtualCamera[] fightCams = [];
    private VirtualCamera[] headerFightCams = [];
    private VirtualCamera[] featureHeroCams = [];
    private VirtualCamera resourceFightCam = null!;
    private Camera enemyCam = null!;
    private FightFraming framing = null!;
    private int currentCamIndex = WidestFightCam;
    private int skillCamIndex;

    public Camera BattleCam { get; private set; } = null!;

    /// <summary>What else a boss fight keeps in view.</summary>
    public List<Node> CacheTargetPositions => framing.Extras;

    private static BATTLE_TYPE BattleType => GameMain.Instance.BattleType;

    public static void SetskillCamIndex(int index) =>
        Instance.skillCamIndex = index < Instance.headerFightCams.Length ? index : 0;

    public static int GetUnLockTeamCount() => Math.Clamp(GameDataMgr.Instance.GetUnlockTeamNum(), 1, MaxTrucks);

    public CameraBrain GetBattelCam() => BattleCam.Node.Require<CameraBrain>();

    public void SetCamSpeed(float seconds) => GetBattelCam().DefaultBlendTime = seconds;

    /// <summary>The home map brings its own camera.</summary>
    public void EnterHome() => BattleCam.Node.SetActive(false);

    public void EnterBattle() => BattleCam.Node.SetActive(true);

    /// <param name="index">Matters only for the fight cameras.</param>
    public void OpenCams(CamsType cams, int index)
    {
        if (cams == CamsType.InitialCam)
            currentCamIndex = GetUnLockTeamCount() - 1;
        Show(
            cams switch
            {
                CamsType.InitialCam => initialCams[currentCamIndex],
                CamsType.BagCams => bagCams[GetUnLockTeamCount() - 1],
                CamsType.FightCams => ChooseFightCam(index),
                _ => featureHeroCams[0],
            }
        );
    }

    public void CloseAllCams() => Show(null);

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

    /// <summary>A camera over the waiting enemy, for drawing into a texture.</summary>
    public Camera GetEnemyCam()
    {
        (enemyCam.Node.Position, enemyCam.Node.Rotation) = (Shots.Enemy.Position, Shots.Enemy.Rotation);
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

        // A taller screen is a narrower one, so the board's cameras step back.
        var rate = Math.Max(1, Screen.Size.Y / Screen.Size.X / DesignRatio);
        initialCams = [.. Shots.Initial.Select(shot => Add(shot with { Distance = shot.Distance * rate }))];
        bagCams = [.. Shots.Bag.Select(shot => Add(shot with { Distance = shot.Distance * rate }))];
        fightCams = [.. Shots.Fight.Select(Add)];
        headerFightCams = [.. Shots.Boss.Select(Add)];
        featureHeroCams = [.. Shots.FeatureHero.Select(Add)];
        resourceFightCam = Add(Shots.Raid);
        freedomCam = Add(Shots.Raid with { FramesFight = false });
        shots.Remove(freedomCam);
    }

    private VirtualCamera Add(Shot shot)
    {
        var camera = Node.AddChild(nameof(Shot))
            .Add(
                new VirtualCamera
                {
                    Group = shot.FramesFight ? framing.Group : null,
                    GroupFill = Shots.FightFill,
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

    private VirtualCamera? ChooseFightCam(int index)
    {
        framing.Compose();
        switch (BattleType)
        {
            case BATTLE_TYPE.RESOURCE:
                return resourceFightCam;
            case BATTLE_TYPE.HEADER:
                return headerFightCams[skillCamIndex];
            case BATTLE_TYPE.ZOMBIE:
                if (index >= ZombieOpeningCam)
                    currentCamIndex = index == ZombieOpeningCam ? index : ZombieOpeningCam + GetUnLockTeamCount();
                return fightCams[currentCamIndex];
            default:
                if (useFreedomCam)
                    return null;
                currentCamIndex = index == WidestFightCam && BattleType != BATTLE_TYPE.LEVEL ? DuelFightCam : index;
                return fightCams[currentCamIndex];
        }
    }
}
