namespace RacketRoad.Fight.Modes.Rules;

/// <summary>
/// A fight between two players' boards on the road, the arena's among them: it is decided by the two teams and the
/// fight's seed alone, so it lends no strike, pays no cash and tallies the damage dealt.
/// </summary>
public sealed class DuelRules : BattleRules
{
    public override bool TalliesDamage => true;

    public override bool LendsStrikes => false;
}
