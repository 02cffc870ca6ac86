/*
 * Shows which sources can yield a given hero and takes the player to the one chosen. OnInit ties
 * each button to its check and target, and OnOpen then narrows the rows to the hero in Data. Most
 * buttons pass through JumpIf or IsOpen, which answer a closed source with a toast, and on to
 * Jump, which clears the open pages before opening the target. The checks run at the moment of the
 * tap, so a source that has closed since the dialog opened is still refused.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Events.CardFlip;
using RacketRoad.Game.Features.Events.Wheel;
using RacketRoad.Game.Features.Recruiting;
using RacketRoad.Game.Features.Recruiting.Boxes;
using RacketRoad.Game.Features.Recruiting.Tavern;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.Privileges;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Popups;

public sealed record UIHeroSourceData : IOpenData<UIHeroSource>
{
    /// <summary>The hero's id.</summary>
    public int SoldierId { get; init; }

    /// <summary>Runs before a jump, so that the caller can close its own page.</summary>
    public Action? Callback { get; init; }
}

/// <summary>Where a hero is to be had, as the hero table numbers the places.</summary>
public enum HeroSource
{
    /// <summary>
    /// The numbers run on from 1 and must match both the hero table and the order of the rows in
    /// Layout.
    /// </summary>
    Tavern = 1,
    Offer,
    FirstPurchase,
    LuckyWheel,
    CardMaster,
    HeroBox,
    Arena,
    RoyalBundles,
    Union,
}

/// <summary>Lists the places where a hero is to be had, and jumps to them.</summary>
public sealed partial class UIHeroSource : UIPanel<UIHeroSourceData>
{
    private const string NotRunning = Texts.UIHeroSource.Tips1;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>
    /// Works in two directions: once granted, the first purchase row disappears, and the royal
    /// bundles can be opened.
    /// </summary>
    private static bool HasFirstPurchase => Hub.FirstRechargeData.State == FirstRechargeState.Granted;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(Frame.Backdrop!, CloseSelf);
        UIHelp.OnBtnClick(BtnCardGo, GoToTavern);
        // Without goTo the jump is not logged, as with the royal bundles below.
        UIHelp.OnBtnClick(BtnCapoGo, () => JumpIf(IsOnOffer(), NotRunning, () => Panels.OpenPanel<UIHeroGiftDialog>()));
        UIHelp.OnBtnClick(BtnPurchaseGo, () => Jump(() => Panels.OpenPanel<UIFristRecharge>(), goTo: 3));
        UIHelp.OnBtnClick(
            BtnLuckyWheel,
            () =>
                JumpIf(
                    LuckyWheelData.GetLuckyWheelId(out _),
                    NotRunning,
                    () => Panels.OpenPanel<UITurnplate>(),
                    goTo: 4
                )
        );
        UIHelp.OnBtnClick(
            BtnCardMaster,
            () => JumpIf(Hub.GetActiveActivity() is not null, NotRunning, OpenCardMaster, goTo: 5)
        );
        UIHelp.OnBtnClick(
            BtnCapoBox,
            () =>
                JumpIf(
                    Hub.BoxSlotData.Capo.Boxes.Count > 0,
                    Texts.UIHeroSource.Tips3,
                    () => Panels.OpenPanel<UITreasureBox>(),
                    goTo: 6
                )
        );
        UIHelp.OnBtnClick(BtnArena, () => ListenerType.OnChangeMainTab.Fire(TabToggles.TabArena));
        UIHelp.OnBtnClick(
            BtnRoyalBundles,
            () => JumpIf(HasFirstPurchase, NotRunning, () => Panels.OpenPanel<UIRoyalPackage>())
        );
        UIHelp.OnBtnClick(BtnClanCompetition, GoToUnion);
    }

    protected override void OnOpen()
    {
        var hero = EntityData_HeroCfgMgr.Instance[Data.SoldierId];
        // Drops numbers below 1, and the first purchase once it has been granted. For sources 0, 1
        // and 3 after that purchase only 1 is left, so the tavern row alone is shown; a hero with
        // just 0 gets the tip instead.
        var places = hero
            .HeroSource.Where(place => place >= 1 && !(place == (int)HeroSource.FirstPurchase && HasFirstPurchase))
            .ToList();
        // Rows count from 0 and sources from 1, hence i + 1.
        for (var i = 0; i < ContentSource.ChildCount; i++)
            ContentSource[i].SetActive(places.Contains(i + 1));
        TextTip.Node.SetActive(places.Count == 0);
        ImgOffer.SpriteName = hero.HeadIcon;
        Card.OnInit(SoldierData.Hero(hero.ID), isSoldier: false, isLongIcon: true);
    }

    /// <summary>
    /// More than a test: on a locked feature it also shows the refusal with the stage that unlocks
    /// it, or 0 if there is no such stage. Call it only in answer to a tap.
    /// </summary>
    private static bool IsOpen(UnlockFunKey feature, string refusal)
    {
        if (Hub.IsFunctionUnlock(feature))
            return true;
        UIHelp.Toast(refusal, GameDataMgr.GetUnlockStage(feature).GetValueOrDefault());
        return false;
    }

    private static void GoToUnion()
    {
        if (IsOpen(UnlockFunKey.Union, Texts.UIHeroSource.Tips4))
            Unbuilt.Panel("UIUnionRank");
    }

    private static void OpenCardMaster() => CardMasterEntry.Open();

    private void GoToTavern()
    {
        if (IsOpen(UnlockFunKey.Tavern, Texts.UIHeroSource.Tips2))
            Jump(() => Panels.OpenPanel<UITavernLayer>(), goTo: 2);
    }

    /// <summary>
    /// Looks at the first offer alone and finds the hero's id in its icon name; a null or empty
    /// list counts as no offer.
    /// </summary>
    private bool IsOnOffer() =>
        Hub.ActivityData.GetCurrentHeroIAPList() is [var first, ..] && first.Icon.Contains($"{Data.SoldierId}");

    private void JumpIf(bool possible, string refusal, Action open, int? goTo = null)
    {
        if (possible)
            Jump(open, goTo);
        else
            UIHelp.Toast(refusal);
    }

    /// <param name="goTo">The target's code for analytics, if it has one.</param>
    private void Jump(Action open, int? goTo)
    {
        // The order matters: this dialog goes first, then the caller's page through the callback,
        // then the map tab comes up, and only then does the target open, so that none of these
        // steps comes after it. Data is still read after CloseSelf.
        CloseSelf();
        Data.Callback?.Invoke();
        ListenerType.OnChangeMainTab.Fire(TabToggles.TabMap);
        open();
        // The codes are separate from HeroSource: the tavern is source 1 but is logged as 2.
        if (goTo is { } code)
            ZetSdk.LogEvent(
                "goToSourceOfHero",
                ("hero", Data.SoldierId),
                ("goTo", code),
                ("level", Hub.PlayerData.Stage)
            );
    }
}
