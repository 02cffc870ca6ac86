using RacketRoad.Engine.Localisation;

namespace RacketRoad.Game.UI;

/// <summary>What the confirm dialog says and does. Its texts are finished texts, not keys.</summary>
public sealed record UICommonTipsData : IOpenData<UICommonTips>
{
    public string Title { get; init; } = "";
    public string Tips { get; init; } = "";

    /// <summary>A second, smaller line.</summary>
    public string Tips2 { get; init; } = "";

    /// <summary>The caption of the OK button, if not "Confirm".</summary>
    public string BtnText { get; init; } = "";

    /// <summary>Runs on OK, before the dialog closes.</summary>
    public Action? Call { get; init; }

    /// <summary>Whether there is a cancel button beside OK.</summary>
    public bool IsTwoBtn { get; init; }

    /// <summary>Whether the close button, or a tap beside the dialog, dismisses it.</summary>
    public bool IsShowClose { get; init; } = true;
}

/// <summary>The confirm dialog: a title, a line or two, OK and perhaps Cancel.</summary>
public sealed partial class UICommonTips : UIPanel<UICommonTipsData>
{
    private const float WidestCentredText = 627;
    private const float TwoButtonShift = 197;
    private const float TwoButtonScale = 0.8f;

    private Action? affirm;

    public void SetData(string tips, string btnText, Action? call, string title)
    {
        affirm = call;
        TxtTips.Text = tips;
        TxtTips.Align = TxtTips.PreferredWidth > WidestCentredText ? Anchor.Left : Anchor.Center;
        Frame.Title.Text = title.Length > 0 ? title : Loc.Get(Texts.UICommonTips.Title);
        BtnTipsOk.Label!.Text = btnText.Length > 0 ? btnText : Loc.Get(Texts.UITavern.Confirm);
        TxtTips2.Text = Data.Tips2;
        TxtTips2.Node.SetActive(Data.Tips2.Length > 0);
    }

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(Frame.Backdrop!, CloseSelf);
        UIHelp.OnBtnClick(BtnTipsClose, CloseSelf);
        UIHelp.OnBtnClick(BtnTipsCancel, CloseSelf);
        UIHelp.OnBtnClick(BtnTipsOk, OnAffirm);
    }

    protected override void OnOpen()
    {
        BtnTipsCancel.Node.SetActive(Data.IsTwoBtn);
        BtnTipsOk.Node.AnchoredPosition = new Vector2(Data.IsTwoBtn ? TwoButtonShift : 0, 0);
        BtnTipsOk.Node.LocalScale = BtnTipsCancel.Node.LocalScale = new Vector3(Data.IsTwoBtn ? TwoButtonScale : 1);
        BtnTipsClose.Node.SetActive(Data.IsShowClose);
        Frame.Backdrop!.Interactable = Data.IsShowClose;
        SetData(Data.Tips, Data.BtnText, Data.Call, Data.Title);
    }

    protected override void OnShow() => UITweenAnim.PanelPopup(Frame.Root);

    private void OnAffirm()
    {
        affirm?.Invoke();
        CloseSelf();
    }
}
