/*
 * Sets the stage for the merge demonstration: two equal squads, the bigger one they become, their
 * level badges, the effects and the finger. The actors of both states are in the tree from the
 * start, and ResetScene hides those of the merged state by zero scale or alpha. PlayAnim moves
 * them with the same constants that place them here, so a change of position must suit both.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial.Demos;

public sealed partial class UIComposeGuide
{
    /// <summary>The middles of the two slots of the picture's near row, from the picture's middle.</summary>
    private const float SlotX = 144;

    /// <summary>
    /// The height at which squads rest. PlayAnim joins them 24 higher, at -94 + 24 = -70, which is
    /// the height written out for Oval and Xiaobing3 below.
    /// </summary>
    private const float SoldierY = -94;

    /// <summary>Where the badges stand beside the near row: past the rails, the left one a little toward the cab.</summary>
    private const float BadgeX = 352;

    private const float LeftBadgeY = -90;
    /// <summary>
    /// Shared by Badge2 and Badge3, so the new level's badge appears exactly where the old one
    /// vanished.
    /// </summary>
    private const float RightBadgeY = -160;

    private Button Close = null!,
        Ok = null!;
    /// <summary>
    /// Xiaobing1 is the squad that is dragged from the left, Xiaobing2 its twin on the right and
    /// Xiaobing3 the result. Badge1 to Badge3 belong to them in the same order.
    /// </summary>
    private RectNode Xiaobing1 = null!,
        Xiaobing2 = null!,
        Xiaobing3 = null!,
        Oval = null!,
        LvUp = null!,
        Finger = null!,
        Halo = null!,
        Badge1 = null!,
        Badge2 = null!,
        Badge3 = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIComposeGuide.Title,
            out Close,
            DemoStage.Create(
                Sprites.GuideDeck,
                originY: 0,
                Kit.Picture(Sprites.GuideDeckHalo, out var halo, DemoStage.Height)
                    .Change(_ => halo.Color = LevelColors.Of(2))
                    .Astride(Anchor.Center)
                    .As(out Halo),
                Kit.Stack(Kit.Rays(520)).Astride(Anchor.Center, SlotX, -70).As(out Oval),
                Soldier(240).Astride(Anchor.Center, SlotX, SoldierY).As(out Xiaobing2),
                Soldier(240).Astride(Anchor.Center, -SlotX, SoldierY).As(out Xiaobing1),
                Soldier(290).Astride(Anchor.Center, SlotX, -70).As(out Xiaobing3),
                Badge(1, twin: true).Astride(Anchor.Center, -BadgeX, LeftBadgeY).As(out Badge1),
                Badge(1, twin: true).Astride(Anchor.Center, BadgeX, RightBadgeY).As(out Badge2),
                Badge(2, twin: false).Astride(Anchor.Center, BadgeX, RightBadgeY).As(out Badge3),
                Kit.Stack(Kit.Text(Texts.UIComposeGuide.LevelUp, TextStyles.Title))
                    .Astride(Anchor.Center, SlotX, 110)
                    .As(out LvUp),
                Kit.Icon(Sprites.GuideFinger, 200).Astride(Anchor.Center, -40, -360).As(out Finger)
            ),
            Kit.Text(Texts.UIComposeGuide.Tips),
            Kit.Button(ButtonStyle.Main, Texts.UIGuide.GotIt, out Ok)
        );

    /// <summary>
    /// All three squads share one picture, so only the height, 290 against 240, shows that the
    /// merged one is stronger.
    /// </summary>
    private static RectNode Soldier(float height) => Kit.Stack(Kit.Picture("long_soldier_head1001", height));

    /// <summary>The level plate of the board, in the level's colour, with the twin's arrow on its top edge.</summary>
    private static RectNode Badge(int level, bool twin)
    {
        var plate = new Image { SpriteName = Sprites.Tag, Color = LevelColors.Of(level) };
        var badge = Kit.Stack(Kit.Literal($"{level}", TextStyles.Number)).Change(node => node.Add(plate)).Sized(54, 54);
        // The arrow marks a squad that has a partner to merge with; the level 2 badge goes without
        // it, as no second such squad is on the stage.
        return twin
            ? badge.With(
                Kit.Stack(Kit.Icon(Sprites.IconArrowUp, 34).Bobbing(3)).Sized(34, 34).Astride(Anchor.Top, y: 8)
            )
            : badge;
    }
}
