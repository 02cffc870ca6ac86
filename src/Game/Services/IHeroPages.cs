using RacketRoad.Game.Data;

namespace RacketRoad.Game.Services;

/// <summary>The heroes' own page, for a feature that shows a hero it offers.</summary>
public interface IHeroPages
{
    /// <summary>Opens the page of the hero at <paramref name="index"/>, with the others of the list a swipe away.</summary>
    void ShowHeroes(List<SoldierData> heroes, int index);
}
