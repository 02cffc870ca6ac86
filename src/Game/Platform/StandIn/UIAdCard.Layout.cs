using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Platform.StandIn;

public sealed partial class UIAdCard
{
    private Button BtnClose = null!;
    private Image Progress = null!;
    private Label TextCountdown = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "UIAdCard/Title",
            out BtnClose,
            Kit.Picture("ad_poster", height: 636).With(Kit.Sparkles(720, 520).At(Anchor.Center)),
            Kit.Text("UIAdCard/Brand", TextStyles.Banner).Pulsing(),
            Kit.Text("UIAdCard/Slogan"),
            Kit.Panel(
                Surface.Well,
                Kit.Bar(out Progress, out TextCountdown, BarColor.Gold),
                Kit.Text("UIAdCard/Warning", TextStyles.Note)
            )
        );
}
