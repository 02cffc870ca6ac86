/*
 * Checks the panel manager and the shared dialogs in a game at home: turns of pop-ups, the
 * currency bar, top callbacks, requests made during loading, failed openings, the toast and paying
 * gems. Many panels here are probes, empty panels under the names of real ones, so the manager
 * applies the real rows while the content stays out of the way. Opening takes frames, so tests
 * step or wait before they look at a new panel; a close shows its result at once.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.Features.Home.TopBar;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.UI;

public sealed class PanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each gets a game of its own and Dispose ends
    /// it.
    /// </summary>
    private readonly TestGame game = TestGame.AtHome();

    private static UILoadManager Panels => UILoadManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Pop_ups_take_turns_and_one_closed_while_it_waits_costs_no_other_its_turn()
    {
        Panels.OpenPanel<UIPlayerLevelUp>();
        Panels.OpenPanel<UIFunctionUnlock>();
        Panels.OpenPanel<UISoliderUnlock>();
        game.Step();
        Assert.Equal([nameof(UIPlayerLevelUp)], ShownProbes());

        Panels.ClosePanel<UISoliderUnlock>();
        // A plain close leaves a waiting pop-up its turn, while a forced one takes it out of the
        // line, so UISoliderUnlock comes next although it was closed too.
        Panels.ClosePanel<UIFunctionUnlock>(forceDestroy: true);
        Assert.Equal([nameof(UIPlayerLevelUp)], ShownProbes());

        Panels.ClosePanel<UIPlayerLevelUp>();
        Assert.Equal([nameof(UISoliderUnlock)], ShownProbes());
    }

    [Fact]
    public void The_currency_bar_follows_the_row_of_the_top_panel()
    {
        var bar = game.WaitFor<UITopLayer>();
        var shop = game.Open<UIUnionShop>();
        Assert.Equal(
            (TopBarCounter.UnionCoin, true),
            (bar.Data.ItemType, bar.Node.SiblingIndex > shop.Node.SiblingIndex)
        );

        // With the battle panel on top the bar is hidden; once both panels are closed it returns
        // with its default counter.
        var battle = game.Open<UIBattleLayer>();
        Assert.False(bar.IsShowing);

        battle.CloseSelf();
        shop.CloseSelf();
        Assert.Equal((TopBarCounter.Default, true), (bar.Data.ItemType, bar.IsShowing));
    }

    [Fact]
    public void Only_a_panel_that_becomes_the_top_one_runs_its_top_callback()
    {
        var raised = 0;
        var shop = game.Open<UIUnionShop>();
        Panels.AddPanelTopEvent(shop, () => raised++);
        // The shop is on top already, so opening it again raises nothing; below, with the battle
        // panel above it, the same call does.
        game.Open<UIUnionShop>();
        Assert.Equal(0, raised);

        var battle = game.Open<UIBattleLayer>();
        game.Open<UIUnionShop>();
        Assert.Equal((1, shop), (raised, Panels.OnShow()));
        Assert.Equal(battle, Panels.OnShow(1));

        battle.HideSelf();
        Assert.Equal(1, raised);
        Panels.HidePanel<UIUnionShop>();
        Assert.False(Panels.IsPanelShow<UIUnionShop>());
        Panels.ShowPanel<UIUnionShop>();
        // The hide and show before this raised the count to 2; with the callback removed, the same
        // pair after it adds nothing.
        Panels.RemovePanelTopEven(shop);
        Panels.HidePanel<UIUnionShop>();
        Panels.ShowPanel<UIUnionShop>();
        Assert.Equal(2, raised);
    }

    [Fact]
    public void The_first_request_wins_while_loading_and_a_later_one_starts_the_panel_over()
    {
        List<string> opened = [];
        Panels.OpenPanel<UIUnionShop>(opened: _ => opened.Add("first"));
        // The shop is still loading for the first request, so this one's callback is dropped.
        Panels.OpenPanel<UIUnionShop>(opened: _ => opened.Add("dropped"));
        Panels.OpenPanel<UIBattleLayer>(opened: _ => opened.Add("closed before it came"));
        Panels.ClosePanel<UIBattleLayer>();
        var shop = game.WaitFor<UIUnionShop>();
        Panels.OpenPanel<UIUnionShop>(opened: _ => opened.Add("again"));
        // OnInit has run twice and listened twice, yet one fire records one event; the fire after
        // the close records none.
        ListenerType.OnUpdateUnion.Fire();
        shop.CloseSelf();
        ListenerType.OnUpdateUnion.Fire();

        Assert.Equal(["first", "again"], opened);
        Assert.Equal(["init", "show", "init", "show", "event", "hide", "destroy"], shop.Steps);
        Assert.Empty(ShownProbes());
    }

    [Fact]
    public void The_ok_button_keeps_its_place_however_often_the_dialog_opens()
    {
        var confirmed = 0;
        var question = new UICommonTipsData
        {
            Tips = "Sure?",
            IsTwoBtn = true,
            Call = () => confirmed++,
        };
        game.Open(question);
        // The second opening would reveal an offset that is added to the button each time.
        game.Open(question);
        Assert.Equal(197, game.Find("UICommonTips/BtnTipsOk")!.AnchoredPosition.X);
        game.Tap("UICommonTips/BtnTipsCancel");

        game.Open(question);
        game.Open(question);
        game.Tap("UICommonTips/BtnTipsOk");
        Assert.Equal((1, false), (confirmed, game.IsShowing<UICommonTips>()));
    }

    [Fact]
    public void A_toast_replaces_the_last_one_rises_and_fades_even_while_the_game_is_paused()
    {
        Time.Scale = 0;
        UIHelp.Toast("UITavern/Confirm");
        game.Wait(1.8f);
        UIHelp.Toast("no key");
        // The first toast would be 3.7 seconds old by now and the second is 1.9, so full alpha
        // shows that the new one restarted the clock.
        game.Wait(1.9f);
        var toast = game.Find("UICommonToast/Black")!;
        Assert.Equal(("no key", 50, 1), (game.TextOf("UICommonToast/Tips"), toast.LocalPosition.Y, toast.Alpha));

        game.Wait(0.7f);
        Assert.Equal(0, toast.Alpha);
    }

    [Fact]
    public void A_panel_opened_by_name_with_data_of_another_type_works_on_its_defaults()
    {
        Panels.OpenPanel(nameof(UIMainTab), new UIMainTabData { SelectTab = TabToggles.TabArena });
        game.Step();
        // A string is not UIMainTabData, so the panel starts from fresh data and drops the tab
        // picked before.
        Panels.OpenPanel(nameof(UIMainTab), "not its data");
        game.Step();
        Assert.Equal(new UIMainTabData().SelectTab, Panels.GetPanel<UIMainTab>()!.Data.SelectTab);
    }

    [Fact]
    public void A_cost_is_paid_whole_or_not_at_all()
    {
        game.Hub.ItemListData.SetItemNum(ConstValue.ItemGem, 99);
        // 100 is refused and takes nothing, 99 is then paid in full, and a price of 0 passes with
        // no gems left. ToList runs the payments once, in this order.
        Assert.Equal([false, true, true], new[] { 100, 99, 0 }.Select(price => UIHelp.CostGem(price, "test")).ToList());
        Assert.Equal(0, game.Hub.ItemListData.GetGemNum());
    }

    [Fact]
    public void A_panel_that_is_not_there_is_no_panel_or_fails_to_build_is_reported_and_not_barred()
    {
        var errors = game.Expecting(() =>
        {
            Panels.OpenPanel("UINoSuchPanel");
            Panels.OpenPanel(typeof(UILoadManager));
            Brittle.Breaks = true;
            Panels.OpenPanel<Brittle>();
            game.Step();
        });
        Assert.Equal(3, errors.Length);
        Assert.Contains("UINoSuchPanel", errors[0].Message);
        Assert.Contains(nameof(UILoadManager), errors[1].Message);
        // The failed build leaves no panel behind, which lets the same type open once it can be
        // built.
        Assert.Null(Panels.GetPanel<Brittle>());

        Brittle.Breaks = false;
        Panels.OpenPanel<Brittle>();
        game.Step();
        Assert.True(Panels.GetPanel<Brittle>()?.IsShowing);
    }

    private IEnumerable<string> ShownProbes() => game.ShownPanels.OfType<Probe>().Select(panel => panel.Name);

    /// <summary>An empty panel that records its steps. Each borrows the name, and so the row, of a real one.</summary>
    private abstract class Probe : UIPanel
    {
        public List<string> Steps { get; } = [];

        protected override Node Layout() => Kit.Overlay();

        protected override void OnInit()
        {
            Steps.Add("init");
            ListenerType.OnUpdateUnion.Listen(this, () => Steps.Add("event"));
        }

        protected override void OnShow() => Steps.Add("show");

        protected override void OnHide() => Steps.Add("hide");

        protected override void OnBeforeDestroy() => Steps.Add("destroy");
    }

    /// <summary>A panel without a row, whose layout fails while <see cref="Breaks"/> is set.</summary>
    private sealed class Brittle : Probe
    {
        /// <summary>
        /// Static because the manager builds the panel, and Layout runs before a test can get hold
        /// of the instance.
        /// </summary>
        public static bool Breaks { get; set; }

        protected override Node Layout() => Breaks ? throw new InvalidOperationException("broken") : base.Layout();
    }

    /// <summary>
    /// Nested types win over imported ones, so inside this class these names mean the probes and
    /// not the real panels.
    /// </summary>
    private sealed class UIPlayerLevelUp : Probe;

    private sealed class UIFunctionUnlock : Probe;

    private sealed class UISoliderUnlock : Probe;

    private sealed class UIUnionShop : Probe;

    private sealed class UIBattleLayer : Probe;
}
