namespace RacketRoad.Tables;

/// <summary>What pays player experience, as the PlayerExp sheet numbers it: gaining a unit, or raising a hero.</summary>
public enum ExpSource
{
    Hero = 0,
    Soldier = 1,
    HeroStar = 2,
    HeroLevel = 3,
}
