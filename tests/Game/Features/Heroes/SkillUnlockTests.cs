/*
 * Raises a hero from level 1 to 2 on the hero page and checks that the page turns to the skills
 * when the step unlocks one. The hero is picked from the tables and given everything the step
 * costs beforehand, so a single press is enough.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Army;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Features.Heroes;

public sealed class SkillUnlockTests
{
    [Fact]
    public void A_level_that_unlocks_a_skill_turns_the_page_to_the_skills()
    {
        using var game = TestGame.AtHome(
            stage: 40,
            hub => hub.ItemListData.SetItemNum(ConstValue.ItemHonor, 1_000_000)
        );
        // A skill with UnlockStar 1 opens at level 2, so the step taken below is the one that
        // unlocks it.
        var heroId = EntityData_HeroCfgMgr
            .Instance.Rows.First(row =>
                row is { IsOnline: true, ID: < 20000 }
                && HeroGrowth.Skills(SoldierData.Hero(row.ID) with { Level = 2 }).Any(skill => skill.UnlockStar == 1)
            )
            .ID;
        game.Hub.AddHeroData(SoldierData.Hero(heroId));
        var hub = game.Hub;
        var row = hub.GetHeroStarUpData(EntityData_HeroCfgMgr.Instance[heroId].StarUp, 1)!;
        hub.SetHeroData(
            hub.GetHeroData(heroId) with
            {
                StarLevel = row.StarCost.Count - 1,
                FragmentCount = row.HeroCost,
            }
        );
        // Not every step asks for chips; a FactionType of 0 means there is none to stock.
        if (row.FactionType > 0)
            hub.ItemListData.SetItemNum(row.FactionType, row.FactionCost);
        game.Tap("UIMainTab/TabHero");
        game.Tap("UIMainHero/ItemHero");
        Assert.False(game.CanTap("UIMainHeroInfo/ItemSkill"));

        game.Tap("UIMainHeroInfo/BtnLevelUp");
        Assert.Equal(2, hub.GetHeroData(heroId).Level);
        Assert.True(game.CanTap("UIMainHeroInfo/ItemSkill"));
    }
}
