namespace RacketRoad.Game.Battle.Convoy;

/// <summary>The anchors of the convoys in the scene.</summary>
public sealed class TeamPos : MonoSingleton<TeamPos>
{
    public void GetAllForm() { }
}
