namespace RacketRoad.Game.Battle.Ecs.Flow;

/// <summary>The rule that decides a fight, asked once a step while it is on with the units that each side has left.</summary>
public interface IFightJudge
{
    /// <summary>Calls <see cref="FightFlow.Win"/> or <see cref="FightFlow.Lose"/> once the fight is decided.</summary>
    void Judge(FightFlow flow, int own, int enemies);

    /// <summary>The plain rule: a side with nobody left has lost; when both fall in one step, the player has.</summary>
    public static IFightJudge Plain { get; } = new PlainJudge();

    private sealed class PlainJudge : IFightJudge
    {
        public void Judge(FightFlow flow, int own, int enemies)
        {
            if (own < 1)
                flow.Lose();
            else if (enemies < 1)
                flow.Win();
        }
    }
}
