using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Storage;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Merge.Upgrades;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Tutorial;

namespace RacketRoad.Tests.Game.Features.Tutorial;

/// <summary>Saves that stand at a step of the tutorial, and checks that its finger points where the player must tap.</summary>
internal static class Tutored
{
    internal static void TwinsOnBoard(TestGame game)
    {
        var kind = game.Hub.GetLockSoldierList()[0].SoldierId;
        TestGame.FillBoard(game.Hub, slots: 0, level: 1);
        game.Hub.AddSoldierInPos(0, SoldierData.Soldier(kind, 1));
        game.Hub.AddSoldierInPos(1, SoldierData.Soldier(kind, 1));
        game.Hub.PlatformData.SaveData();
        game.Restart();
    }

    /// <summary>
    /// The story of merging shows its finger dragging a pair together, covers neither of the two and takes no touch;
    /// the pair is then dragged as the finger shows, and merges.
    /// </summary>
    internal static void MergeAsShown(TestGame game)
    {
        game.ExpectText("Two of a kind?");
        var guide = WaitForFinger(game, 3);
        Assert.True(game.Hub.TryGetMergeablePair(out var first, out var second));
        var (from, to) = (TestGame.Slot(second), TestGame.Slot(first));
        // The finger is there from the first frame, at the soldier that it drags.
        Assert.True(
            Vector2.Distance(guide.FingerPoint, from) < 2,
            $"the finger is at {guide.FingerPoint}, not at {from}"
        );
        var dialog = game.WaitFor<UIGuideDialog>();
        game.Wait(0.5f);
        foreach (var squad in (Vector2[])[from, to])
            Assert.False(
                dialog.Covers(new Rect(squad.X - SquadSize.X / 2, squad.Y - SquadSize.Y / 2, SquadSize.X, SquadSize.Y)),
                $"the story covers the squad at {squad}"
            );
        var merges = Settings.GetInt("playerCombineSoldier");
        Assert.Null(UiRoot.Instance.HitTest(from));
        game.Drag(from, to);
        Assert.Equal(merges + 1, Settings.GetInt("playerCombineSoldier"));
        game.Wait(0.2f);
        Assert.False(game.IsShowing<UIGuide>() || game.IsShowing<UIGuideDialog>());
        // A soldier's first level two has its show, which the player puts away.
        game.WaitFor<UISoldierLevelUpShow>();
        while (game.IsShowing<UISoldierLevelUpShow>())
        {
            game.Wait(0.5f);
            if (game.CanTap("UISoldierLevelUpShow/BtnClose"))
                game.Tap("UISoldierLevelUpShow/BtnClose");
        }
    }

    /// <summary>About what a squad of the board covers on the screen, its level badge included.</summary>
    private static readonly Vector2 SquadSize = new(180, 220);

    internal static void StrikeTruck(TestGame game)
    {
        var truck = TeamPos.Instance.GetTeamBattlePosByTeamId(
            GameManager.BlockOfPosition(0),
            isHero: false,
            isPlayer: false
        );
        game.Tap(TestGame.OnScreen(truck));
    }

    internal static UIGuide WaitForFinger(TestGame game, int guideIndex)
    {
        game.WaitUntil(
            () => game.ShownPanels.Exists(panel => panel is UIGuide guide && guide.GuideIndex == guideIndex),
            what: $"the finger of guide {guideIndex}"
        );
        return game.WaitFor<UIGuide>();
    }

    /// <summary>The step shows, and its finger lands on the target on the screen, which a tap there reaches.</summary>
    internal static void AssertFinger(TestGame game, int guideIndex, Widget target) =>
        AssertFinger(game, guideIndex, target.Node);

    internal static void AssertFinger(TestGame game, int guideIndex, RectNode target)
    {
        var guide = WaitForFinger(game, guideIndex);
        game.Wait(0.5f);
        var (cover, aim) = (guide.Btn.Node.ScreenRect.Center, target.ScreenRect.Center);
        Assert.True(Vector2.Distance(cover, aim) < 2, $"guide {guideIndex} covers {cover}, its target is at {aim}");
        Assert.True(Screen.Bounds.Contains(aim), $"guide {guideIndex} points off the screen at {aim}");
        Assert.NotNull(TestGame.Reach(guide.Btn.Node));
    }

    /// <summary>A player at home who has been through the whole tutorial but for those steps.</summary>
    internal static TestGame Guided(int stage, params string[] except) => Guided(() => stage, except);

    /// <param name="stage">Read once the tables are loaded.</param>
    internal static TestGame Guided(Func<int> stage, params string[] except)
    {
        var game = TestGame.AtHome(prepare: hub => hub.PlayerData.Stage = stage());
        foreach (var flag in Enumerable.Range(1, 35).Select(index => $"guide_{index}").Except(except))
            Guide.MarkDone(flag);
        string[] named =
        [
            "guide_score",
            "click_battle_buy",
            "show_ui_compose_guide",
            "guide_doubleclick_done",
            "guide_resource_unlock",
            "guide_fusion_unlock",
            "guide_union_unlock",
        ];
        foreach (var flag in named)
            Guide.MarkDone(flag);
        foreach (var stageHint in (int[])[7, 12, 18, 24, 29])
            Guide.MarkDone($"Guide_CombineSoldier_{stageHint}");
        Settings.SetInt("guide_unlock_car", 4);
        foreach (var flag in except.Append("no_guide"))
            Settings.DeleteKey(flag);
        game.Restart();
        return game;
    }
}
