using RacketRoad.Engine.Localisation;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

/// <summary>What a granted purchase brought, such as "500" and "Gems".</summary>
public sealed record UIBuyLoadingData : IOpenData<UIBuyLoading>
{
    public string ShopName { get; init; } = "";
    public string? ShopType { get; init; }

    /// <summary>Runs when the dialog closes, told whether it named a kind of goods.</summary>
    public Action<bool>? Action { get; init; }
}

/// <summary>The receipt of a store purchase or, after <see cref="SetData"/>, the question before one in gems.</summary>
public sealed partial class UIBuyLoading : UIPanel<UIBuyLoadingData>
{
    /// <summary>Turns the dialog into a question. Both actions close it themselves.</summary>
    public void SetData(string title, string content, Action closeAction, Action confirmAction)
    {
        TxtTitle.Text = title;
        TxtContent.Text = content;
        Success.SetActive(false);
        UIHelp.OnBtnClick(ImgClose, closeAction);
        UIHelp.OnBtnClick(BtnConfirm, confirmAction);
    }

    protected override void OnOpen()
    {
        var receipt = Loc.Format(Texts.UIMainShop.ShopBuyTips.TxtTips.Purchasesuccess, Data.ShopName, Data.ShopType);
        SetData(Loc.Get(Texts.UITavern.Purchase), receipt.TrimEnd(), Dismiss, Dismiss);
        Success.SetActive(true);
    }

    private void Dismiss()
    {
        CloseSelf();
        Data.Action?.Invoke(Data.ShopType is not null);
    }
}
