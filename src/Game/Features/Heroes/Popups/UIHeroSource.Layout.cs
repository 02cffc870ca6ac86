using System.Runtime.CompilerServices;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Popups;

public sealed partial class UIHeroSource
{
    private Button BtnClose = null!,
        BtnCardGo = null!,
        BtnCapoGo = null!,
        BtnPurchaseGo = null!,
        BtnLuckyWheel = null!,
        BtnCardMaster = null!,
        BtnCapoBox = null!,
        BtnArena = null!,
        BtnRoyalBundles = null!,
        BtnClanCompetition = null!;
    private PanelFrame Frame = null!;
    private RectNode ContentSource = null!;
    private Label TextTip = null!;
    private Image ImgOffer = null!;
    private ItemSoldier Card = null!;

    protected override Node Layout() =>
        Kit.Dialog(
                "UIHeroSource/Title",
                out BtnClose,
                Kit.Stack(Kit.Rays(400), ItemSoldier.Create().Node.As(out Card)),
                Kit.Column(
                        Entry(HeroSource.Tavern, Kit.Icon("unlock_tavern", 104), out BtnCardGo),
                        Entry(HeroSource.Offer, Kit.Icon(out ImgOffer, 104), out BtnCapoGo),
                        Entry(HeroSource.FirstPurchase, Kit.Icon("unlock_firstpurchase", 104), out BtnPurchaseGo),
                        Entry(HeroSource.LuckyWheel, Kit.Icon("unlock_activity", 104), out BtnLuckyWheel),
                        Entry(HeroSource.CardMaster, Kit.Icon("ItemIcon_LegendaryCardPack", 104), out BtnCardMaster),
                        Entry(HeroSource.HeroBox, Kit.Icon("IconGoldBox", 104), out BtnCapoBox),
                        Entry(HeroSource.Arena, Kit.Icon("unlock_arena", 104), out BtnArena),
                        Entry(HeroSource.RoyalBundles, Kit.Icon("pack_hero", 104), out BtnRoyalBundles),
                        Entry(HeroSource.Union, Kit.Icon("unlock_union", 104), out BtnClanCompetition)
                    )
                    .As(out ContentSource),
                Kit.Text("UIHeroSource/None", out TextTip)
            )
            .As(out Frame);

    private static RectNode Entry(
        HeroSource place,
        RectNode icon,
        out Button go,
        [CallerArgumentExpression(nameof(go))] string name = ""
    ) =>
        Kit.ListRow(
            icon,
            Kit.Text($"UIHeroSource/{place}", TextStyles.Strong),
            Kit.Spacer(),
            Kit.Button(ButtonStyle.Confirm, "UIHeroSource/Go", out go, name: name).Compact()
        );
}
