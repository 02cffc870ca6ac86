namespace RacketRoad.Game.Battle.Screens;

/// <summary>The health bar over a hero.</summary>
public sealed class HpBar : Widget
{
    public void UpdateHpBarContent(float currHp, float maxHp) { }
}
