namespace RacketRoad.Fight.Kinds;

/// <summary>What a buff does besides changing stats.</summary>
public enum BuffFlag : short
{
    None,
    Stun,
    Taunt,
    PorpModify,
    Dot,
    Shield,
    Heal,
    Resistance,
    Silence,
    Switch,
    GainMoney,
    All,
}
