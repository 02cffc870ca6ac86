using RacketRoad.Engine.Graphics;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Bag;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Battle.Merge;

/// <summary>Every squad of a full convoy, its badge and its twin's arrow, as the board's cameras show them.</summary>
public sealed class FullDeckTests
{
    /// <summary>Overlaps of a pixel or two on the 1080 screen are antialiasing, not a figure over another.</summary>
    private const float Touch = 2;

    [Theory]
    [InlineData(15, false)]
    [InlineData(36, false)]
    [InlineData(46, false)]
    [InlineData(70, false)]
    [InlineData(70, true)]
    public void No_squad_stands_over_another_and_every_badge_stands_clear_by_its_own_slot(int stage, bool bag)
    {
        using var game = TestGame.AtArrange([], stage, TestGame.FullConvoy(level: 3));
        if (bag)
            game.Tap("UIBattleArrange/BtnBag");
        game.Wait(2);

        var squads = TeamController
            .Instance.TeamDic.Values.Where(truck => truck.IsPlayer)
            .SelectMany(truck => truck.Soldiers)
            .Where(squad => squad.Count > 0 && squad.Model.ActiveInHierarchy)
            .ToList();
        Assert.Equal(GameDataMgr.Instance.GetUnlockTeamNum() * GameDataMgr.GridCount, squads.Count);
        var badges = Badges().Where(badge => badge.Root.ActiveInHierarchy).ToList();
        Assert.Equal(squads.Count, badges.Count);
        // Under the open bag only what stands above its top edge is seen.
        bool Seen(Rect rect) => BagScreen.Shown?.Covers(rect.Center) != true;
        var figures = squads
            .SelectMany(squad => Figures(squad).Select(rect => (squad.Index, rect)))
            .Where(figure => Seen(figure.rect))
            .ToList();
        badges = [.. badges.Where(badge => Seen(badge.Rect))];
        Assert.NotEmpty(badges);

        var crossings = (
            from a in figures
            from b in figures
            where a.Index < b.Index && Deep(a.rect, b.rect) > Touch
            select $"{a.Index}/{b.Index}"
        ).Distinct();
        // A badge may stand on its own squad's mat, never over another squad, of its truck or the one alongside.
        var covered = (
            from badge in badges
            from figure in figures
            where badge.Slot != figure.Index && Deep(badge.Rect, figure.rect) > Touch
            select $"{badge.Slot} on {figure.Index}"
        ).Distinct();
        var mats = squads.ToDictionary(squad => squad.Index, Mat);
        var astray =
            from badge in badges
            let nearest = mats.MinBy(mat => Distance(mat.Value, badge.Rect.Center)).Key
            where nearest != badge.Slot
            select $"{badge.Slot} by {nearest}";
        var stacked = (
            from a in badges
            from b in badges
            where a.Slot < b.Slot && Deep(a.Rect, b.Rect) > Touch
            select $"{a.Slot}/{b.Slot}"
        ).Distinct();
        Assert.Empty(crossings);
        Assert.Empty(covered);
        Assert.Empty(stacked);
        Assert.Empty(astray);
    }

    /// <summary>How far a point is from a box; 0 inside it.</summary>
    private static float Distance(Rect rect, Vector2 point) =>
        (Vector2.Max(rect.Min - point, Vector2.Zero) + Vector2.Max(point - rect.Max, Vector2.Zero)).Length();

    /// <summary>The box on screen of a slot's mat on the deck.</summary>
    private static Rect Mat(SoldierMerge squad)
    {
        var half = MergeKuangController.MatSize / 2;
        var corners = (
            from x in (float[])[-half.X, half.X]
            from z in (float[])[-half.Y, half.Y]
            select TestGame.OnScreen(squad.Node.Position + Vector3.Transform(new Vector3(x, 0, z), squad.Node.Rotation))
        ).ToList();
        return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>How far two boxes reach into each other, the lesser of the two ways.</summary>
    private static float Deep(Rect a, Rect b)
    {
        var overlap = a.Intersect(b);
        return overlap.IsEmpty ? 0 : Math.Min(overlap.Width, overlap.Height);
    }

    /// <summary>
    /// The box on screen of each figure of a squad at rest: from his feet to the top of his hat, and at half his
    /// height as wide and as deep as his arms and weapon reach. A box round all eight corners of his bounds would
    /// take in the air above his shoulders, which a figure is round enough to leave free.
    /// </summary>
    private static IEnumerable<Rect> Figures(SoldierMerge squad) =>
        squad
            .Model.GetAllInChildren<SkinnedRenderer>()
            .Select(skin =>
            {
                var box = skin.Mesh!.Bounds.Transformed(skin.Node.LocalToWorld);
                var (centre, half) = (box.Center, box.Size / 2);
                Vector3[] hull =
                [
                    centre with
                    {
                        Y = box.Min.Y,
                    },
                    centre with
                    {
                        Y = box.Max.Y,
                    },
                    centre + Vec.Right * half.X,
                    centre - Vec.Right * half.X,
                    centre + Vec.Forward * half.Z,
                    centre - Vec.Forward * half.Z,
                ];
                var points = hull.Select(TestGame.OnScreen).ToList();
                return Rect.FromCorners(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
            });

    private static IEnumerable<(int Slot, RectNode Root, Rect Rect)> Badges() =>
        UILoadManager
            .Instance.GetPanel<UIHeadInfo>()!
            .Node.Descendants(includeInactive: true)
            .Where(node => node.Name == "Badge")
            .Cast<RectNode>()
            .Select(
                (badge, slot) =>
                    (
                        slot,
                        badge,
                        badge.FindDeep("Twin") is RectNode { ActiveInHierarchy: true } twin
                            ? Rect.FromCorners(
                                Vector2.Min(badge.ScreenRect.Min, twin.ScreenRect.Min),
                                Vector2.Max(badge.ScreenRect.Max, twin.ScreenRect.Max)
                            )
                            : badge.ScreenRect
                    )
            );
}
