using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Views.Props;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Numbers;

/// <summary>The bars that float over heroes, and a captive's cry for help.</summary>
public sealed class UIHeroInfoLayer : UIPanel
{
    private const float HeadHeight = 3.5f;
    private const float CryGap = 12;

    private readonly List<HpBar> bars = [];

    private IEnumerable<HpBar> LiveBars => bars.Where(bar => bar.Exists());

    /// <returns>The new bar; none once the fight has begun.</returns>
    public HpBar? AddHeroInfoPanel(SoldierData data, Node target, bool isPlayer)
    {
        if (StageManager.Instance.State != StageState.Formation)
            return null;
        var bar = HpBar.Create();
        bar.InitData(data, isPlayer);
        var follow = Follow(
            bar.Node,
            target.Find(nameof(HpBar)) ?? target.AddChild(nameof(HpBar), Vec.Up * HeadHeight)
        );
        (follow.Held, follow.KeptInside) = (bar.Plate, true);
        bars.Add(bar);
        return bar;
    }

    /// <summary>A bubble over a captive. It never rises into the heading, where it would cover the cash.</summary>
    public void HumanHelp(Node target)
    {
        var cry = Kit.Box(1, 1)
            .With(
                Kit.Tip(Kit.Text(Texts.UIHeroInfo.Help, TextStyles.Strong))
                    .Astride(Anchor.Center, 0, 90)
                    .Pulsing()
                    .As(out RectNode bubble)
            )
            .Astride(Anchor.Center);
        Node.With(cry);
        var follow = cry.Add<Follow3DObject>();
        follow.Held = bubble;
        follow.Ceiling = () => CryCeiling(target);
        follow.Target = target.AddChild("cry", Vec.Up * 2 * HeadHeight);
    }

    /// <summary>
    /// The heading of the battle's counts, less a gap, while the captive is on the screen; a captive out of the top
    /// of the screen takes its cry along.
    /// </summary>
    private static float? CryCeiling(Node captive)
    {
        var onScreen = CameraUtil.WorldToScreenPoint(UiRoot.Instance.Node, captive.Position).Y < Screen.Size.Y / 2;
        return onScreen && UILoadManager.Instance.GetPanel<UIBattleLayer>() is { } hud && hud.Node.ActiveInHierarchy
            ? hud.HeadingBottom - CryGap
            : null;
    }

    protected override Node Layout()
    {
        // Under the bars: the numbers of reported changes of health.
        var popups = Kit.Overlay().Named("Popups");
        popups.IgnoresPointer = true;
        popups.Add(new UIPopupManager());
        return Kit.Overlay(popups);
    }

    protected override void OnInit()
    {
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
        ListenerType.HidHeroHpInbattle.Listen(this, () => ScaleBars(0));
        ListenerType.ShowHeroHpInbattle.Listen(this, () => ScaleBars(1));
        ListenerType.OnCastHeroSkill.Listen(
            this,
            (caster, skill) =>
                LiveBars.FirstOrDefault(bar => bar.IsHeroSkill(((GameEntity)caster).IsPlayerTag, skill))?.StartCdBar()
        );
        ListenerType.StartBattle.Listen(
            this,
            () =>
            {
                foreach (var bar in LiveBars)
                    bar.StartInitCdBar();
            }
        );
    }

    /// <summary>Hidden bars keep their place and their counting, and show again as they are.</summary>
    private void ScaleBars(float scale)
    {
        foreach (var bar in LiveBars)
            bar.Node.LocalScale = new Vector3(scale);
    }

    private Follow3DObject Follow(RectNode overlay, Node target)
    {
        Node.With(overlay);
        var follow = overlay.Add<Follow3DObject>();
        follow.Target = target;
        return follow;
    }
}
