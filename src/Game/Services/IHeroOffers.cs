namespace RacketRoad.Game.Services;

/// <summary>The hero offers that run now, from the server's configuration or else the local sheet.</summary>
public interface IHeroOffers
{
    List<EntityData_HeroIAPCfg> Current();
}
