using System.Runtime.CompilerServices;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Results;

public abstract partial class ArenaResultDialog<TData>
{
    private const float BodyWidth = 900;
    private const float BodyHeight = 560;
    private const float PrizeIconSize = 150;
    private const float ButtonWidth = 520;
    private const float MarkDegreesPerSecond = -100;

    private Button nextBtn = null!,
        reportBtn = null!,
        panel_back = null!;
    private Label tips = null!;
    private RectNode BannerAnimation = null!,
        normalPanel = null!,
        noNetwork = null!,
        LoadingMark = null!;

    /// <summary>
    /// The banner, then one of three things in the same place: the waiting mark, the result, or the notice that no
    /// result came; then the ways on.
    /// </summary>
    protected RectNode Frame(RectNode banner, string headingKey, RectNode result, string tipKey) =>
        Kit.Modal(
            out panel_back,
            banner.As(out BannerAnimation),
            Kit.Box(
                BodyWidth,
                BodyHeight,
                Kit.Panel(Surface.Navy, Kit.Text(headingKey, TextStyles.Heading), result)
                    .Wide(BodyWidth)
                    .As(out normalPanel),
                Kit.Panel(
                        Surface.Navy,
                        Kit.Picture(Sprites.ArenaNoSignal, height: 260),
                        Kit.Text(Texts.UIArenaResult.NoNetwork, TextStyles.Body).FitWidth(BodyWidth - 2 * Kit.Margin)
                    )
                    .Wide(BodyWidth)
                    .As(out noNetwork),
                Kit.Panel(
                        Surface.Navy,
                        Kit.Icon(Sprites.IconSpinner, 120).Spinning(MarkDegreesPerSecond),
                        Kit.Text(Texts.UIArenaResult.Reporting, TextStyles.Heading)
                    )
                    .Wide(BodyWidth)
                    .As(out LoadingMark)
            ),
            Kit.Column(
                24,
                // Next is hidden while the result is on its way; its place is kept, so that nothing moves when it comes.
                Kit.Box(
                    ButtonWidth,
                    Kit.ButtonHeight,
                    Kit.Button(ButtonStyle.Main, Texts.UIArenaResult.Next, out nextBtn).Wide(ButtonWidth)
                ),
                Kit.Button(ButtonStyle.Neutral, Texts.UIArenaResult.Report, out reportBtn, icon: Sprites.IconScroll)
                    .Wide(ButtonWidth),
                Kit.Text(tipKey, out tips, TextStyles.Note).FitWidth(BodyWidth)
            )
        );

    /// <summary>A prize: its picture on a glow, and the amount beneath.</summary>
    protected static RectNode Prize(
        string icon,
        out Label amount,
        [CallerArgumentExpression(nameof(amount))] string name = ""
    ) =>
        Kit.Column(
                0,
                Kit.Stack(Kit.Glow(240).Astride(Anchor.Center), Kit.Icon(icon, PrizeIconSize)),
                Kit.Text(out amount, TextStyles.Title, name)
            )
            .Wide(240);

    /// <summary>A line that counts the units still standing, behind a face of their side.</summary>
    protected static RectNode Standing(
        string face,
        string key,
        out Label title,
        out Label count,
        [CallerArgumentExpression(nameof(title))] string titleName = "",
        [CallerArgumentExpression(nameof(count))] string countName = ""
    ) =>
        Kit.Row(
                16,
                Kit.Icon(face, 88),
                Kit.Text(key, out title, TextStyles.Strong, titleName).FitWidth(520),
                Kit.Text(out count, TextStyles.Title, countName)
            )
            .FitWidth();
}
