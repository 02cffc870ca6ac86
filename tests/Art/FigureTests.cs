/*
 * Tests the figures of the art, both as they move and as they are shaped. Most animation tests go
 * through Spawn, which returns a model's animator with a live list of the damage and end cues
 * heard; they raise flags, advance time and compare that list. The shape tests find figure recipes
 * by reflection and measure the cut solids: triangle counts, skin showing from behind, and whether
 * held things enter the hat or face. Theory data carries only recipe names, so each theory on
 * recipes looks its recipe up again by name.
 */
using RacketRoad.Art;
using RacketRoad.Art.Figures;
using RacketRoad.Art.Figures.Cast;
using RacketRoad.Art.Figures.Rig;
using RacketRoad.Art.Figures.Wardrobe;
using RacketRoad.Art.Modelling;
using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Graphics;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Art;

public class FigureTests : RuntimeFixture
{
    private const string Damage = "AnimationDmg";
    private const string End = "AnimationEnd";

    /// <summary>
    /// Takes in enemies and heroes by their names alone, so a new model with such a name is tested
    /// without further work. A player_ soldier is left out unless its name also ends in _hero.
    /// </summary>
    private static IEnumerable<string> People =>
        ArtCatalog.Shared.Names<Node>().Where(name => name.StartsWith("enemy_") || name.EndsWith("_hero"));

    [Fact]
    public void Every_attack_lands_one_blow_within_its_second_and_can_start_again_at_once()
    {
        Assert.NotEmpty(People);
        Assert.All(
            People.Where(name => ArtCatalog.Shared.Find<Node>(name)!.Require<PlayerView>().Animator is not null),
            name =>
            {
                var (animator, heard) = Spawn(name);
                // The repeated attack1 checks that the same state can be entered again straight
                // after its flag was lowered.
                foreach (var attack in (string[])["attack1", "attack1", "attack2"])
                {
                    heard.Clear();
                    animator.SetBool(attack, true);
                    // The whole list is compared afterwards, so a second blow, a missing end or an
                    // end before the blow within these 0.95 seconds fails.
                    animator.Evaluate(0.95f);
                    Assert.Equal([Damage, End], heard);
                    animator.SetBool(attack, false);
                    animator.Evaluate();
                }
            }
        );
    }

    /// <summary>Hundreds of squad soldiers and zombies share the screen, so each is cut coarsely: near 300 triangles.</summary>
    [Fact]
    public void A_squad_figure_cut_for_a_crowd_stays_light()
    {
        // Two limits work together: one figure may reach 345 triangles only if others make up for
        // it. Figures of 345, 300 and 255 average exactly 300 and just pass.
        const int MostTriangles = 345;
        const int AverageTriangles = 300;
        var squads = typeof(Soldiers)
            .GetMethods()
            .Where(recipe => recipe.ReturnType == typeof(Figure))
            .Select(recipe => (recipe.Name, Figure: (Figure)recipe.Invoke(null, [Livery.Theirs])!))
            .Concat<(string Name, Figure Figure)>([
                ("Shambler", Monsters.Shambler),
                ("Spitter", Monsters.Spitter),
                ("PumpkinBomb", Monsters.PumpkinBomb(Livery.Theirs)),
            ])
            .Where(cast => cast.Figure.Size < Figure.Single)
            .Select(cast => (cast.Name, Triangles: Body.Bound(cast.Figure).ToMesh(Detail.Crowd).TriangleCount))
            .ToList();
        // Guards the reflection above: if the recipes changed their return type or moved away, the
        // checks below would have little or nothing left to measure.
        Assert.True(squads.Count > 15);
        Assert.All(squads, squad => Assert.InRange(squad.Triangles, 100, MostTriangles));
        Assert.InRange(squads.Average(squad => squad.Triangles), 0, AverageTriangles);
    }

    /// <summary>Every soldier small enough to march in a squad.</summary>
    public static TheoryData<string> Squads() =>
        [.. Recipes().Where(recipe => Cast(recipe).Size < Figure.Single).Select(recipe => recipe.Name)];

