/*
 * Builds one reward cell: a square box with light effects, the item and its marks, tappable as a
 * whole. Layout stores in fields the parts that Fill, SetMarks and the animations later switch or
 * move, so it has to run before them.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Pass;

public sealed partial class PassCell
{
    private ItemCell item = null!;
    private RectNode GetMark = null!,
        ReceiveMark = null!,
        Effect_Claim = null!,
        LockMark = null!,
        Effect_Passport_HeroIconLight = null!,
        HeroMark = null!;
    private Button button = null!;

    /// <summary>
    /// The index only names the tap target, as in Item_2 for index 2; it picks no reward.
    /// </summary>
    private RectNode Layout(int index) =>
        Kit.Box(
                Size,
                Size,
                Kit.Rays(Size * 1.5f, UiColors.Amber).Astride(Anchor.Center).As(out Effect_Passport_HeroIconLight),
                Kit.Glow(Size * 1.4f, UiColors.Gold).Pulsing().As(out Effect_Claim),
                Kit.ItemCell(out item, Size).Astride(Anchor.Center).Named("Icon"),
                Kit.Icon(Sprites.IconLock, 64).Astride(Anchor.TopRight, -8, -8).As(out LockMark),
                Kit.Icon(Sprites.IconTick, 96).Astride(Anchor.Center).As(out GetMark),
                Kit.Icon(Sprites.IconStar, 48).Astride(Anchor.TopLeft, 8, -8).Hidden().As(out HeroMark),
                Kit.Tag(Texts.UiBattlePass.Claim, UiColors.Green).Astride(Anchor.Top, y: 4).As(out ReceiveMark)
            )
            .Tappable(out button, $"Item_{index}");
}
