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

    public void HumanHelp(Node target) =>
        Follow(
            Kit.Box(1, 1)
                .With(Kit.Tip(Kit.Text("UIHeroInfo/Help", TextStyles.Strong)).Astride(Anchor.Center, 0, 90).Pulsing())
                .Astride(Anchor.Center),
            target.AddChild("cry", Vec.Up * 2 * HeadHeight)
        );

    protected override Node Layout() => Kit.Overlay();

    protected override void OnInit()
    {
        Node.Alpha = 1;
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
        ListenerType.HidHeroHpInbattle.Listen(this, () => Node.Alpha = 0);
        ListenerType.ShowHeroHpInbattle.Listen(this, () => Node.Alpha = 1);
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

    private void Follow(RectNode overlay, Node target)
    {
        Node.With(overlay);
        overlay.Add<Follow3DObject>().Target = target;
    }
}
