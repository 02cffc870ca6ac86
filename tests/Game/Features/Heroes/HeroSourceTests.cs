/*
 * Opens the list of places where a hero can be found while the chosen place is still locked, and
 * checks that its button names the opening stage. The notice, the lock and the stage given by the
 * game data are held against the same table row.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Popups;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Features.Heroes;

public sealed class HeroSourceTests
{
    [Theory]
    [InlineData(HeroSource.Tavern, "BtnCardGo", UnlockFunKey.Tavern, "UIHeroSource/tips2")]
    [InlineData(HeroSource.Union, "BtnClanCompetition", UnlockFunKey.Union, "UIHeroSource/tips4")]
    public void A_place_still_locked_names_the_stage_at_which_it_opens(
        HeroSource place,
        string button,
        UnlockFunKey feature,
        string notice
    )
    {
        using var game = TestGame.AtHome(stage: 2);
        var hero = EntityData_HeroCfgMgr.Instance.Rows.First(row => row.HeroSource.Contains((int)place));
        UILoadManager.Instance.OpenPanel(new UIHeroSourceData { SoldierId = hero.ID });
        game.Tap($"UIHeroSource/{button}");

        // The road map marks the same stage as the one at which the feature opens.
        var opensAt = EntityData_UnlockSystemCfgMgr.Instance.GetDataById((int)feature)!.UnlockLevel + 1;
        game.ExpectText(Loc.Format(notice, opensAt));
        Assert.False(GameDataMgr.Instance.IsFunctionUnlock(feature));
        Assert.Equal(opensAt, GameDataMgr.GetUnlockStage(feature));
    }
}
