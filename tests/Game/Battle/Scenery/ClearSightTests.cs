using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Particles;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Scenery;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.WorldBoss;
using Xunit.Abstractions;

namespace RacketRoad.Tests.Game.Battle.Scenery;

/// <summary>
/// The fights of the gallery, measured on the screen frame by frame: how long at a stretch any prop or puff of smoke
/// stands in front of a fighter and hides him.
/// </summary>
public sealed class ClearSightTests(ITestOutputHelper output)
{
    /// <summary>The longest that scenery or smoke may hide a fighter at a stretch.</summary>
    private const float LongestCover = 1;

    /// <summary>A fighter is hidden when this share of his box on the screen lies under a prop or a puff.</summary>
    private const float Hidden = 0.3f;

    /// <summary>A puff fainter than this, out of 255, lets him show through.</summary>
    private const int DenseSmoke = 110;

    /// <summary>Long enough for every fight's opening, its trucks' first losses and the road's landmarks.</summary>
    private const float Measured = 24;

    [Theory]
    [InlineData("small", 5, 4, 1)]
    [InlineData("captive", 10, 8, 2)]
    [InlineData("two-trucks", 26, 16, 3)]
    [InlineData("four-trucks", 120, 32, 5)]
    [InlineData("zombies", 21, 16, 2)]
    public void No_prop_or_smoke_hides_a_fighter_for_long(string fight, int stage, int slots, int level)
    {
        var longest = Measure(stage, slots, level, clearing: true);
        output.WriteLine($"{fight}: {Figures(longest)}");
        Assert.All(longest, cover => Assert.True(cover.Value <= LongestCover, $"{fight}: {Figures(longest)}"));
    }

    /// <summary>The battles fought on the other grounds: the arena's road, both railways of the raids, the boss's airstrip.</summary>
    [Theory]
    [InlineData("arena")]
    [InlineData("raid-canyon")]
    [InlineData("raid-snow")]
    [InlineData("boss")]
    public void No_prop_or_smoke_hides_a_fighter_on_the_other_grounds(string fight)
    {
        var longest = Measure(OtherGrounds[fight], clearing: true);
        output.WriteLine($"{fight}: {Figures(longest)}");
        Assert.All(longest, cover => Assert.True(cover.Value <= LongestCover, $"{fight}: {Figures(longest)}"));
    }

    /// <summary>How each of them is entered, as far as its board; a full convoy of the stage at which they open.</summary>
    private static readonly Dictionary<string, Func<TestGame>> OtherGrounds = new()
    {
        ["arena"] = () =>
        {
            var game = TestGame.AtHome(stage: 27, TestGame.FullConvoy(level: 4));
            // The server lets a player challenge only a rival that it offered.
            game.TakeOfferedRival();
            var board = game.Hub.PlatformData;
            game.SetUpBattle(_ =>
                BattleModes
                    .Instance.Get<ArenaMode>()
                    .Enter(board.MakeWithEnemy(SoldierType.Hero), board.MakeWithEnemy(SoldierType.Soldier))
            );
            return game;
        },
        ["raid-canyon"] = () => AtRaid(mapType: 1),
        ["raid-snow"] = () => AtRaid(mapType: 0),
        ["boss"] = () =>
        {
            var game = TestGame.AtHome(stage: 27, TestGame.FullConvoy(level: 4));
            WorldBossData.Instance.BossBattleType = BossBattleType.Practice;
            game.SetUpBattle(_ => BattleModes.Instance.Get<HeaderMode>().Enter());
            return game;
        },
    };

    private static TestGame AtRaid(int mapType)
    {
        var game = TestGame.AtHome(stage: 25, TestGame.FullConvoy(level: 6));
        var map = game
            .Hub.ResourceCopyData.GetMapData()
            .First(map => EntityData_ResourceCopyMaxCfgMgr.Instance[map.EnemyKey].Type == mapType);
        ResourceCopyController.Instance.ResourceId = map.Id;
        game.SetUpBattle(main => main.ChangeToResourceBattle(map.EnemyKey, 0));
        return game;
    }

    /// <summary>
    /// The same fight with the scenery left standing: the measure finds what the clearing mends, so a clearing that
    /// stops working, or a measure that stops seeing, fails here.
    /// </summary>
    [Fact]
    public void Standing_scenery_hides_fighters_where_the_clearing_would_not()
    {
        var longest = Measure(stage: 21, slots: 16, level: 2, clearing: false);
        output.WriteLine($"standing: {Figures(longest)}");
        Assert.Contains(longest, cover => cover.Value > LongestCover);
    }

    private static string Figures(Dictionary<string, float> longest) =>
        longest.Count == 0
            ? "nothing covers"
            : string.Join(
                ", ",
                longest.OrderByDescending(cover => cover.Value).Select(c => $"{c.Key} {c.Value:0.00} s")
            );

    /// <summary>By kind of prop or smoke, the longest time that one of them hid one fighter without a break.</summary>
    internal static Dictionary<string, float> Measure(int stage, int slots, int level, bool clearing) =>
        Measure(
            () =>
            {
                var game = TestGame.AtHome(stage, hub => TestGame.FillBoard(hub, slots, level));
                game.ToBoard();
                return game;
            },
            clearing
        );

