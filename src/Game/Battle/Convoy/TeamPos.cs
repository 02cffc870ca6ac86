using RacketRoad.Game.Battle.Merge;
using System.Diagnostics.CodeAnalysis;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Convoy;

/// <summary>The parents that the units and vehicles of each side hang from.</summary>
public enum TeamParentEnum
{
    TeamParent,
    EnemyParent,
    PlayerAidParent,
    EnemyAidParent,
    BattleAidCarParent,
}

/// <summary>Looks up the anchors of the battle scene, and the places of the figures within a squad.</summary>
public sealed class TeamPos : Singleton<TeamPos>
{
    private static readonly int[] SquadSizes = [1, 3, 5, 7, 9];

    private readonly Dictionary<string, Node> allTeamPos = [];
    private Dictionary<int, Vector3[]> formPos = [];

    public static Vector3 GetFormPos(int cnt, int index) => Instance.formPos[cnt][index];

    /// <summary>Whether a block's flyers take the path ahead of the convoys rather than the one behind.</summary>
    public static bool CheckBlockId(int block) => block is not (2 or 3 or 6 or 7);

    public static Node GetParent(TeamParentEnum parent) => Instance.Anchor(parent.ToString());

    /// <returns>False when there is no such node.</returns>
    public static bool GetParent(string name, [NotNullWhen(true)] out Node? parent) =>
        (parent = Instance.Lookup(name)) is not null;

    public void GetAllForm() =>
        formPos = SquadSizes.ToDictionary(
            size => size,
            size => ConstKeyExtension.Form(size).Row().StrValues.Take(size).Select(Vec.Parse).ToArray()
        );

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
        GetTeamPosTransform(slotIndex / GameDataMgr.GridCount, isPlayer: true).Position
        + Team.SlotPosition(slotIndex % GameDataMgr.GridCount);

    private static List<Vector3> Waypoints(Node path) => [.. path.Children.Select(point => point.Position)];

    private Node BattleAnchors(bool isPlayer) => Anchor(isPlayer ? "TeamBattlePos8" : "EnemyTeamBattlePos8");

    private Node Anchor(string name) =>
        Lookup(name) ?? throw new InvalidOperationException($"The scene lacks '{name}'.");

    /// <summary>The first node of that name below the convoys' controller, depth first. Names in lower case belong to models.</summary>
    private Node? Lookup(string name)
    {
        if (allTeamPos.TryGetValue(name, out var anchor))
            return anchor;
        var found = name is [>= 'a' and <= 'z', ..] ? null : TeamController.Instance.Node.FindDeep(name);
        if (found is not null)
            allTeamPos[name] = found;
        return found;
    }
}
