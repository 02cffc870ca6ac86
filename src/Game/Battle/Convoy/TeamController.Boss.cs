namespace RacketRoad.Game.Battle.Convoy;

public sealed partial class TeamController
{
    public void InitByHeader() { }

    public void LinkNextBoss(int damage) { }
}
