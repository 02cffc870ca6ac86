/*
 * Fills the army page with cards and keeps it up to date. InitView rebuilds both grids, stores
 * their count texts and lets ShowTab pick the grid and text for the chosen tab; it runs when the
 * page shows, when the player level panel closes and when the hero page hides. A tap on a card
 * opens the hero or soldier page. While filling, the first hero who can grow may also start a
 * short guide that points at his card.
 */
using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Army;

/// <summary>The army tab: every hero and every kind of soldier, those still to be found included.</summary>
public sealed partial class UIMainHero : UIPanel
{
    /// <summary>
    /// Blank cards put after the known ones, and counted in the total that the player reads.
    /// </summary>
    private const int HeroesToCome = 3;
    private const int SoldiersToCome = 2;
    private const int Columns = 4;
    private const float Gap = 40;
    private const GuideNumber UpgradeGuide = GuideNumber.HeroCard;

    /// <summary>How many rows of cards the list shows before it is scrolled.</summary>
    private const int RowsInView = 4;

    /// <summary>
    /// Both texts are made in one refresh, so changing tabs needs no new count.
    /// </summary>
    private (string Heroes, string Soldiers) counts = ("", "");
    /// <summary>
    /// Kept so that InitView can stop the routine, which holds a button that the next refill
    /// destroys.
    /// </summary>
    private Routine? guiding;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>The pictures of the heroes that the list first shows, in the list's order.</summary>
    public static IEnumerable<string> PortraitsAhead() =>
        Heroes().All.Take(Columns * RowsInView).Select(hero => ItemHero.Picture(hero.SoldierId));

    public void InitView()
    {
        // A hidden page is left alone, because OnShow calls this again.
        if (!IsShowing)
            return;
        // Has to come before FillHeroes, which may start a new routine and store it in the same
        // field.
        guiding?.Stop();
        counts = (FillHeroes(), FillSoldiers());
        ShowTab();
    }

    protected override void OnInit()
    {
        ListenerType.OnClosePlayerLevel.Listen(this, InitView);
        // Chosen before the listener is attached, so this first choice does not run it.
        TabHeroes.IsOn = true;
        TabSoldiers.ClearListeners();
        TabSoldiers.Changed += _ =>
        {
            UIHelp.HideUIGuide();
            ShowTab();
        };
    }

    protected override void OnShow() => InitView();

    /// <summary>
    /// Tuples compare from left to right: a unit of higher quality comes first even at a lower
    /// level, and the id settles full ties, which keeps the order stable between refreshes.
    /// </summary>
    private static List<SoldierData> BestFirst(IEnumerable<SoldierData> units, SoldierType kind) =>
        [
            .. units.OrderByDescending(unit =>
                (GameDataMgr.GetUnitQuality(unit.SoldierId, kind), unit.Level, unit.StarLevel, unit.SoldierId)
            ),
        ];

    private static void Fill(ScrollView list, IEnumerable<RectNode> cells, int toCome)
    {
        // The cells come as lazy queries, so they are created here, after the old ones are gone.
        // Going through them a second time would create them twice.
        list.Content.DestroyChildren();
        list.Content.With([.. cells, .. Enumerable.Range(0, toCome).Select(_ => ItemHero.Unknown())]);
    }

    private static RectNode SoldierCell(SoldierData soldier, bool isUnlocked)
    {
        var card = ItemSoldier.Create();
        card.Init(soldier);
        var cell = (isUnlocked ? card.Node : ItemHero.Locked(card.Node)).Tappable(out var button, nameof(ItemSoldier));
        UIHelp.OnBtnClick(button, () => Panels.OpenPanel(new UIMainSoldierInfoData { SoldierData = soldier }));
        return cell;
    }

    /// <summary>
    /// Heroes are simply the case where TabSoldiers is off, so this one toggle decides the grids
    /// and the text.
    /// </summary>
    private void ShowTab()
    {
        HeroList.Node.SetActive(!TabSoldiers.IsOn);
        SoldierList.Node.SetActive(TabSoldiers.IsOn);
        TextCount.Text = TabSoldiers.IsOn ? counts.Soldiers : counts.Heroes;
    }

    /// <summary>The heroes that the player has, those riding first, and then every hero of the list.</summary>
    private static (List<SoldierData> Owned, List<SoldierData> All) Heroes()
    {
        // The sort is stable, so riders move to the front and both groups keep their best-first
        // order inside.
        var owned = BestFirst(Hub.GetUnLockList(), SoldierType.Hero)
            .OrderByDescending(hero => Hub.IsHeroInTeam(hero.SoldierId))
            .ToList();
        return (owned, [.. owned, .. BestFirst(Hub.GetLockHeroList(), SoldierType.Hero)]);
    }

    private string FillHeroes()
    {
        var (owned, all) = Heroes();
        // Owned heroes open the full list, so this index fits both lists. It is -1 if nobody can
        // grow, which matches no card.
        var upgradable = owned.FindIndex(HeroGrowth.CanStep);
        Fill(HeroList, all.Select(Cell), HeroesToCome);
        // With 5 owned of 12 known heroes this reads "5/15", the 3 to come included.
        return $"{owned.Count}/{all.Count + HeroesToCome}";

        RectNode Cell(SoldierData hero, int index)
        {
            var cell = ItemHero.Create(hero, out var button);
            UIHelp.OnBtnClick(
                button,
                () =>
                {
                    // The page gets the very list shown here, so paging left and right follows the
                    // order of the cards.
                    Panels.OpenPanel(new UIMainHeroInfoData { DataList = all, Index = index });
                    ZetSdk.LogEvent("tapHeroIcon", ("heroid", hero.SoldierId));
                }
            );
            if (index == upgradable && Settings.GetInt("guide_show_new_capo") > 0 && Guide.IsDue(UpgradeGuide))
                guiding = StartRoutine(ShowGuide(button));
            return cell;
        }
    }

    private string FillSoldiers()
    {
        var unlocked = BestFirst(
            Hub.PlayerData.UnlockSoldierList.Select(id => SoldierData.Soldier(id)),
            SoldierType.Soldier
        );
        var locked = BestFirst(Hub.GetLockSoldierList(), SoldierType.Soldier);
        // Unlike heroes, soldiers run from the weakest to the best, with the locked ones still
        // after the unlocked.
        unlocked.Reverse();
        locked.Reverse();
        Fill(
            SoldierList,
            [
                .. unlocked.Select(soldier => SoldierCell(soldier, true)),
                .. locked.Select(soldier => SoldierCell(soldier, false)),
            ],
            SoldiersToCome
        );
        // 4 unlocked and 6 locked soldiers give "4/12", with the 2 to come.
        return $"{unlocked.Count}/{unlocked.Count + locked.Count + SoldiersToCome}";
    }

    private IEnumerable<Wait> ShowGuide(Button cell)
    {
        // Read before the next line turns the hero tab on; the wait is longer if the page has to
        // change tabs first.
        var delay = TabHeroes.IsOn ? 0.5f : 0.8f;
        TabHeroes.IsOn = true;
        yield return Wait.Seconds(delay);
        // The player may have opened a hero during the wait, and then the card is no longer the
        // thing to point at.
        if (!Panels.IsPanelShow<UIMainHeroInfo>())
            Guide.Point(cell, UpgradeGuide, new Approach(new Vector2(120, -120), 0.2f, Reverse: false));
    }
}