    /// <param name="toBoard">Makes a game and takes it to the board of the fight to measure.</param>
    private static Dictionary<string, float> Measure(Func<TestGame> toBoard, bool clearing)
    {
        using var game = toBoard();
        SceneTree.Current.Root.GetAllInChildren<ClearSight>().ForEach(sight => sight.Enabled = clearing);
        game.Tap("BtnFight");

        var runs = new Dictionary<(object Cover, object Fighter), int>();
        var longest = new Dictionary<string, float>();
        var batch = new QuadBatch();
        for (var frame = 0; frame < Measured * Time.FramesPerSecond; frame++)
        {
            game.Step();
            if (StageManager.Instance.State is not (StageState.CutScene or StageState.Battle or StageState.Cheer))
                continue;
            var camera = Camera.Main!;
            var fighters = Fighters(camera).ToList();
            var covers = Props(camera).Concat(Smoke(camera, batch)).ToList();
            var seen = new HashSet<(object, object)>();
            foreach (var (fighter, box, depth) in fighters)
            {
                foreach (var (cover, kind, rect, near) in covers)
                {
                    var under = rect.Intersect(box);
                    if (near >= depth || under.IsEmpty || under.Width * under.Height < Hidden * box.Width * box.Height)
                        continue;
                    var key = (cover, fighter);
                    if (!seen.Add(key))
                        continue;
                    var length = runs[key] = runs.GetValueOrDefault(key) + 1;
                    longest[kind] = Math.Max(longest.GetValueOrDefault(kind), length / (float)Time.FramesPerSecond);
                }
            }
            foreach (var ended in runs.Keys.Where(key => !seen.Contains(key)).ToList())
                runs.Remove(ended);
        }
        return longest;
    }

    /// <summary>Each figure of both sides as a box on the screen, and how far off his middle stands.</summary>
    private static IEnumerable<(object Fighter, Rect Box, float Depth)> Fighters(Camera camera) =>
        from side in (ActorType[])[ActorType.Player, ActorType.Enemy]
        from unit in GameManager.GetGroup(side)
        where unit.HasViewComp && !unit.IsDeadFlag
        from skin in unit.ViewComp.View.Node.GetAllInChildren<SkinnedRenderer>()
        let box = skin.Mesh!.Bounds.Transformed(skin.Node.LocalToWorld)
        let screen = OnScreen(camera, box)
        where screen.Near > camera.Near && !screen.Rect.IsEmpty
        select ((object)skin, screen.Rect, camera.WorldToScreenPoint(box.Center).Z);

    /// <summary>Each prop that still stands, however faint, as a box on the screen and its nearest corner's distance.</summary>
    private static IEnumerable<(object Cover, string Kind, Rect Rect, float Near)> Props(Camera camera) =>
        from prop in Screenings.Instance.All
        where prop.Opacity > 0.5f
        let screen = OnScreen(camera, prop.WorldBounds)
        where !screen.Rect.IsEmpty
        select ((object)prop, prop.Kind, screen.Rect, screen.Near);

    /// <summary>Every dense puff of the smoke and blasts in the air, as they would be drawn now.</summary>
    private static IEnumerable<(object Cover, string Kind, Rect Rect, float Near)> Smoke(Camera camera, QuadBatch batch)
    {
        var view = camera.View;
        foreach (var emitter in SceneTree.Current.Root.GetAllInChildren<ParticleEmitter>())
        {
            var kind = EffectOf(emitter.Node);
            if (!emitter.IsPlaying || kind is not { } name)
                continue;
            batch.Clear();
            emitter.Emit(batch, view);
            var corners = batch.Vertices.ToArray();
            for (var quad = 0; quad + 3 < corners.Length; quad += 4)
            {
                if (corners[quad].Color.A < DenseSmoke)
                    continue;
                var points = Enumerable
                    .Range(quad, 4)
                    .Select(i => camera.WorldToScreenPoint(corners[i].Position))
                    .ToList();
                if (points.Any(point => point.Z <= camera.Near))
                    continue;
                yield return (
                    (emitter, quad / 4),
                    name,
                    Rect.FromCorners(
                        points.Select(p => p.XY()).Aggregate(Vector2.Min),
                        points.Select(p => p.XY()).Aggregate(Vector2.Max)
                    ),
                    points.Min(p => p.Z)
                );
            }
        }
    }

    /// <summary>The name of the smoke or blast that a node plays in, if it plays in one.</summary>
    private static string? EffectOf(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (
                at.Name.Contains("smoke", StringComparison.OrdinalIgnoreCase)
                || at.Name.Contains("blast", StringComparison.OrdinalIgnoreCase)
            )
                return at.Name;
        }
        return null;
    }

    /// <summary>In pixels, cut off where it passes behind the camera.</summary>
    private static (Rect Rect, float Near) OnScreen(Camera camera, Bounds box)
    {
        var (viewport, near) = ClearSight.OnScreen(box, camera.View);
        var size = camera.PixelSize;
        return (
            Rect.FromCorners(new Vector2(viewport.X, viewport.Y) * size, new Vector2(viewport.Z, viewport.W) * size),
            near
        );
    }
}
