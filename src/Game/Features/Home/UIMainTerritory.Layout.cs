/*
 * Builds the town page: one tall picture in a scroll column, with four building buttons and a
 * truck placed on it by offsets from its centre. Layout fills the control fields that the rest of
 * the class relies on, so nothing may read them earlier. Node names matter here: the clip moves
 * the node called Truck, and the locks and badges are reached through Tab and lock.
 */
using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Effects;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home;

public sealed partial class UIMainTerritory
{
    private const float PictureHeight = 2160;

    /// <summary>
    /// The truck's x runs from 0 to 1500 in 4 seconds at an even speed. Its parent sits at -750
    /// from the centre, so it crosses from -750 to 750.
    /// </summary>
    private static readonly AnimationClip Drive = new AnimationClip("animation", 4).Move(
        "Truck",
        (0, 0, 0, 0),
        (4, 1500, 0, 0, Ease.Linear)
    );

    private ScrollView ScrollView = null!;
    private Button BtnFusion = null!,
        BtnUnion = null!,
        BtnResource = null!,
        BtnPort = null!;
    private Puppet SkeletonUnion = null!;

    protected override Node Layout()
    {
        var traffic = Kit.Box(0, 0, Kit.Icon(Sprites.TownTruck, 200).Astride(Anchor.Center).Named("Truck"))
            .Astride(Anchor.Center, -750, 64);
        SkeletonUnion = traffic.Add(new Puppet(Drive));
        var page = Kit.Overlay(Kit.Backdrop(), Kit.ScrollColumn(out ScrollView).Stretched());
        ScrollView.Elastic = false;
        ScrollView
            .Content.Padded(0)
            .AddChild(
                Kit.Box(
                    Screen.Width,
                    PictureHeight,
                    Kit.Picture(Sprites.TownGround, PictureHeight).Astride(Anchor.Center),
                    Site(Sprites.TownUnion, Texts.UIMainTerritory.Union, out BtnUnion, nameof(BtnUnion))
                        .Astride(Anchor.Center, -260, 420),
                    Site(Sprites.TownLab, Texts.UIMainTerritory.Fusion, out BtnFusion, nameof(BtnFusion))
                        .Astride(Anchor.Center, 260, 420),
                    traffic,
                    Site(Sprites.TownStation, Texts.UIMainTerritory.Resource, out BtnResource, nameof(BtnResource))
                        .Astride(Anchor.Center, -250, -300),
                    Site(Sprites.TownPort, Texts.UIMainTerritory.Port, out BtnPort, nameof(BtnPort))
                        .Astride(Anchor.Center, 280, -440)
                )
            );
        AddRedDot(BtnFusion, RedDotType.Fusion);
        AddRedDot(BtnResource, RedDotType.Resourece);
        AddRedDot(BtnUnion, RedDotType.NoUnion);
        return page;
    }

    /// <summary>
    /// The badge hangs on the name plate, so the button must come from Site, which names that plate
    /// Tab.
    /// </summary>
    private static void AddRedDot(Button site, RedDotType kind)
    {
        ((RectNode)site.Node.Find("Tab")!).With(Kit.RedDot(out var redDot));
        site.Node.Add(new RedDotItem(redDot, kind));
    }

    /// <summary>
    /// The lock sits inside the plate, where InitializeView finds it as Tab/lock to show or hide
    /// it. FitWidth lets the plate follow its content once the layout is rebuilt.
    /// </summary>
    private static RectNode Site(string sprite, string nameKey, out Button button, string name) =>
        Kit.Box(
                470,
                470,
                Kit.Icon(sprite, 470).Astride(Anchor.Center),
                Kit.Row(gap: 8, Kit.Icon(Sprites.IconLock, 48).Named("lock"), Kit.Text(nameKey, TextStyles.Number))
                    .On(Surface.Navy, new Insets(28, 14, 28, 18))
                    .FitWidth()
                    .Astride(Anchor.Bottom)
                    .Named("Tab")
            )
            .Tappable(out button, name);
}
