namespace RacketRoad.Playtest.Campaign;

/// <summary>What the bot does at home between battles: collects, opens, recruits, promotes and raids.</summary>
internal sealed class Errands(TestGame game, Navigator way)
{
    private const int MostTaps = 30;

    private GameDataMgr Hub => game.Hub;

    public void RunAll()
    {
        Visit(["UIMainMap/BtnSafeBox"], () => way.TryTap("UIOfflineLayer/BtnCollect"));
        Visit(["UIMainMap/BtnTask"], ClaimQuests);
        Visit(["UIMainMap/BtnSetting", "UISetting/BtnMail"], () => way.TryTap("UIMailDialog/BtnCollectAll"));
        Visit(["UIMainMap/BtnBoxSlot"], OpenBoxes);
        if (Hub.IsFunctionUnlock(UnlockFunKey.Tavern))
            Visit(["UIMainMap/BtnTavern"], Recruit);
        foreach (var hero in Hub.GetUnLockList().Where(hero => Hub.IsHeroInTeam(hero.SoldierId)))
            Promote(hero.SoldierId);
        Visit(["UIMainTab/TabResour", "UIMainTerritory/BtnResource"], Raid);
    }

    private void Visit(string[] doors, Action errand)
    {
        if (doors.All(way.TryTap))
            errand();
        way.Home();
    }

    /// <summary>Taps a button for as long as it is worth it, getting back to its panel each time.</summary>
    private void Repeat(string button, string panelExit, Func<bool> isWorthIt)
    {
        for (var taps = 0; taps < MostTaps && isWorthIt() && way.TryTap(button); taps++)
            way.BackTo(panelExit);
    }

    private void ClaimQuests()
    {
        const string Exit = "UIMainQuestLayer/BtnClose";
        Repeat("UIMainQuestLayer/BtnClaim", Exit, () => true);
        foreach (var chest in game.ShownPanels.SelectMany(panel => panel.Node.GetAllInChildren<QuestChest>()).ToList())
        {
            if (way.TryTap($"UIMainQuestLayer/{chest.Node.Name}"))
                way.BackTo(Exit);
        }
    }

    private void OpenBoxes()
    {
        Repeat("UITreasureBox/BtnOpenTroopBox", "UITreasureBox/BtnClose", () => true);
        Repeat("UITreasureBox/BtnOpenCapoBox", "UITreasureBox/BtnClose", () => true);
    }

    private void Recruit()
    {
        const int Reserve = 300;
        Repeat("UITavernLayer/BtnGemOne", "UITavernLayer/BtnClose", () => Hub.ItemListData.GetGemNum() >= Reserve);
    }

    private void Promote(int heroId)
    {
        if (!CanStep())
            return;
        Visit(
            ["UIMainTab/TabHero", "UIMainHero/TabHeroes", "UIMainHero/ItemHero"],
            () =>
            {
                var name = Loc.Get(EntityData_HeroCfgMgr.Instance[heroId].NameID);
                for (
                    var page = 0;
                    page < GameDataMgr.TrunkCount && game.TextOf("UIMainHeroInfo/TextName") != name;
                    page++
                )
                    way.TryTap("UIMainHeroInfo/BtnRight");
                Repeat("UIMainHeroInfo/BtnLevelUp", "UIMainHeroInfo/BtnClose", CanStep);
            }
        );

        bool CanStep() => HeroGrowth.CanStep(Hub.GetHeroData(heroId));
    }

    private void Raid()
    {
        if (
            !way.TryTap("UIResourceCopy/BtnEnter")
            || !game.TryWaitUntil(game.IsShowing<UIBattleArrangeResource>, seconds: 2)
        )
            return;
        way.Fight();
    }
}
