namespace RacketRoad.Game.Battle.Views.Effects;

/// <summary>What everyone who shows an effect reads from its row.</summary>
public static class EffectRowEx
{
    /// <summary>The row's time in seconds, or 1 when it names none.</summary>
    public static float Duration(this EntityData_EffectCfg effect) => effect.KeepTime > 0 ? effect.KeepTime : 1;

    /// <summary>Where the row's first attach point is on a unit, if that can be told.</summary>
    public static Vector3 PlaceOn(this EntityData_EffectCfg effect, GameEntity? unit, Vector3 fallback) =>
        effect.Position is [var anchor, ..] ? unit?.UnitView?.GetAnchorPos(anchor)?.Position ?? fallback : fallback;
}
