namespace RacketRoad.Game.Battle.Screens.Numbers;

/// <summary>The bars that float over heroes, and a captive's cry for help.</summary>
public sealed class UIHeroInfoLayer : UIPanel
{
    private const float HeadHeight = 3.5f;

    private readonly List<HpBar> bars = [];

    private IEnumerable<HpBar> LiveBars => bars.Where(bar => bar.Exists());

    /// <returns>The new bar; none once the fight has begun.</returns>
    public HpBar? AddHeroInfoPanel(SoldierData data, Node target, bool isPlayer)
    {
        if (StageManager.Instance.State != StageState.Formation)
            return null;
        var bar = HpBar.Create();
        bar.InitData(data, isPlayer);
        Follow(bar.Node, target.Find(nameof(HpBar)) ?? target.AddChild(nameof(HpBar), Vec.Up * HeadHeight));
        bars.Add(bar);
        return bar;
    }

    /// <summary>A bubble over a captive. It never rises into the heading, where it would cover the cash.</summary>
    public void HumanHelp(Node target)
    {
        var cry = Kit.Box(1, 1)
            .With(
                Kit.Tip(Kit.Text("UIHeroInfo/Help", TextStyles.Strong))
                    .Astride(Anchor.Center, 0, 90)
                    .Pulsing()
                    .As(out RectNode bubble)
            )
            .Astride(Anchor.Center);
        Node.With(cry);
        cry.Add(
            new HelpCry
            {
                Captive = target,
                Target = target.AddChild("cry", Vec.Up * 2 * HeadHeight),
                Bubble = bubble,
            }
        );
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

    /// <summary>Follows its captive on the screen, held down below the heading of the battle's counts.</summary>
    private sealed class HelpCry : Widget
    {
        private const float Gap = 12;

        public required Node Captive { get; init; }

        /// <summary>The point above the captive's head.</summary>
        public required Node Target { get; init; }

        public required RectNode Bubble { get; init; }

        protected override void LateUpdate()
        {
            if (!Target.Exists())
                return;
            Node.LocalPosition = CameraUtil.WorldToScreenPoint(UiRoot.Instance.Node, Target.Position);
            // A captive out of the top of the screen takes its cry along.
            var onScreen = CameraUtil.WorldToScreenPoint(UiRoot.Instance.Node, Captive.Position).Y < Screen.Size.Y / 2;
            if (
                !onScreen
                || UILoadManager.Instance.GetPanel<UIBattleLayer>() is not { } hud
                || !hud.Node.ActiveInHierarchy
            )
                return;
            var above = Bubble.ScreenRect.Max.Y - (hud.HeadingBottom - Gap);
            if (above > 0)
                Node.LocalPosition -= new Vector3(0, above, 0);
        }
    }

    private void Follow(RectNode overlay, Node target)
    {
        Node.With(overlay);
        overlay.Add<Follow3DObject>().Target = target;
    }
}
