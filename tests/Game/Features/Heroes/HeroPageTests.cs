/*
 * Checks the hero and soldier pages of a game in which one hero is owned: captions, the price of
 * stars and levels, skill padlocks, swipes and the guide's pointer. Tests of the price first call
 * StandBeforeChipStep, which sets the hero just short of a level step that needs chips, and only
 * then OpenPage, which taps through to the hero. Requests to the server are watched through a
 * wiretap, while stocks and hero data are read from the hub.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Heroes.Army;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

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

    /// <summary>
    /// The key under which the hero's growth rows are found, one row for each level.
    /// </summary>
    private static int GrowthCode => EntityData_HeroCfgMgr.Instance[HeroId].StarUp;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_name_reads_as_one_line_of_title_and_name_in_either_language()
    {
        OpenPage();
        var row = EntityData_HeroCfgMgr.Instance[HeroId];
        game.ExpectText($"{Loc.Get(row.Desc)} - {Loc.Get(row.NameID)}");
        Loc.Language = Loc.Chinese;
        // One step lets the open page take up the new language before its text is read.
        game.Step();
        try
        {
            Assert.Equal($"{Loc.Get(row.Desc)} - {Loc.Get(row.NameID)}", game.TextOf("UIMainHeroInfo/TextName"));
        }
        finally
        {
            // The language is static and outlives this game, so it is put back even if the check
            // fails.
            Loc.Language = Loc.English;
        }
    }

    [Fact]
    public void A_star_costs_honour_and_a_level_copies_and_chips_too()
    {
        // One star is missing, so the first press buys the last star and the second the level.
        // With five star costs, the hero would start at star 3 and pay StarCost[4] to reach star
        // 4.
        var row = StandBeforeChipStep(starsShort: 1, spareCopies: 1);
        var wire = new Net.Wiretap();
        OpenPage();
        game.Tap("UIMainHeroInfo/BtnLevelUp");
        // Waits for the request itself, so that the second press comes only after the first has
        // been sent.
        game.WaitUntil(() => wire.Count(RouterMap.SaveFullStarHero) == 1);
        Assert.Equal((row.Level, row.StarCost.Count - 1), (Hero.Level, Hero.StarLevel));
        Assert.Equal(Honor - (long)row.StarCost[^1], Items.GetHonorNum());

        game.Tap("UIMainHeroInfo/BtnLevelUp");
        game.WaitUntil(() => wire.Count(RouterMap.SaveFullStarHero) == 2);
        Assert.All(
            wire.Sent<SaveFullStarHeroRequest>(RouterMap.SaveFullStarHero),
            sent => Assert.Equal(0, sent.HeroNum)
        );
        game.Restart();
        // The level step resets the stars to 0 and takes exactly HeroCost copies, which leaves the
        // one spare. It also takes PotionCost in honour and the whole stock of chips.
        Assert.Equal((row.Level + 1, 0, 1), (Hero.Level, Hero.StarLevel, Hero.FragmentCount));
        Assert.Equal(Honor - (long)row.StarCost[^1] - row.PotionCost, Items.GetHonorNum());
        Assert.Equal(0, Items.GetItemNum(row.FactionType));
    }

    [Fact]
    public void Copies_melted_from_the_page_are_missed_by_the_next_step_before_anything_else()
    {
        var row = StandBeforeChipStep(starsShort: 0, spareCopies: 0);
        // With no honour and, after the melt, one copy too few, the next step fails on two counts.
        // The message then shows which of them is looked at first.
        Items.SetItemNum(ConstValue.ItemHonor, 0);
        OpenPage();
        // The chip price on the hero page is itself the way to the melting page.
        game.Tap("UIMainHeroInfo/ChipsCost");
        game.Tap("UIFusionFragmentLayer/ItemFussionFragment");
        game.Tap("UIFusionFragmentLayer/BtnFusion");
        game.Tap("UIFusionFragmentConfirm/BtnConfirm");
        game.Tap("UIFusionFragmentLayer/BtnClose");
        game.Tap("UIMainHeroInfo/BtnLevelUp");

        game.ExpectText("Not enough cards");
        Assert.DoesNotContain(Loc.Get("UIMainHeroInfo/Tips5"), game.Texts);
        // The refused step has changed nothing: the level stands, and only the melted copy is
        // missing.
        Assert.Equal((row.Level, row.HeroCost - 1), (Hero.Level, Hero.FragmentCount));
    }

    [Fact]
    public void The_captions_count_the_units_still_to_come()
    {
        game.Tap("UIMainTab/TabHero");
        // Counts the rows that are online and below id 20000. The caption adds 3 to that for the
        // heroes still to come; for the soldiers below it adds 2.
        var heroes = EntityData_HeroCfgMgr.Instance.Rows.Count(row => row is { IsOnline: true, ID: < 20000 });
        game.ExpectText($"1/{heroes + 3}");
        game.Tap("UIMainHero/TabSoldiers");
        var soldiers = EntityData_SoldierCfgMgr.Instance.Rows.Count(row => row is { IsOnline: true, ID: < 2000 });
        game.ExpectText($"{game.Hub.PlayerData.UnlockSoldierList.Count}/{soldiers + 2}");
    }

    /// <summary>
    /// With UnlockStar at 2 the skill opens at level 3. The padlock springs only if that level has
    /// just been reached, neither a level later nor when the cell is merely shown.
    /// </summary>
    [Theory]
    [InlineData(3, true, true)]
    [InlineData(4, true, false)]
    [InlineData(3, false, false)]
    public void A_skill_springs_its_padlock_only_on_the_update_of_its_unlock_level(
        int heroLevel,
        bool isUpdate,
        bool springs
    )
    {
        var skill = HeroGrowth.Skills(Hero).First() with { UnlockStar = 2 };
        var cell = SkillViews.Cell(skill, Hero with { Level = heroLevel }, isUpdate, out _);
        Kit.Overlay(cell).SetParent(UiRoot.Instance.Node);
        // Inactive nodes are searched too, since one of the two parts is expected to be hidden at
        // each check.
        RectNode Part(string name) =>
            cell.Descendants(includeInactive: true).OfType<RectNode>().First(node => node.Name == name);

        game.Wait(0.2f);
        // After 0.2 seconds a springing padlock is still in view and hides the level. After 1.7
        // seconds in all, each case must look the same.
        Assert.Equal((springs, !springs), (Part("PanelLock").ActiveSelf, Part("TextLevel").ActiveSelf));
        game.Wait(1.5f);
        Assert.Equal((false, true), (Part("PanelLock").ActiveSelf, Part("TextLevel").ActiveSelf));
    }

    /// <summary>
    /// A swipe of 400 units turns to the skill; one of 60 is too short and leaves the attributes in
    /// place.
    /// </summary>
    [Theory]
    [InlineData(-400, "UIMainSoldierInfo/Skill")]
    [InlineData(-60, "UIMainSoldierInfo/Basic")]
    public void The_soldier_page_swipes_from_its_attributes_to_its_skill(float swipe, string caption)
    {
        game.Tap("UIMainTab/TabHero");
        game.Tap("UIMainHero/TabSoldiers");
        game.Tap("UIMainHero/ItemSoldier");
        var pages = game.Find("UIMainSoldierInfo/ScrollView")!.ScreenRect.Center;
        game.Drag(pages, pages + new Vector2(swipe, 0));
        game.Wait(0.6f);
        game.ExpectText(Loc.Get(caption));
    }

    private EntityData_HeroStarUpCfg StandBeforeChipStep(int starsShort, int spareCopies)
    {
        // Takes the lowest level whose step asks for chips. The rows are fetched one by one until
        // one fits, and First throws if none does.
        var row = Enumerable
            .Range(1, ConstValue.MaxHeroLevel)
            .Select(level => game.Hub.GetHeroStarUpData(GrowthCode, level)!)
            .First(row => row.FactionType > 0);
        // Stars count from 0, so the last is StarCost.Count - 1. Copies and chips are set to just
        // what the step costs, apart from the spare copies asked for; honour is left to the
        // caller.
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

    [Fact]
    public void The_level_up_pointer_presses_nothing_once_the_page_has_turned_to_a_hero_not_yet_hired()
    {
        // The guide settings are written before the page is opened, so that its pointer is due
        // when the page comes up.
        Settings.SetInt("no_guide", 0);
        Settings.SetInt("guide_show_new_capo", 1);
        var (honor, owned) = (Items.GetHonorNum(), game.Hub.GetUnLockList().Count);
        OpenPage();
        // Before the pointer comes up.
        game.Tap("UIMainHeroInfo/BtnLeft");
        Assert.False(game.CanTap("UIMainHeroInfo/BtnLevelUp"));
        // The pointer is pressed although its target can no longer be tapped. Neither honour nor
        // the number of owned heroes may change.
        game.Tap("UIGuide/Btn");
        Assert.Equal((honor, owned), (Items.GetHonorNum(), game.Hub.GetUnLockList().Count));
    }

    private void OpenPage()
    {
        game.Tap("UIMainTab/TabHero");
        game.Tap("UIMainHero/ItemHero");
    }
}
