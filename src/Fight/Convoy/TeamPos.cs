using RacketRoad.Engine.Core;
using RacketRoad.Fight.Teams;

namespace RacketRoad.Fight.Convoy;

/// <summary>The parents that the units and vehicles of each side hang from.</summary>
public enum TeamParentEnum
{
    TeamParent,
    EnemyParent,
    PlayerAidParent,
    EnemyAidParent,
    BattleAidCarParent,
}

/// <summary>The anchors of the convoys' places, as the layout lays them out, and the places of the men within a squad.</summary>
public sealed class TeamPos
{
    private readonly Dictionary<string, Node> allTeamPos = [];

    public TeamPos() => ConvoyLayout.AddAnchors(Anchors);

    /// <summary>What the anchors hang from, in no scene; a test may lay out anchors of its own here before their first use.</summary>
    public Node Anchors { get; } = new(nameof(Anchors));

    /// <summary>The current game's anchors.</summary>
    public static TeamPos Instance => Runtime.Get<TeamPos>();

    public static Vector3 GetFormPos(int cnt, int index) => SquadForm.Point(0, cnt, index);

    /// <summary>Whether a block's flyers take the path ahead of the convoys rather than the one behind.</summary>
    public static bool CheckBlockId(int block) => block is not (2 or 3 or 6 or 7);

    public Node GetTeamPosTransform(int index, bool isPlayer) => Anchor(isPlayer ? "TeamPos4" : "EnemyTeamPos4")[index];

    public Node GetTeamHeroTransform(int index, bool isPlayer) =>
        Anchor(isPlayer ? "TeamHeroPos4" : "EnemyTeamHeroPos4")[index];

    /// <summary>The place of an extra vehicle behind the convoy.</summary>
    public Node GetTeamExtraCarTransform(int index, bool isPlayer) =>
        Anchor(isPlayer ? "TeamExtraCarPos4" : "EnemyTeamExtraCarPos4")[index];

    /// <summary>The place of the shelf on an extra vehicle.</summary>
    public Node GetTeamExtraShelfTransform(int index, bool isPlayer) =>
        Anchor(isPlayer ? "TeamExtraShelfPos4" : "EnemyTeamExtraShelfPos4")[index];

    public Vector3 GetTeamBattlePosByTeamId(int teamId, bool isHero, bool isPlayer) =>
        GetTeamBattleTransformByTeamId(teamId, isPlayer).Position
        + (isHero && teamId is 2 or 3 ? Vec.Back * 4 : Vector3.Zero);

    public Node GetTeamBattleTransformByTeamId(int teamId, bool isPlayer) => BattleAnchors(isPlayer)[teamId];

    public int GetTeamBattleChildCount(bool isPlayer) => BattleAnchors(isPlayer).Children.Count;

    public Vector3 GetStagePos(int index, bool isPlayer) =>
        Anchor(isPlayer ? "PlayerStagePos4" : "EnemyStagePos4")[index].Position;

    public List<Vector3> GetTransitionPos(int index, bool isPlayer) =>
        Waypoints(Anchor(isPlayer ? "PlayerTransitionPos" : "EnemyTransitionPos")[index]);

    public List<Vector3> GetFlyPassPos(int block, bool isClose, bool isPlayer)
    {
        var path = Waypoints(Anchor(CheckBlockId(block) ? "TopPath" : "BottomPath")[isClose ? 1 : 0]);
        if (!isPlayer)
            path.Reverse();
        return path;
    }

    /// <summary>The world position of a slot of the player's board.</summary>
    public Vector3 GetGridPosById(int slotIndex) =>
        GetTeamPosTransform(slotIndex / FightTeam.SlotCount, isPlayer: true).Position
        + TeamConvoy.SlotPlace(FightTruck.DefaultCarId, slotIndex % FightTeam.SlotCount, isPlayer: true);

    private static List<Vector3> Waypoints(Node path) => [.. path.Children.Select(point => point.Position)];

    private Node BattleAnchors(bool isPlayer) => Anchor(isPlayer ? "TeamBattlePos8" : "EnemyTeamBattlePos8");

    /// <summary>The first anchor of that name, depth first.</summary>
    private Node Anchor(string name)
    {
        if (allTeamPos.TryGetValue(name, out var anchor))
            return anchor;
        return allTeamPos[name] =
            Anchors.FindDeep(name) ?? throw new InvalidOperationException($"The layout lacks '{name}'.");
    }
}