    /// <summary>
    /// The board is seen from behind and above. There a squad figure cut for a crowd shows no more of its bare head
    /// than its finer cut does: a coarse hood or head of hair sags between its corners, and the head shows through.
    /// </summary>
    [Theory]
    [MemberData(nameof(Squads))]
    public void A_crowd_cut_keeps_the_head_covered_from_behind(string name)
    {
        var figure = Cast(Recipes().First(recipe => recipe.Name == name));
        var (fine, coarse) = (BareFromBehind(figure, Detail.Normal), BareFromBehind(figure, Detail.Crowd));
        // The allowance is three points of the share, not three percent of it: where the fine cut
        // shows 10% bare, the crowd cut may show up to 13%.
        Assert.True(coarse <= fine + 0.03f, $"{coarse:P0} of the head is bare in a crowd, {fine:P0} when finely cut.");
    }

    /// <summary>The share of the head and what it wears, seen from behind at the board's slant, that is bare skin.</summary>
    private static float BareFromBehind(Figure figure, Detail detail)
    {
        const int Pixels = 64;
        var surface = Body.Bound(figure).Cut(detail);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(50));
        // The two axes of the slanted view, at right angles to each other: up the picture, and
        // away from the viewer. A point one unit higher lands 0.64 further up and 0.77 nearer; a
        // point one unit further along Z lands 0.77 further up and 0.64 deeper.
        var (up, ahead) = (new Vector3(0, cos, sin), new Vector3(0, -sin, cos));
        Vector3 Seen(Vector3 place) => new(place.X, Vector3.Dot(place, up), Vector3.Dot(place, ahead));
        // Hat triangles are kept along with the head's, since they are what hides the skin. A
        // triangle's first corner decides both its bone and its colour.
        var triangles = surface
            .Indices.Chunk(3)
            .Where(corners => surface.Points[corners[0]].Bone is (int)BodyPart.Head or (int)BodyPart.Hat)
            .Select(corners =>
                (
                    Corners: corners.Select(i => Seen(surface.Points[i].Position)).ToArray(),
                    surface.Points[corners[0]].Color
                )
            )
            .ToList();
        var (low, high) = (
            triangles.SelectMany(t => t.Corners).Aggregate(Vector3.Min),
            triangles.SelectMany(t => t.Corners).Aggregate(Vector3.Max)
        );
        // The longer side fills the 64 pixels and the shorter one keeps its proportion, leaving
        // pixels that no triangle touches. Each cut is scaled to its own bounds, which is why
        // shares are compared and not pixel counts.
        var scale = Pixels / Math.Max(high.X - low.X, high.Y - low.Y);
        var nearest = new (float Depth, bool Bare)?[Pixels, Pixels];
        foreach (var (corners, color) in triangles)
        {
            var (a, b, c) = (corners[0], corners[1], corners[2]);
            // Twice the signed area. A triangle seen edge-on has almost none and is skipped,
            // because the weights below divide by it.
            var area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
            if (Math.Abs(area) < 1e-9f)
                continue;
            for (var x = 0; x < Pixels; x++)
            for (var y = 0; y < Pixels; y++)
            {
                var (px, py) = (low.X + (x + 0.5f) / scale, low.Y + (y + 0.5f) / scale);
                // The weights of corners a and b at the pixel's centre; c has the rest. For
                // corners (0,0), (2,0), (0,2) and the point (0.5,0.5), area is 4, u is 0.5 and v
                // is 0.25, leaving 0.25 for c. Dividing by the signed area lets triangles of
                // either winding count.
                var u = ((b.X - px) * (c.Y - py) - (c.X - px) * (b.Y - py)) / area;
                var v = ((c.X - px) * (a.Y - py) - (a.X - px) * (c.Y - py)) / area;
                if (u < 0 || v < 0 || u + v > 1)
                    continue;
                var depth = u * a.Z + v * b.Z + (1 - u - v) * c.Z;
                // Smaller depth is nearer the viewer, so skin counts as bare only where nothing of
                // the head or hat lies in front of it, in whatever order the triangles come.
                if (nearest[x, y] is not { } seen || depth < seen.Depth)
                    nearest[x, y] = (depth, color == figure.Skin);
            }
        }
        // Pixels outside the outline stay null and must not enter the share.
        var covered = nearest.Cast<(float Depth, bool Bare)?>().Where(pixel => pixel is not null).ToList();
        return (float)covered.Count(pixel => pixel!.Value.Bare) / covered.Count;
    }

    /// <summary>Every soldier that wears a hat and carries a weapon.</summary>
    public static TheoryData<string> Hatted() =>
        [
            .. Recipes()
                .Where(recipe => Cast(recipe) is { } figure && Has(figure.Hat) && Has(figure.Weapon.Solid))
                .Select(recipe => recipe.Name),
        ];

    [Theory]
    [MemberData(nameof(Hatted))]
    public void A_soldier_who_cheers_never_swings_the_weapon_through_the_hat(string name)
    {
        var figure = Cast(Recipes().First(recipe => recipe.Name == name));
        var (hat, weapon) = (figure.Hat.Cut(), figure.Weapon.Solid.Cut());

        // The hat's own box, a little shrunk so that the weapon may graze its edge; it counts above the middle of
        // the head, where a hat sits, and not where a strap runs round below the eyes.
        var (low, high) = (
            hat.Points.Select(point => point.Position).Aggregate(Vector3.Min),
            hat.Points.Select(point => point.Position).Aggregate(Vector3.Max)
        );
        var (centre, half) = ((low + high) / 2, (high - low) / 2 * 0.85f);
        var cheer = figure.Cheer(figure.Stance.AtEase);
        for (var time = 0f; time <= cheer.Length; time += 0.05f)
        {
            var joints = figure.Poser.Solve(cheer.PostureAt(time));
            Matrix4x4.Invert(joints[(int)BodyPart.Hat].Matrix, out var intoHat);
            // Vectors multiply from the left, so a weapon corner goes first through the weapon's
            // joint and then into the hat's own space. There the box stays fixed while the head
            // moves.
            var held = joints[(int)BodyPart.Weapon].Matrix * intoHat;
            var inside = weapon.Points.Count(point =>
            {
                var place = Vector3.Transform(point.Position, held);
                var offset = Vector3.Abs(place - centre);
                return place.Y > 0 && offset.X < half.X && offset.Y < half.Y && offset.Z < half.Z;
            });
            Assert.True(inside == 0, $"At {time:0.00} s {inside} corners of the weapon are inside the hat.");
        }
    }

    /// <summary>Every soldier and hero that holds something.</summary>
    public static TheoryData<string> Holding() =>
        [
            .. Recipes(typeof(Heroes))
                .Concat(Recipes())
                .Where(recipe => Has(Cast(recipe).Weapon.Solid) || Has(Cast(recipe).OffHand))
                .Select(recipe => recipe.Name),
        ];

    [Theory]
    [MemberData(nameof(Holding))]
    public void Who_cheers_never_sweeps_what_is_held_through_the_face(string name)
    {
        var figure = Cast(Recipes(typeof(Heroes)).Concat(Recipes()).First(recipe => recipe.Name == name));
        // One hand may be empty, but Holding admits only figures with triangles in at least one,
        // so the Min below has points to work on.
        var (weapon, offHand) = (figure.Weapon.Solid.Cut(), figure.OffHand.Cut());
        var cheer = figure.Cheer(figure.Stance.AtEase);
        for (var time = 0f; time <= cheer.Length; time += 0.02f)
        {
            var joints = figure.Poser.Solve(cheer.PostureAt(time));
            Matrix4x4.Invert(joints[(int)BodyPart.Head].Matrix, out var intoHead);
            var (inRight, inLeft) = (
                joints[(int)BodyPart.Weapon].Matrix * intoHead,
                joints[(int)BodyPart.LeftHand].Matrix * intoHead
            );
            // What the left hand holds is modelled for the right one and mirrored onto it.
            var nearest = weapon
                .Points.Select(point => Vector3.Transform(point.Position, inRight))
                .Concat(offHand.Points.Select(point => Vector3.Transform(point.Position * Mirror, inLeft)))
                .Min(place => place.Length());
            // Distances are taken in the head's own space, so the skull counts as a sphere round
            // the head joint's origin, however the head is turned.
            Assert.True(
                nearest >= Skull.Radius,
                $"At {time:0.00} s what is held reaches {Skull.Radius - nearest:0.00} into the head."
            );
        }
    }

    /// <summary>
    /// Flips left and right only: (0.2, 1, 0.5) becomes (-0.2, 1, 0.5).
    /// </summary>
    private static readonly Vector3 Mirror = new(-1, 1, 1);

    /// <summary>
    /// The return type filter also drops the methods inherited from object. Cast invokes what
    /// remains without an instance and with a single livery, so a public method returning Figure in
    /// these classes must be static and take just that.
    /// </summary>
    private static IEnumerable<System.Reflection.MethodInfo> Recipes(Type? cast = null) =>
        (cast ?? typeof(Soldiers)).GetMethods().Where(recipe => recipe.ReturnType == typeof(Figure));

    private static Figure Cast(System.Reflection.MethodInfo recipe) => (Figure)recipe.Invoke(null, [Livery.Ours])!;

    private static bool Has(Solid solid) => solid.Cut().TriangleCount > 0;

    [Theory]
    [InlineData("player_assassins", new[] { End, End })]
    [InlineData("zero_hero", new[] { End, Damage, End })]
    [InlineData("darkness_hero", new[] { Damage, Damage, Damage, Damage, Damage, End })]
    [InlineData("halloween_hero", new[] { End })]
    [InlineData("player_pumpkin", new[] { Damage, End })]
    public void A_skill_raises_the_events_that_its_kind_runs_on(string name, string[] expected)
    {
        var (animator, heard) = Spawn(name);
        animator.Play("skill1");
        animator.SetBool("skill1", true);
        // Stops a hundredth of a second short of the clip's end, so the list holds one pass of the
        // skill. Play comes earlier so that the length read is the skill clip's.
        animator.Evaluate(animator.Clip!.Length - 0.01f);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void Death_cuts_an_attack_short_and_nothing_follows_it()
    {
        var (animator, heard) = Spawn("player_crook");
        animator.SetBool("attack1", true);
        // Early enough that the blow has not landed: the list must then hold one End and no
        // Damage, although win and jump are raised along with die.
        animator.Evaluate(0.2f);
        animator.SetBool("die", true);
        animator.SetBool("win", true);
        animator.SetTrigger("jump");
        animator.Evaluate(5);
        Assert.Equal([End], heard);
        Assert.Equal("die", animator.StateName);
    }

    [Fact]
    public void A_template_is_wired_to_its_view_which_ends_the_attack()
    {
        var unit = ArtCatalog.Shared.Find<Node>("player_handyman")!;
        // The whole unit enters the scene here, view included, unlike in Spawn. The test never
        // lowers attack1 itself, so the return to battle after the later steps is the view's work.
        unit.SetParent(null);
        var view = unit.Require<PlayerView>();
        view.InitAttachPoses([1, 2, 3]);
        view.PlayAnim(Animator.Hash("attack1"));
        Step(10);
        Assert.Equal("attack1", view.Animator!.StateName);
        Assert.True(view.GetAnchorPos(3)!.Position.Z > 1, "The muzzle points ahead.");
        Step(25);
        Assert.Equal("battle", view.Animator.StateName);
    }

    [Fact]
    public void No_frame_of_any_clip_throws_a_bone_away()
    {
        Assert.All(
            People,
            name =>
            {
                var animation = ArtCatalog
                    .Shared.Find<Node>(name)!
                    .GetInChildren<SkinnedRenderer>(includeInactive: true)!
                    .Animation!;
                var matrices = animation.Clips.SelectMany(clip => clip.Frames).SelectMany(frame => frame.Matrices);
                // A determinant of zero would mean a bone squashed flat, and a negative one a bone
                // turned inside out; the length limit catches bones flung far from the origin.
                Assert.True(matrices.All(matrix => matrix.Translation.Length() < 12 && matrix.GetDeterminant() > 0));
            }
        );
    }

    private static (Animator, List<string>) Spawn(string name)
    {
        var animator = ArtCatalog.Shared.Find<Node>(name)!.GetInChildren<Animator>(includeInactive: true)!;

        // Only the model enters the scene: its view would lower the flags that these tests hold.
        animator.Node.SetParent(null);
        var heard = new List<string>();
        // The handler keeps adding to the list after Spawn returns, so a test may clear it between
        // attacks. Cues other than these two are dropped and cannot upset the exact comparisons.
        animator.EventFired += cue =>
        {
            if (cue is Damage or End)
                heard.Add(cue);
        };
        return (animator, heard);
    }
}
