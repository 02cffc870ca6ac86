/*
 * Builds the node of a hero's cell and fills the fields that the rest of the class writes to.
 * Create returns the node with the widget attached, and OnInit may be called only then, as it uses
 * those fields at once.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Hud;

public sealed partial class ItemSkillPro
{
    private const float Size = 128;

    private Image Head = null!,
        Frame = null!,
        Progress = null!;
    private RectNode ImgDead = null!,
        EffectHeroIconGlow = null!;

    public static RectNode Create() => new ItemSkillPro().Layout();

    private RectNode Layout()
    {
        // The sizes derive from Size: in a frame of 128 the head is 108, the dial 112 and the glow
        // 160.
        var node = Kit.Box(
                Size,
                Size,
                Kit.Icon(out Frame, Size),
                Kit.Icon(out Head, Size - 20),
                Kit.Dial(out Progress, Size - 16, Sprites.HudCooldown).Hidden(),
                Kit.Icon(Sprites.HudSkull, 72).At(Anchor.BottomRight, 8, -8).As(out ImgDead).Hidden(),
                Kit.Stack(Kit.Icon(Sprites.HudReady, Size + 32).Pulsing(), Kit.Sparkles(Size, Size))
                    .At(Anchor.Center)
                    .As(out EffectHeroIconGlow)
                    .Hidden()
            )
            .Named(nameof(ItemSkillPro));
        node.Add(this);
        return node;
    }
}
