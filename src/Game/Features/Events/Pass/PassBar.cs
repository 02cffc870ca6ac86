using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Services;
using RacketRoad.Game.UI;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Events.Pass;

/// <summary>
/// The pass bar: the level being worked towards on its badge, one notch per medal of that level's requirement, and
/// the medals over the requirement. The pass screen, the home widget and the medal overlay draw it alike.
/// </summary>
public sealed class PassBar : Widget
{
    private Image fill = null!;
    private Label progress = null!,
        level = null!;
    private RectNode lineRoot = null!,
        badge = null!;

    /// <summary>The level shown on the badge.</summary>
    public RectNode Badge => badge;

    public static PassBar Create(float width, float badgeSize = 112)
    {
        var bar = new PassBar();
        return bar.Layout(width, badgeSize).Add(bar);
    }

    /// <summary>Draws the bar for a level and its medals.</summary>
    /// <param name="requirement">The medals that the level needs to be left.</param>
    public void Draw(int passLevel, int medals, int requirement, int maxLevel)
    {
        ShowTicks(requirement);
        if (passLevel < maxLevel)
        {
            level.Text = Invariant($"{passLevel + 1}");
            progress.Text = Invariant($"{medals}/{requirement}");
            fill.FillAmount = requirement > 0 ? Math.Clamp((float)medals / requirement, 0, 1) : 0;
        }
        else
        {
            level.Text = Invariant($"{maxLevel}");
            progress.Bind(Texts.UiBattlePass.Max);
            fill.FillAmount = 1;
        }
    }

    /// <summary>Draws the pass as it stands.</summary>
    public void Draw(IBattlePass pass) => Draw(pass.Level, pass.Exp, pass.NextLevelExp(), pass.MaxLevel);

    /// <summary>One notch between each two medals, at k / requirement of the bar.</summary>
    private void ShowTicks(int requirement)
    {
        var needed = requirement - 1;
        while (lineRoot.Children.Count < needed)
            lineRoot.AddChild(Tick());
        for (var i = 0; i < lineRoot.Children.Count; i++)
        {
            var tick = (RectNode)lineRoot.Children[i];
            tick.SetActive(i < needed);
            if (i < needed)
            {
                tick.SetAnchor(new Vector2((i + 1f) / requirement, 0.5f));
                tick.AnchoredPosition = Vector2.Zero;
            }
        }
    }

    private static RectNode Tick() =>
        Kit.Shape(Sprites.Rounded, UiColors.Ink.WithAlpha(0.45f)).Sized(4, 26).Astride(Anchor.Left);

    private RectNode Layout(float width, float badgeSize) =>
        Kit.Row(
            gap: 8,
            Kit.Stack(
                    Kit.Icon(Sprites.PassBadge, badgeSize),
                    Kit.Text(out level, TextStyles.Title with { Size = badgeSize * 0.4f }, "TextLevel")
                        .FitWidth(badgeSize * 0.6f)
                )
                .As(out badge),
            Kit.Bar(out fill, BarColor.Gold, "SliderBattlePass")
                .Wide(width - badgeSize - 8)
                .Tall(Math.Max(44, badgeSize * 0.42f))
                .With(
                    new RectNode("lineRoot").Stretched().With(Tick()).As(out lineRoot),
                    Kit.Text(out progress, TextStyles.Small, "TextProgress").Stretched(new Insets(12, 0))
                )
        );
}
