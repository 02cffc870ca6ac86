using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>Lies over the board: the level of every squad, an arrow on those with a twin, and the name of a dragged unit.</summary>
public sealed class UIHeadInfo : UIPanel
{
    private const float FullSizeHeight = 75;
    private const float SmallestBadge = 0.62f;

    /// <summary>Levels up to this are counted in stars; higher ones are written as a number.</summary>
    private const int MostStars = 4;
    private const float StarWidth = 60;
    private const float HighLevelWidth = 80;

    private static readonly Vector3 BadgeOffset = new(-1.5f, 0, -1.6f);
    private static readonly Vector3 TagOffset = new(0, 9, 0);

    private readonly List<(RectNode Root, Label Level, RectNode Twin)> badges = [];
    private readonly List<RectNode> stars = [];
    private RectNode Tag = null!,
        HighLevel = null!;
    private Label TextName = null!,
        TxtLevel = null!;

    /// <summary>The name of the unit, and for a soldier his level; a hero shows no level.</summary>
    public void InitData(SoldierData unit)
    {
        if (unit.IsEmpty)
            return;
        TextName.Text = Loc.Get(
            unit.IsHero
                ? EntityData_HeroCfgMgr.Instance[unit.SoldierId].NameID
                : EntityData_SoldierCfgMgr.Instance[unit.SoldierId].NameID
        );
        var count = unit.IsHero ? 0 : unit.Level;
        foreach (var (index, star) in stars.Index())
            star.SetActive(count <= MostStars && index < count);
        HighLevel.SetActive(count > MostStars);
        TxtLevel.Text = $"{count}";
    }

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
                Kit.Row(12, Kit.Text(out TextName, TextStyles.Number), LevelStrip())
                    .FitWidth()
                    .On(Surface.Glass, new Insets(24, 10))
                    .Astride(Anchor.Center)
                    .Hidden()
                    .As(out Tag),
            ])
            .Untouchable();

    protected override void OnInit()
    {
        ListenerType.DeleteEffect.Listen(this, Refresh);
        ListenerType.DeleteEffectEndDrag.Listen(this, _ => Refresh());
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

    /// <summary>A star for each level up to four, else one badge with the number.</summary>
    private RectNode LevelStrip()
    {
        stars.AddRange(
            Enumerable
                .Range(0, MostStars)
                .Select(_ => Kit.Box(StarWidth, StarWidth, Kit.Icon("icon_star", 56)).Named("Star"))
        );
        HighLevel = Kit.Box(
                HighLevelWidth,
                HighLevelWidth,
                Kit.Icon("icon_star_blue", HighLevelWidth),
                Kit.Text(out TxtLevel, TextStyles.Strong)
            )
            .Named(nameof(HighLevel));
        return Kit.Row(0, [.. stars, HighLevel]).FitWidth();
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
