using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Kinds.Stages;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>
/// The road, which scrolls while the convoys stand: two short halves take turns while the player arranges,
/// then a link leads on to the two long halves of the fight.
/// </summary>
/// <param name="all">Those five segments, in that order.</param>
public sealed class EnemyBackward(Node[] all, Lighting lighting) : Component
{
    public const float LoopLen = 209.7f;
    public const float MiddleGap = 152.3f;
    public const float SecondDiff = 138.3f;
    public const float BattleLen = 686.8f;
    public const float DestInitZ = -165;

    private const float BattleOverrun = 348.5f;
    private const float RushFactor = 1.3f * 0.3f;

    private static readonly Vector3 TimelinePlace = new(60, 0, 300);

    private readonly Vector3[] orgPos = [.. all.Select(segment => segment.LocalPosition)];
    private float speed = ConstValue.ArrangeSpeed;
    private float destBattleZ;
    private bool isInitStart;
    private bool isBattleStart;
    private int curInitIdx = 1;

    private Node? timeline;

    /// <summary>What the convoy pulls up at in a zombie battle.</summary>
    public Node? ZombieScenery { get; init; }

    /// <summary>Small things by the road, shown while it rolls; both or neither.</summary>
    public Node? Planehid1 { get; init; }

    /// <inheritdoc cref="Planehid1"/>
    public Node? Planehid2 { get; init; }

    private static bool IsFoughtParked => GameMain.Instance.Mode.IsFoughtParked;

    protected override void OnCreate()
    {
        Hear(ListenerType.StartRollFirst, StartRoll);
        Hear(ListenerType.ResetPosFirstRoad, ResetPos);
        Hear(ListenerType.StartCutScene, ShowMid);
        Hear(ListenerType.StartBattle, LoopBattle);
        Hear(ListenerType.StopMapRoll, StopRoll);
    }

    protected override void OnEnable() => VirtualCamController.Instance.BattleCam.Lighting = lighting;

    protected override void Update()
    {
        if (!isInitStart && !isBattleStart)
            return;
        foreach (var segment in all.AsSpan(0, isInitStart ? 2 : all.Length))
            segment.LocalPosition += Vec.Back * (speed * Time.Delta);

        if (isBattleStart)
            Leapfrog(3, destBattleZ, BattleLen);
        else if (Leapfrog(0, DestInitZ, LoopLen) is { } moved)
            ListenerType.SwitchLoop.Fire(all[curInitIdx = moved]);
    }

    private void Hear(GameEvent message, Action handler) =>
        message.Listen(
            this,
            () =>
            {
                if (Node.ActiveSelf)
                    handler();
            }
        );

    /// <summary>
    /// Moves a half that has fallen behind to the far end of the other, along the road only, and says which: the
    /// first of the two goes at the threshold, the second only below it.
    /// </summary>
    private int? Leapfrog(int first, float threshold, float length)
    {
        var second = first + 1;
        var rear =
            all[first].LocalPosition.Z <= threshold ? first
            : all[second].LocalPosition.Z < threshold ? second
            : -1;
        if (rear < 0)
            return null;
        var front = rear == first ? second : first;
        MoveAlong(all[rear], all[front].LocalPosition.Z + length);
        return rear;
    }

    private static void MoveAlong(Node segment, float z) =>
        segment.LocalPosition = segment.LocalPosition with { Z = z };

    private void StartRoll()
    {
        ResetPos();
        isInitStart = true;
        Time.Pace = GameDataMgr.Instance.FightData.IsSpeedUpBattle ? 2 : 1;
        ListenerType.SwitchLoop.Fire(all[curInitIdx]);
    }

    /// <summary>Zombies are fought standing; every other fight keeps the road rolling.</summary>
    private void LoopBattle()
    {
        if (IsFoughtParked)
            isInitStart = isBattleStart = false;
    }

    private void ShowMid()
    {
        if (IsFoughtParked)
        {
            ZombieScenery?.SetActive(true);
            speed = 0;
            return;
        }
        // Only the segments' distances change: each keeps its own place across and above the road.
        var far = all[curInitIdx].LocalPosition.Z;
        MoveAlong(all[2], far + MiddleGap);
        MoveAlong(all[3], all[2].LocalPosition.Z + SecondDiff);
        MoveAlong(all[4], all[3].LocalPosition.Z + BattleLen);
        (isInitStart, isBattleStart) = (false, true);
        destBattleZ = all[2].LocalPosition.Z - BattleOverrun - BattleLen - SecondDiff;
        speed = (2 * LoopLen - orgPos[1].Z + far) * RushFactor;
    }

    /// <summary>Plays the film of what the stage unlocks, which leads on to the victory screen.</summary>
    private void StopRoll()
    {
        Halt();
        var name = EntityData_StageCfgMgr.Instance.GetDataByID(GameDataMgr.Instance.PlayerData.Stage)?.TimeLineName;
        if (name is not (Models.UnlockActivity or Models.UnlockArena or Models.UnlockTavern or Models.UnlockTrainChase))
        {
            StageEnding.ShowVictory();
            return;
        }

        // The film brings its own ground.
        Array.ForEach(all, segment => segment.SetActive(false));
        timeline = Assets.Instantiate(name)!;
        timeline.Position = TeamController.Instance.Node.Position + TimelinePlace;
        timeline.Require<OpeningTimeline>().PlayTimeLine();
    }

    private void ResetPos()
    {
        Halt();
        foreach (var (segment, start) in all.Zip(orgPos))
        {
            segment.LocalPosition = start;
            segment.SetActive(true);
        }
        (curInitIdx, speed) = (1, ConstValue.ArrangeSpeed);
        ShowRoadside(true);
        ZombieScenery?.SetActive(false);
        timeline?.Destroy();
        timeline = null;
    }

    private void ShowRoadside(bool show)
    {
        if (Planehid1 is null || Planehid2 is null)
            return;
        Planehid1.SetActive(show);
        Planehid2.SetActive(show);
    }

    private void Halt()
    {
        isInitStart = isBattleStart = false;
        ShowRoadside(false);
        SpeedLine.Instance.ShowLine(false);
    }
}
