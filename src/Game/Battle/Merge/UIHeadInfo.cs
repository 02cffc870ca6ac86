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

    /// <summary>Over four trucks a smaller badge would no longer be read at half size.</summary>
    private const float SmallestBadge = 0.8f;

    /// <summary>Levels up to this are counted in stars; higher ones are written as a number.</summary>
    private const int MostStars = 4;
    private const float StarWidth = 60;
    private const float HighLevelWidth = 80;

    /// <summary>
    /// From a slot's middle to its edge on the truck's rail, where the badge stands beside its own squad: the figures
    /// of the slot in front reach up over the near edge, those of the slot alongside never come this far out.
    /// </summary>
    private const float BadgeReach = 1.95f;
    private static readonly Vector3 TagOffset = new(0, 9, 0);

    private readonly List<(RectNode Root, Label Level, Image Plate, RectNode Twin)> badges = [];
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
                var outward = new Vector3(MathF.Sign(squad.Node.LocalPosition.X) * BadgeReach, 0, 0);
                var edge = squad.Model.Position + Vector3.Transform(outward, squad.Node.Rotation);
                badge.LocalPosition = CameraUtil.WorldToScreenPoint(Node, edge);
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

    /// <summary>
    /// A plate in the colour of the squad's level. While the squad has a twin an arrow stands inside it beside the
    /// number, so that on a crowded deck it cannot be taken for a neighbour's.
    /// </summary>
    private RectNode Badge()
    {
        var twin = Kit.Stack(Kit.Icon("icon_arrow_up", 40).Bobbing(3)).Sized(34, 40).Named("Twin").Hidden();
        var plate = new Image { SpriteName = "tag" };
        var root = Kit.Row(2, Kit.Text(out var level, TextStyles.Number, "Level"), twin)
            .FitWidth()
            .Change(node => node.Add(plate))
            .Tall(54)
            .AtLeast(width: 54)
            .Padded(new Insets(10, 0, 10, 4))
            .Astride(Anchor.Center)
            .Named("Badge")
            .Hidden();
        badges.Add((root, level, plate, twin));
        return root;
    }

    private void Refresh()
    {
        var hub = GameDataMgr.Instance;
        foreach (var (slot, uid) in hub.PlatformData.Soldiers.Index())
        {
            var unit = hub.GetSoldier(uid);
            badges[slot].Level.Text = $"{unit.Level}";
            badges[slot].Plate.Color = LevelColors.Of(unit.Level);
            badges[slot].Twin.SetActive(uid != 0 && hub.GetCanMergeBySoldierId(uid, unit).Count > 0);
        }
    }
}
