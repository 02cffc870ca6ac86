/*
 * Numbers the kinds of trait from 0 to 12 by position, so inserting one shifts those after it.
 */
namespace RacketRoad.Fight.Kinds;

/// <summary>The kind of a trait.</summary>
public enum FeatureType
{
    None,
    HitHeal,
    KillHeal,
    DieCast,
    Rampage,
    Incentive,
    Revive,
    SuperKill,
    Invisible,
    Invincible,
    CantDrag,
    Berserker,
    Comb,
}
