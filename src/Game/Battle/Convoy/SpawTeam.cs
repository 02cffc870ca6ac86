namespace RacketRoad.Game.Battle.Convoy;

/// <summary>Puts the enemy convoy of a stage together.</summary>
public sealed class SpawTeam : MonoSingleton<SpawTeam>
{
    public void MakeSourceList() { }

    public void SpawTeamModel() { }

    public void CalculateSource(bool isVictory, int startCnt, int endCnt) { }

    public Radio GetStageRatio() => Radio.One;
}
