namespace RacketRoad.Game.Data;

/// <summary>The kind of unit whose gain pays player experience, as the PlayerExp sheet numbers them.</summary>
public enum ExpSource
{
    Hero = 0,
    Soldier = 1,
}
