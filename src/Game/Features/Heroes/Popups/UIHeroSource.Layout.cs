/*
 * Builds the hero source dialog: the hero's card, one row for each possible source, and a tip for
 * when there is none. The rows stand in the order of HeroSource, and that order carries meaning,
 * because OnOpen shows or hides row i according to source number i + 1. A new source therefore
 * needs its row at the matching position. The buttons assigned here get their handlers in OnInit.
 */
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
    /// <summary>
    /// The only row icon kept in a field, because OnOpen sets its sprite to the portrait of the
    /// hero shown.
    /// </summary>
    private Image ImgOffer = null!;
    private ItemSoldier Card = null!;

    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UIHeroSource.Title,
                out BtnClose,
                Kit.Stack(Kit.Rays(400), ItemSoldier.Create().Node.As(out Card)),
                Kit.Column(
                        Entry(HeroSource.Tavern, Kit.Icon(Sprites.UnlockTavern, 104), out BtnCardGo),
                        Entry(HeroSource.Offer, Kit.Icon(out ImgOffer, 104), out BtnCapoGo),
                        Entry(HeroSource.FirstPurchase, Kit.Icon(Sprites.UnlockFirstpurchase, 104), out BtnPurchaseGo),
                        Entry(HeroSource.LuckyWheel, Kit.Icon(Sprites.UnlockActivity, 104), out BtnLuckyWheel),
                        Entry(
                            HeroSource.CardMaster,
                            Kit.Icon(Sprites.ItemIconLegendaryCardPack, 104),
                            out BtnCardMaster
                        ),
                        Entry(HeroSource.HeroBox, Kit.Icon(Sprites.IconGoldBox, 104), out BtnCapoBox),
                        Entry(HeroSource.Arena, Kit.Icon(Sprites.UnlockArena, 104), out BtnArena),
                        Entry(HeroSource.RoyalBundles, Kit.Icon(Sprites.PackHero, 104), out BtnRoyalBundles),
                        Entry(HeroSource.Union, Kit.Icon(Sprites.UnlockUnion, 104), out BtnClanCompetition)
                    )
                    .As(out ContentSource),
                Kit.Text(Texts.UIHeroSource.None, out TextTip)
            )
            .As(out Frame);

    /// <summary>
    /// The member name of place becomes part of the text key, so Tavern reads "UIHeroSource/Tavern"
    /// and renaming a member changes the key. The compiler fills name with the text of the go
    /// argument at each call; it is passed on because in here the button is known only as go.
    /// </summary>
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
            Kit.Button(ButtonStyle.Confirm, Texts.UIHeroSource.Go, out go, name: name).Compact()
        );
}
