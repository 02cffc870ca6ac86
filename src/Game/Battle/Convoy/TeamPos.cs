namespace RacketRoad.Game.Battle.Convoy;

/// <summary>The anchors of the convoys in the scene.</summary>
public sealed class TeamPos : MonoSingleton<TeamPos>
{
    public void GetAllForm() { }

    /// <summary>Where a block drives in a battle; a hero keeps a little back in the rear truck's places.</summary>
    public Vector3 GetTeamBattlePosByTeamId(int teamId, bool isHero, bool isPlayer)
    {
        var anchors = TeamController.Instance.Node.FindDeep(isPlayer ? "TeamBattlePos8" : "EnemyTeamBattlePos8")!;
        return anchors[teamId].Position + (isHero && teamId is 2 or 3 ? Vec.Back * 4 : Vector3.Zero);
    }

    public Vector3 GetStagePos(int index, bool isPlayer) =>
        Anchor(isPlayer ? "PlayerStagePos4" : "EnemyStagePos4")[index].Position;

    public List<Vector3> GetTransitionPos(int index, bool isPlayer) =>
        Waypoints(Anchor(isPlayer ? "PlayerTransitionPos" : "EnemyTransitionPos")[index]);

    public List<Vector3> GetFlyPassPos(int block, bool isClose, bool isPlayer)
    {
        var path = Waypoints(Anchor(block is 2 or 3 or 6 or 7 ? "BottomPath" : "TopPath")[isClose ? 1 : 0]);
        if (!isPlayer)
            path.Reverse();
        return path;
    }

    public static Vector3 GetFormPos(int cnt, int index) =>
        Vec.Parse(EntityData_ConstantCfgMgr.Instance[(int)ConstKey.Form1 + cnt - 1].StrValues[index]);

    private static Node Anchor(string name) => TeamController.Instance.Node.FindDeep(name)!;

    private static List<Vector3> Waypoints(Node path) => [.. path.Children.Select(point => point.Position)];
}
