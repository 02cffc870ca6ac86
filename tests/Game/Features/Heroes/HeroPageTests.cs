namespace RacketRoad.Tests.Game.Features.Heroes;

public sealed class HeroPageTests : IDisposable
{
    private const int HeroId = 10405;
    private const long Honor = 1_000_000;

    private readonly TestGame game = TestGame.AtHome(
        stage: 40,
        hub =>
        {
            hub.AddHeroData(SoldierData.Hero(HeroId));
            hub.ItemListData.SetItemNum(ConstValue.ItemHonor, Honor);
            hub.ItemListData.SetItemNum(ConstValue.ItemGem, 1000);
        }
    );

    private ItemListData Items => game.Hub.ItemListData;
    private SoldierData Hero => game.Hub.GetHeroData(HeroId);

    private static int GrowthCode => EntityData_HeroCfgMgr.Instance[HeroId].StarUp;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_star_costs_honour_and_a_level_copies_and_chips_too()
    {
        var row = StandBeforeChipStep(starsShort: 1, spareCopies: 1);
        OpenPage();
        game.Tap("UIMainHeroInfo/BtnLevelUp");
        Assert.Equal((row.Level, row.StarCost.Count - 1), (Hero.Level, Hero.StarLevel));
        Assert.Equal(Honor - (long)row.StarCost[^1], Items.GetHonorNum());

        game.Tap("UIMainHeroInfo/BtnLevelUp");
        game.Restart();
        Assert.Equal((row.Level + 1, 0, 1), (Hero.Level, Hero.StarLevel, Hero.FragmentCount));
        Assert.Equal(Honor - (long)row.StarCost[^1] - row.PotionCost, Items.GetHonorNum());
        Assert.Equal(0, Items.GetItemNum(row.FactionType));
    }

    [Fact]
    public void Copies_melted_from_the_page_are_missed_by_the_next_step_before_anything_else()
    {
        var row = StandBeforeChipStep(starsShort: 0, spareCopies: 0);
        Items.SetItemNum(ConstValue.ItemHonor, 0);
        OpenPage();
        game.Tap("UIMainHeroInfo/ChipsCost");
        game.Tap("UIFusionFragmentLayer/ItemFussionFragment");
        game.Tap("UIFusionFragmentLayer/BtnFusion");
        game.Tap("UIFusionFragmentConfirm/BtnConfirm");
        game.Tap("UIFusionFragmentLayer/BtnClose");
        game.Tap("UIMainHeroInfo/BtnLevelUp");

        game.ExpectText("Not enough cards");
        Assert.DoesNotContain(Loc.Get("UIMainHeroInfo/Tips5"), game.Texts);
        Assert.Equal((row.Level, row.HeroCost - 1), (Hero.Level, Hero.FragmentCount));
    }

    [Fact]
    public void The_captions_count_the_units_still_to_come()
    {
        game.Tap("UIMainTab/TabHero");
        var heroes = EntityData_HeroCfgMgr.Instance.Rows.Count(row => row is { IsOnline: true, ID: < 20000 });
        game.ExpectText($"1/{heroes + 3}");
        game.Tap("UIMainHero/TabSoldiers");
        var soldiers = EntityData_SoldierCfgMgr.Instance.Rows.Count(row => row is { IsOnline: true, ID: < 2000 });
        game.ExpectText($"{game.Hub.PlayerData.UnlockSoldierList.Count}/{soldiers + 2}");
    }

    private EntityData_HeroStarUpCfg StandBeforeChipStep(int starsShort, int spareCopies)
    {
        var row = Enumerable
            .Range(1, ConstValue.MaxHeroLevel)
            .Select(level => game.Hub.GetHeroStarUpData(GrowthCode, level)!)
            .First(row => row.FactionType > 0);
        game.Hub.SetHeroData(
            Hero with
            {
                Level = row.Level,
                StarLevel = row.StarCost.Count - 1 - starsShort,
                FragmentCount = row.HeroCost + spareCopies,
            }
        );
        Items.SetItemNum(row.FactionType, row.FactionCost);
        return row;
    }

    private void OpenPage()
    {
        game.Tap("UIMainTab/TabHero");
        game.Tap("UIMainHero/ItemHero");
    }
}
