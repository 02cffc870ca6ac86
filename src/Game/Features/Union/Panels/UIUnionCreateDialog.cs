/*
 * Founds a union from a typed name and a badge picked in a second dialog. The create button checks
 * the gems, then the name, and only then sends the request. The badge dialog answers through the
 * OnUnionIconChange event, which is listened to from OnShow() to OnHide(). Created() runs as the
 * request's callback: it charges the gems and replaces the search panel with the members panel.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed record UIUnionCreateDialogData : IOpenData<UIUnionCreateDialog>;

/// <summary>Founding a union: a name, a badge and the price in gems, which is paid once the server has founded it.</summary>
public sealed partial class UIUnionCreateDialog : UIPanel<UIUnionCreateDialogData>
{
    /// <summary>A name is refused below three UTF-16 units.</summary>
    public const int ShortestName = 3;

    /// <summary>
    /// Written only by ShowBadge(), together with the picture, so the badge sent is the one on
    /// screen.
    /// </summary>
    private int iconIdx;
    /// <summary>
    /// Read once per showing, so that the price label, the gem check and the charge use one number.
    /// </summary>
    private int unionCreateCost;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIUnion.CreateTitle,
            out btn_tips_close,
            Kit.Stack(Kit.Rays(360), Kit.Icon(out ImageUnionIcon, 240))
                .Tappable(out BtnUnionIconSelect)
                .With(Kit.Icon(Sprites.IconEdit, 64).At(Anchor.BottomRight, -40, 30)),
            Kit.Text(Texts.UIUnion.ChangeBadge, TextStyles.Caption),
            Kit.Field(Texts.UIUnion.NameHint, out InputField, limit: 16),
            Kit.PriceButton(
                ButtonStyle.Main,
                Texts.UIUnion.Create,
                Sprites.ItemIconGems,
                out BtnUnionCreate,
                out TextCreatePrice
            )
        );

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(btn_tips_close, CloseSelf);
        UIHelp.OnBtnClick(Node.GetInChildren<PanelFrame>()!.Backdrop!, CloseSelf);
        UIHelp.OnBtnClick(BtnUnionCreate, OnCreateCall);
        // The lambda reads iconIdx at the tap, so the badge dialog opens with the current choice
        // ticked.
        UIHelp.OnBtnClick(
            BtnUnionIconSelect,
            () => Panels.OpenPanel(new UIUnionBadgeChangeDialogData { IconIdx = iconIdx })
        );
    }

    protected override void OnShow()
    {
        InputField.Text = "";
        unionCreateCost = ConstKey.UnionCreateCost.Int();
        TextCreatePrice.Text = Invariant($"{unionCreateCost}");
        ShowBadge(0);
        ListenerType.OnUnionIconChange.Listen(this, ShowBadge);
    }

    /// <summary>
    /// Ends the listening begun in OnShow(); without it the hidden dialog would go on reacting to
    /// badge picks.
    /// </summary>
    protected override void OnHide() => EventBus.Forget(this);

    private void ShowBadge(int badge)
    {
        iconIdx = badge;
        ImageUnionIcon.SpriteName = UnionData.GetUnionIconImgStrById(badge);
    }

    private void OnCreateCall()
    {
        var name = InputField.Text;
        var gems = Hub.ItemListData.GetGemNum();
        // Gems come before the name, so a player who is short gets the offer even with an empty
        // name. With a price of 500 and 380 gems the offer is for 120; exactly 500 gems pass.
        if (gems < unionCreateCost)
        {
            Offered.Get<IGemShortfall>().Offer(unionCreateCost - gems, null);
            return;
        }
        if (!CheckUnionName(name))
            return;
        // The callback ignores the reply's content: being called is taken to mean that the union
        // is founded.
        UnionData.Instance.SendCreateUnion(name, iconIdx, _ => Created());
    }

    /// <summary>
    /// Returns true if the name may be sent, and otherwise tells the player why. An Id of 0 from
    /// the word filter lets the name through as typed; any other Id puts the masked text in the
    /// field, and nothing is sent until the player taps again.
    /// </summary>
    private bool CheckUnionName(string name)
    {
        if (name.Length < ShortestName)
        {
            UIHelp.Toast(Texts.UIUnion.NameLowTips);
            return false;
        }
        var masked = StringExt.ReplaceSensitiveWord(name);
        if (masked.Id == 0)
            return true;
        InputField.Text = masked.Text;
        UIHelp.Toast(Texts.UIUnion.UnionCreateMaskTips1, masked.Id);
        return false;
    }

    private void Created()
    {
        // The union is founded: the price is the player's to pay now, if the gems are still there.
        UIHelp.CostGem(unionCreateCost, "CreateUnion");
        UIHelp.Toast(Texts.UIUnion.CreateTips);
        ZetSdk.LogEvent("createClan", ("level", Hub.PlayerData.Stage));
        Panels.ClosePanel<UIUnionSearch>();
        CloseSelf();
        Panels.OpenPanel<UIUnionMembers>();
    }
}
