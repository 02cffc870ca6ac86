/*
 * Asks whether to buy one product and runs exactly one of two actions, buy or cancel, when a
 * button closes the panel.
 */
using RacketRoad.Engine.Localisation;

namespace RacketRoad.Game.Platform.StandIn;

/// <summary>The desktop store's one question: buy this product, for no money at all?</summary>
public sealed partial class UIStoreSheet : SystemPanel
{
    /// <summary>
    /// Present creates the panel first, because Describe writes into its labels.
    /// </summary>
    public static void Ask(EntityData_IAPCfg product, Action buy, Action cancel) =>
        Present<UIStoreSheet>(yes => (yes ? buy : cancel)()).Describe(product);

    protected override void OnInit()
    {
        AnswerWith(BtnBuy, true);
        AnswerWith(BtnCancel, false);
        AnswerWith(BtnClose, false);
    }

    private void Describe(EntityData_IAPCfg product)
    {
        TextProduct.Text = Loc.Get(product.Name, product.Name);
        // The price has two decimals and a point in any locale: 4.9 shows as "$ 4.90".
        TextPrice.Text = FormattableString.Invariant($"$ {product.USPrice:0.00}");
        TagSubscription.SetActive(product.Type == ProductManager.SubscriptionType);
    }
}
