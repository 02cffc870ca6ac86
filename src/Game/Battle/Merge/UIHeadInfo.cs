namespace RacketRoad.Game.Battle.Merge;

/// <summary>Lies over the board: the level of every squad, an arrow on those with a twin, and the name of a dragged unit.</summary>
public sealed class UIHeadInfo : UIPanel
{
    private const float FullSizeHeight = 75;
    private const float SmallestBadge = 0.62f;

    private static readonly Vector3 BadgeOffset = new(-1.5f, 0, -1.6f);
    private static readonly Vector3 TagOffset = new(0, 9, 0);

    private readonly List<(RectNode Root, Label Level, RectNode Twin)> badges = [];
    private RectNode Tag = null!;
    private Label TextName = null!;

    public void InitData(SoldierData unit) =>
        TextName.Text = Loc.Get(
            unit.IsHero
                ? EntityData_HeroCfgMgr.Instance[unit.SoldierId].NameID
                : EntityData_SoldierCfgMgr.Instance[unit.SoldierId].NameID
        );

    /// <summary>Null hides the tag.</summary>
    public void MoveTo(Vector3? position)
    {
        Tag.SetActive(position is not null);
        if (position is { } point)
            Tag.LocalPosition = CameraUtil.WorldToScreenPoint(Node, point + TagOffset);
    }

    protected override Node Layout() =>
        Kit.Overlay([
                .. Enumerable.Range(0, GameDataMgr.TrunkCount * GameDataMgr.GridCount).Select(_ => Badge()),
                Kit.Stack(Kit.Text(out TextName, TextStyles.Number))
                    .On(Surface.Glass, new Insets(24, 10))
                    .Astride(Anchor.Center)
                    .Hidden()
                    .As(out Tag),
            ])
            .Untouchable();

    protected override void OnInit()
    {
        ListenerType.DeleteEffect.Listen(this, Refresh);
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
    }

    protected override void LateUpdate()
    {
        // From afar, badges of full size would hide the squads.
        var height = Camera.Main is { } camera ? camera.Node.Position.Y : FullSizeHeight;
        var scale = new Vector3(Math.Clamp(FullSizeHeight / height, SmallestBadge, 1));
        foreach (var truck in TeamController.Instance.TeamDic.Values)
        {
            foreach (var squad in truck.Soldiers)
            {
                var badge = badges[squad.Index].Root;
                badge.LocalScale = scale;
                badge.SetActive(squad.Count > 0 && squad.Model.ActiveInHierarchy);
                badge.LocalPosition = CameraUtil.WorldToScreenPoint(Node, squad.Model.Position + BadgeOffset);
            }
        }
    }

    private RectNode Badge()
    {
        var twin = Kit.Stack(Kit.Icon("icon_arrow_up", 44).Bobbing(6)).Astride(Anchor.Right, 14, 4);
        var root = Kit.Box(
                52,
                52,
                Kit.Icon("round_neutral", 52),
                Kit.Text(out var level, TextStyles.Small, "Level").Astride(Anchor.Center, y: 3),
                twin
            )
            .Astride(Anchor.Center)
            .Hidden();
        badges.Add((root, level, twin));
        return root;
    }

    private void Refresh()
    {
        var hub = GameDataMgr.Instance;
        foreach (var (slot, uid) in hub.PlatformData.Soldiers.Index())
        {
            var unit = hub.GetSoldier(uid);
            badges[slot].Level.Text = $"{unit.Level}";
            badges[slot].Twin.SetActive(uid != 0 && hub.GetCanMergeBySoldierId(uid, unit).Count > 0);
        }
    }
}
