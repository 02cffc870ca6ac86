using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Road;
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

    /// <summary>A truck's deck is two slots across.</summary>
    private const int SlotsPerRow = 2;

    /// <summary>The strip of road between a squad's outermost figure and its badge.</summary>
    private const float BadgeGap = 4;

    /// <summary>
    /// How far along its slot a badge beside the deck stands from the slot's middle: those of the deck's left half
    /// toward the cab, those of its right half toward the tail.
    /// </summary>
    private const float BadgeStagger = 0.8f;

    /// <summary>
    /// A badge on its own mat takes up at most this share of the mat's height on screen, so that most of its squad
    /// stays in sight.
    /// </summary>
    private const float MatShare = 0.5f;

    /// <summary>A badge on a mat is never shorter than this, so that its number is read at half size.</summary>
    private const float SmallestOnMat = 36;

    /// <summary>The strip of mat between a badge on it and the mat's edges.</summary>
    private const float MatInset = 3;

    /// <summary>
    /// Another truck or a hero's car stands alongside when it is this close along the road (less than a truck's
    /// length) and across it (less than two lanes).
    /// </summary>
    private const float AlongsideReach = 12;

    private const float AcrossReach = 16;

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
            var squads = truck.Soldiers.ToDictionary(squad => squad.Index);
            // A squad's outline serves its own badge and the badge of the squad that steps toward it.
            var outlines = new Dictionary<int, Vector3[]>();
            Vector3[] OutlineOf(SoldierMerge squad) =>
                outlines.TryGetValue(squad.Index, out var points)
                    ? points
                    : outlines[squad.Index] = [.. squad.Outline()];
            var facing = NeighbourSides(truck);
            foreach (var squad in truck.Soldiers)
            {
                var side = MathF.Sign(squad.Node.LocalPosition.X);
                // The road between two trucks is too narrow for a badge beside each of the facing squads, and one
                // beside a hero's car would be read as the hero's: these stand on their own mats instead, in the
                // corner by the rail and the cab.
                if (facing.Contains((int)side))
                {
                    PlaceOnMat(squad, scale, side);
                    continue;
                }
                // Left badges step toward the cab, where the slot numbers rise; right ones toward the tail. Each
                // stands past the figures of its own squad and of the one it steps toward, whose weapons may
                // reach out over the rail.
                var toward = squad.Index - (int)side * SlotsPerRow;
                var outline = squads.TryGetValue(toward, out var next)
                    ? OutlineOf(squad).Concat(OutlineOf(next))
                    : OutlineOf(squad);
                PlaceBadge(squad, scale, side, outline);
            }
        }
    }

    /// <summary>
    /// The sides of the deck, -1 and 1 across it, that face another truck of the convoy or a hero's car standing
    /// level with this truck.
    /// </summary>
    private static HashSet<int> NeighbourSides(Team truck)
    {
        var across = Vector3.Transform(Vec.Right, truck.Node.Rotation);
        var along = Vector3.Transform(Vec.Forward, truck.Node.Rotation);
        var controller = TeamController.Instance;
        return
        [
            .. controller
                .TeamDic.Values.Where(other => other != truck)
                .Select(other => other.Node)
                .Concat(controller.TeamHeroDic.Values.Select(seat => seat.Node))
                .Where(node => node.ActiveInHierarchy)
                .Select(node => node.Position - truck.Node.Position)
                .Where(offset =>
                    MathF.Abs(Vector3.Dot(offset, along)) < AlongsideReach
                    && MathF.Abs(Vector3.Dot(offset, across)) < AcrossReach
                )
                .Select(offset => MathF.Sign(Vector3.Dot(offset, across))),
        ];
    }

    private void PlaceOnMat(SoldierMerge squad, Vector3 scale, float side)
    {
        var badge = badges[squad.Index].Root;
        badge.SetActive(squad.Count > 0 && squad.Model.ActiveInHierarchy);
        Vector2 OnMat(float across, float along) =>
            CameraUtil
                .WorldToScreenPoint(
                    Node,
                    squad.Node.Position
                        + Vector3.Transform(
                            new Vector3(
                                side * across * MergeKuangController.MatSize.X / 2,
                                0,
                                along * MergeKuangController.MatSize.Y / 2
                            ),
                            squad.Node.Rotation
                        )
                )
                .XY();
        var (middle, corner) = (OnMat(0, 0), OnMat(1, 1));
        var height = MathF.Abs(OnMat(0, 1).Y - OnMat(0, -1).Y);
        var fit = MathF.Max(MatShare * height, SmallestOnMat) / badge.Size.Y;
        badge.LocalScale = new Vector3(MathF.Min(scale.X, fit));
        var half = badge.Size * badge.LocalScale.X / 2;
        var inward = new Vector2(MathF.Sign(middle.X - corner.X), MathF.Sign(middle.Y - corner.Y));
        var centre = corner + inward * (half + new Vector2(MatInset));
        badge.LocalPosition = new Vector3(centre, 0);
    }

    private void PlaceBadge(SoldierMerge squad, Vector3 scale, float side, IEnumerable<Vector3> outline)
    {
        var badge = badges[squad.Index].Root;
        badge.LocalScale = scale;
        badge.SetActive(squad.Count > 0 && squad.Model.ActiveInHierarchy);
        var along = Vector3.Transform(Vec.Forward * -side * BadgeStagger, squad.Node.Rotation);
        var middle = CameraUtil.WorldToScreenPoint(Node, squad.Model.Position + along);
        var rail = CameraUtil.WorldToScreenPoint(
            Node,
            squad.Model.Position + Vector3.Transform(Vec.Right * side, squad.Node.Rotation)
        );
        var outward = MathF.Sign(rail.X - middle.X);
        var reach = outline
            .Select(point => CameraUtil.WorldToScreenPoint(Node, point).X * outward)
            .DefaultIfEmpty(middle.X * outward)
            .Max();
        var x = outward * (reach + BadgeGap + badge.Size.X * scale.X / 2);
        badge.LocalPosition = new Vector3(x, middle.Y, 0);
    }

    /// <summary>A star for each level up to four, else one badge with the number.</summary>
    private RectNode LevelStrip()
    {
        stars.AddRange(
            Enumerable
                .Range(0, MostStars)
                .Select(_ => Kit.Box(StarWidth, StarWidth, Kit.Icon(Sprites.IconStar, 56)).Named("Star"))
        );
        HighLevel = Kit.Box(
                HighLevelWidth,
                HighLevelWidth,
                Kit.Icon(Sprites.IconStarBlue, HighLevelWidth),
                Kit.Text(out TxtLevel, TextStyles.Strong)
            )
            .Named(nameof(HighLevel));
        return Kit.Row(0, [.. stars, HighLevel]).FitWidth();
    }

    /// <summary>
    /// A square plate in the colour of the squad's level. While the squad has a twin an arrow sits on the plate's
    /// top edge, so that on a crowded deck it cannot be taken for a neighbour's, and the plate stays square enough
    /// to sit in a corner of a mat.
    /// </summary>
    private RectNode Badge()
    {
        var twin = Kit.Stack(Kit.Icon(Sprites.IconArrowUp, 34).Bobbing(3))
            .Sized(34, 34)
            .Named("Twin")
            .Astride(Anchor.Top, y: 8)
            .Hidden();
        var plate = new Image { SpriteName = Sprites.Tag };
        var root = Kit.Row(0, Kit.Text(out var level, TextStyles.Number, "Level"))
            .FitWidth()
            .Change(node => node.Add(plate))
            .Tall(54)
            .AtLeast(width: 54)
            .Padded(new Insets(8, 0, 8, 4))
            .With(twin)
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
