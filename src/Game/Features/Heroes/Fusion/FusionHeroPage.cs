namespace RacketRoad.Game.Features.Heroes.Fusion;

/// <summary>The page that the hero fusion opens on: the chips that make epic heroes, or legendary ones.</summary>
public enum FusionHeroPage
{
    Epic = 1,
    Legendary = 2,
}
