using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

/// <summary>A choice of spare hero copies, all of one faction, to be melted into that faction's chips.</summary>
public sealed class FragmentFusion(int faction)
{
    public const int Factions = 4;

    private readonly OrderedDictionary<int, int> selected = [];

    public int Faction => faction;

    /// <summary>The copies that are chosen, by hero.</summary>
    public IEnumerable<(EntityData_HeroCfg Hero, int Num)> Selection =>
        selected.Select(line => (EntityData_HeroCfgMgr.Instance[line.Key], line.Value));

    /// <summary>The copies that are still to be had, the commonest hero first.</summary>
    public IEnumerable<(EntityData_HeroCfg Hero, int Num)> Bag =>
        from owned in Hub.GetUnLockList()
        let hero = EntityData_HeroCfgMgr.Instance[owned.SoldierId]
        let left = owned.FragmentCount - selected.GetValueOrDefault(hero.ID)
        where hero.Faction == faction && left > 0
        orderby hero.Quality, hero.ID
        select (hero, left);

    public int Chips => Total(ConstKey.RatioRareSilver, ConstKey.RatioEpicGold, ConstKey.RatioLegendGold);

    public int Gems => Total(ConstKey.FactionCostRare, ConstKey.FactionCostEpic, ConstKey.FactionCostLegend);

    private static GameDataMgr Hub => GameDataMgr.Instance;

    public static int ChipItem(int faction) => ConstValue.ItemFactionChipGold[faction - 1];

    public static string ChipIcon(int faction) => EntityData_ItemCfgMgr.Instance[ChipItem(faction)].Icon;

    /// <param name="copies">Negative to put copies back.</param>
    public void Choose(int heroId, int copies)
    {
        selected[heroId] = selected.GetValueOrDefault(heroId) + copies;
        if (selected[heroId] <= 0)
            selected.Remove(heroId);
    }

    /// <summary>False, with nothing changed, when the gems are short. The choice is spent with them.</summary>
    public bool Fuse()
    {
        if (!UIHelp.CostGem(Gems, "fusion_fragment"))
            return false;
        foreach (var (heroId, copies) in selected)
            Hub.SetHeroData(
                Hub.GetHeroData(heroId) with
                {
                    FragmentCount = Hub.GetHeroData(heroId).FragmentCount - copies,
                }
            );
        Hub.ItemListData.AddItemNum(ChipItem(faction), Chips);
        selected.Clear();
        return true;
    }

    /// <param name="rates">For a rare, an epic and a legendary copy.</param>
    private int Total(params ConstKey[] rates) =>
        Selection
            .Where(line => line.Hero.Grade >= UnitQuality.Rare)
            .Sum(line => line.Num * rates[line.Hero.Grade - UnitQuality.Rare].Int());
}
