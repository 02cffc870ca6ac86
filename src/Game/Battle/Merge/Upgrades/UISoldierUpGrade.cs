/*
 * Runs the dialog that raises one unit a level by using up another. OnOpen shows the cards and
 * prices and, if both can be paid, already prepares the stage; MergeCard opens the show, whose
 * SuccessAction is Finish, which merges first and pays afterwards. The properties read the hub
 * afresh on each use, so MergeCard captures the pair and the gem price for Finish. Finish is
 * static and does not depend on the dialog still being open.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Upgrades;

/// <summary>The two soldiers of a paid upgrade.</summary>
public sealed record UISoldierUpGradeData : IOpenData<UISoldierUpGrade>
{
    /// <summary>The unit that stays and rises.</summary>
    public int NewUid { get; init; }

    /// <summary>The unit that is used up.</summary>
    public int OldUid { get; init; }
}

/// <summary>Offers the last merge, which costs gems and honour. Nothing is merged or paid until its show is over.</summary>
public sealed partial class UISoldierUpGrade : UIPanel<UISoldierUpGradeData>
{
    public const int HonorPrice = 2500;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    private SoldierData Rising => Hub.GetSoldier(Data.NewUid);

    /// <summary>
    /// A changed copy for the card and the show: a unit at level 7 gives a result at level 8, while
    /// the hub's unit stays at 7 until Finish.
    /// </summary>
    private SoldierData Result => Rising with { Level = Rising.Level + 1 };

    private EntityData_SoldierCfg Row => EntityData_SoldierCfgMgr.Instance[Rising.SoldierId];

    /// <summary>
    /// The prices are listed by grade from Common upwards: Common reads place 0, the next grade
    /// place 1. The cast drops any fraction.
    /// </summary>
    private int ExpendGems => (int)ConstKey.UpgradeGem.Row().NumValues[Row.Grade - UnitQuality.Common];

    private bool HasGems => Hub.ItemListData.GetGemNum() >= ExpendGems;

    private static bool HasHonor => Hub.ItemListData.GetHonorNum() >= HonorPrice;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(Node.GetInChildren<PanelFrame>()!.Backdrop!, CloseSelf);
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(BtnTips, () => TipBubble.SetActive(!TipBubble.ActiveSelf));
        UIHelp.OnBtnClick(BtnHideTip, () => TipBubble.SetActive(false), sound: null);
        UIHelp.OnBtnClick(BtnConfirm, MergeCard);
    }

    protected override void OnOpen()
    {
        TipBubble.SetActive(false);
        TxtIntroduce.Bind(Texts.UISoldierUpGrade.Exclamationmark, ExpendGems);
        ShowPrice(TxtGemCount, ExpendGems, HasGems);
        ShowPrice(TxtExpCount, HonorPrice, HasHonor);
        ShowMessage();
        RisingCard.InitCard(Data.NewUid);
        SpentCard.InitCard(Data.OldUid);
        ResultCard.InitCard(Result);
        // Preparing now lets the stage load while the player decides. The show looks for it as it
        // opens and closes itself at once if it finds none.
        if (HasGems && HasHonor)
            ShowStage.Upgrade.Prepare();
    }

    private static void ShowPrice(Label label, int price, bool isCovered) =>
        (label.Text, label.Color) = (price.ToString(), isCovered ? Color.White : UiColors.Red);

    /// <summary>
    /// Both units are read before the merge uses one up and raises the other, so RecordMerge
    /// receives their state from before it.
    /// </summary>
    private static void Finish(UISoldierUpGradeData pair, int gems)
    {
        var (spent, rising) = (Hub.GetSoldier(pair.OldUid), Hub.GetSoldier(pair.NewUid));
        // A refused merge ends here, before anything is recorded or paid.
        if (!Hub.CompoundUnit(pair.OldUid, pair.NewUid, needShowUpGrade: true))
            return;
        MergeController.RecordMerge(pair.OldUid, spent, pair.NewUid, rising);
        Hub.ItemListData.DelItemNum(ConstValue.ItemGem, gems);
        Hub.ItemListData.DelItemNum(ConstValue.ItemHonor, HonorPrice);

        // Announced last, when the units, the gems and the honour have all been changed.
        MergeController.AnnounceChange();
    }

    private void ShowMessage() =>
        TxtContent.Bind(
            (HasHonor, HasGems) switch
            {
                (false, false) => Texts.UISoldierUpGrade.Bothless,
                (false, true) => Texts.UISoldierUpGrade.PMkess,
                (true, false) => Texts.UISoldierUpGrade.Gemless,
                (true, true) => Texts.UISoldierUpGrade.Upgradeable,
            },
            Loc.Get(Row.NameID)
        );

    private void MergeCard()
    {
        // The balances are read again, as they may have changed since OnOpen. If one no longer
        // covers its price, the dialog just closes.
        if (!HasGems || !HasHonor)
        {
            CloseSelf();
            return;
        }
        // Keeps a second tap from opening a second show, which would bring a second Finish.
        BtnConfirm.Interactable = false;
        var (pair, gems) = (Data, ExpendGems);
        Panels.OpenPanel(
            new UISoldierUpGradeShowData { Soldier = Result, SuccessAction = () => Finish(pair, gems) },
            _ => CloseSelf()
        );
    }
}
