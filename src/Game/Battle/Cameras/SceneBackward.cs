using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>
/// A plainer road: of several road maps one is shown, and its two blocks take turns at the far end while the
/// parent slides back.
/// </summary>
public sealed class SceneBackward : Component
{
    private const float Pace = 30;
    private const float TimelineRise = 1;
    private const float TimelineAhead = 300;
    private static readonly Vector3 Parked = new(-1000, -1000, -1000);

    private float replaceDis;
    private float poszDistance;
    private bool waitTimeLine;
    private Node? timeline;

    public static SceneBackward? Instance { get; private set; }

    /// <summary>One per road map, the two blocks that alternate.</summary>
    public required List<Node> Block1 { get; init; }

    /// <inheritdoc cref="Block1"/>
    public required List<Node> Block2 { get; init; }

    public required List<Node> Roads { get; init; }

    /// <summary>What slides back.</summary>
    public required Node All { get; init; }

    /// <summary>Where the film of an unlock is played, by the block that moved last.</summary>
    public Node? Buildpos1 { get; init; }

    /// <inheritdoc cref="Buildpos1"/>
    public Node? Buildpos2 { get; init; }

    public int NowMapId { get; private set; }

    public float ReplaceDis => replaceDis;

    public float Speed { get; set; } = 1;

    public bool IsStart { get; private set; }

    /// <summary>0 before either block has moved, else the block moved last.</summary>
    public int Currentplane { get; private set; }

    public void SetNowMap(int mapid)
    {
        NowMapId = mapid;
        for (var i = 0; i < Roads.Count; i++)
            Roads[i].SetActive(i == mapid);
        var (z1, z2) = (Block1[mapid].Position.Z, Block2[mapid].Position.Z);
        replaceDis = 2 * z1 - z2 - Block1[mapid].LocalPosition.Z + 5;
        poszDistance = z2 - z1;
    }

    public Node GetCurrentMap() => Roads.FirstOrDefault(road => road.ActiveSelf) ?? Roads[0];

    public void StartRoll()
    {
        (Currentplane, IsStart, waitTimeLine) = (0, true, false);
        CreateTimeLine();
    }

    /// <summary>The road stops on the next frame.</summary>
    public void StopRollForPlay() => waitTimeLine = true;

    /// <summary>Stops the road and plays the film of an unlock, if the stage has one, by the block that moved last.</summary>
    public void StopRoll(int planeid)
    {
        ListenerType.StopMapRoll.Fire();
        IsStart = !IsStart;
        if (timeline is not null)
        {
            var ahead = TeamController.Instance.Node.Position.Z + TimelineAhead;
            if (planeid is 0 or 1)
            {
                var from = Buildpos1?.Position ?? Vector3.Zero;
                timeline.Position = new Vector3(from.X, from.Y + TimelineRise, ahead);
            }
            else
            {
                var from = Buildpos2?.LocalPosition ?? Vector3.Zero;
                timeline.LocalPosition = new Vector3(from.X, from.Y + TimelineRise, ahead);
            }
            timeline.Require<OpeningTimeline>().PlayTimeLine();
        }
        SpeedLine.Instance.ShowLine(false);
    }

    public void ResetPos()
    {
        (Currentplane, IsStart, waitTimeLine) = (0, false, false);
        DestroyTimeline();
    }

    protected override void OnCreate()
    {
        if (Instance is not { IsDestroyed: false })
            Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Update()
    {
        if (!IsStart)
            return;
        if (waitTimeLine)
            StopRoll(Currentplane);
        All.Position += All.Right * (Pace * Speed * Time.Delta);
        var (block1, block2) = (Block1[NowMapId], Block2[NowMapId]);
        if (block1.Position.Z < replaceDis)
        {
            block1.Position = block2.Position + Vec.Forward * poszDistance;
            Currentplane = 1;
        }
        else if (block2.Position.Z < replaceDis)
        {
            block2.Position = block1.Position + Vec.Forward * poszDistance;
            Currentplane = 2;
        }
    }

    /// <summary>Readies the film of what the current stage unlocks, out of sight.</summary>
    private void CreateTimeLine()
    {
        DestroyTimeline();
        var name = EntityData_StageCfgMgr.Instance.GetDataByID(GameDataMgr.Instance.PlayerData.Stage)?.TimeLineName;
        if (name is not (Models.UnlockActivity or Models.UnlockArena or Models.UnlockTavern or Models.UnlockTrainChase))
            return;
        timeline = Assets.Instantiate(name)!;
        timeline.Require<OpeningTimeline>().Rest();
        timeline.Position = Parked;
    }

    private void DestroyTimeline()
    {
        timeline?.Destroy();
        timeline = null;
    }
}
