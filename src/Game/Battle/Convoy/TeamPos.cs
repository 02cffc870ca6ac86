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
}
