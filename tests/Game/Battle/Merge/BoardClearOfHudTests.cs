using RacketRoad.Engine.Graphics;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Arrange;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Features.Heroes.Bag;
using RacketRoad.Game.Features.Home.TopBar;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Game.Battle.Merge;

/// <summary>
/// The board's cameras keep every truck and hero's car, with the squads and heroes on them, out from under the
/// counters and buttons, for each number of trucks and with the bag open, whose body covers the lower half.
/// </summary>
public sealed class BoardClearOfHudTests
{
    /// <summary>Overlaps of a pixel or two on the 1080 screen are antialiasing, not a car under a button.</summary>
    private const float Touch = 2;

    /// <summary>A picture as large as this share of the screen is a backdrop, not a counter or a button.</summary>
    private const float BackdropShare = 0.25f;

    [Theory]
    [InlineData(15, false)]
    [InlineData(36, false)]
    [InlineData(46, false)]
    [InlineData(70, false)]
    [InlineData(15, true)]
    [InlineData(36, true)]
    [InlineData(70, true)]
    public void Every_vehicle_and_squad_on_the_board_stands_clear_of_the_hud(int stage, bool bag)
    {
        using var game = TestGame.AtArrange([], stage, TestGame.FullConvoy(level: 3));
        if (bag)
            game.Tap("UIBattleArrange/BtnBag");
        game.Wait(2);
        AssertClearOfHud();
    }

    /// <summary>The arena's boards frame a full convoy of four trucks under their own counts and the rivals' names.</summary>
    [Theory]
    [InlineData("challenge")]
    [InlineData("drill")]
    [InlineData("defence")]
    public void The_arena_boards_keep_four_trucks_clear_of_their_counts_and_names(string board)
    {
        using var game = TestGame.AtHome(stage: 70, TestGame.FullConvoy(level: 3));
        Assert.Equal(4, game.Hub.GetUnlockTeamNum());
        var own = game.Hub.PlatformData;
        if (board == "challenge")
        {
            game.TakeOfferedRival();
            game.SetUpBattle(_ =>
                BattleModes
                    .Instance.Get<ArenaMode>()
                    .Enter(own.MakeWithEnemy(SoldierType.Hero), own.MakeWithEnemy(SoldierType.Soldier))
            );
        }
        else
        {
            ArenaData.Instance.SelfPlayerInfo = new ArenaRank { PlayerID = "me", PlayerName = "Lucky Lou" };
            game.SetUpBattle(_ => BattleModes.Instance.Get<ArenaDefenseMode>().Enter());
        }
        if (board == "drill")
        {
            game.Tap("UIBattleArrangeArenaDefense/DrillBtn");
            game.WaitFor<UIArenaMatchingDialog>();
            game.WaitFor<UIBattleArrangeMirror>();
            game.WaitForBoard();
        }
        game.Wait(2);
        AssertClearOfHud();
    }

    private static void AssertClearOfHud()
    {
        var pieces = TeamController
            .Instance.TeamDic.Values.Where(truck => truck.IsPlayer)
            .Select(truck => ($"truck {truck.TeamId}", truck.Node))
            .Concat(TeamController.Instance.TeamHeroDic.Select(hero => ($"hero car {hero.Key}", hero.Value.Node)))
            .Where(piece => piece.Node.ActiveInHierarchy && piece.Node.GetAllInChildren<MeshRenderer>().Count > 0)
            .ToList();
        Assert.NotEmpty(pieces);
        var hud = Hud().ToList();
        Assert.NotEmpty(hud);

        var covered = (
            from piece in pieces
            let box = OnScreen(piece.Node)
            from widget in hud
            where Deep(box, widget.Rect) > Touch
            select $"{piece.Item1} under {widget.Name} (y {box.Y:0} to {box.Max.Y:0} against {widget.Rect.Y:0} to {widget.Rect.Max.Y:0})"
        ).Distinct();
        Assert.True(!covered.Any(), string.Join("; ", covered));
    }

    /// <summary>The pictures of the counters and buttons shown over the board.</summary>
    private static IEnumerable<(string Name, Rect Rect)> Hud()
    {
        const float screen = 1080 * 1920;
        UIPanel?[] panels =
        [
            UILoadManager.Instance.GetPanel<UIBattleArrange>(),
            UILoadManager.Instance.GetPanel<UIBattleArrangeArena>(),
            UILoadManager.Instance.GetPanel<UIBattleArrangeArenaDefense>(),
            UILoadManager.Instance.GetPanel<UIBattleArrangeMirror>(),
            UILoadManager.Instance.GetPanel<UITopLayer>(),
            UILoadManager.Instance.GetPanel<UIBagLayer>(),
        ];
        return panels
            .Where(panel => panel is { Node.ActiveInHierarchy: true })
            .SelectMany(panel => panel!.Node.Descendants())
            .OfType<RectNode>()
            .Where(node => node.ActiveInHierarchy && node.Get<Image>() is { Sprite: not null, Color.A: > 0 })
            // The bag's own body hides the board's lower half by design; what floats above it counts.
            .Where(node => BagScreen.Shown?.Covers(node.ScreenRect.Center) != true)
            .Select(node => (node.Name, node.ScreenRect))
            .Where(widget => widget.ScreenRect.Width * widget.ScreenRect.Height < BackdropShare * screen)
            .Select(widget => (widget.Name, widget.ScreenRect));
    }

    /// <summary>
    /// The box on screen round everything drawn under a node, from its posed vertices: the corners of each mesh's
    /// bounds would frame more than is drawn (a hero's bounds hold every pose of every clip, and a box's near lower
    /// corners fall below a car's wheels on screen).
    /// </summary>
    private static Rect OnScreen(Node node)
    {
        var corners = node.GetAllInChildren<MeshRenderer>()
            .Where(mesh => mesh.Node.ActiveInHierarchy && mesh.Enabled && mesh.Mesh is not null)
            .SelectMany(mesh => mesh.WorldVertices())
            .Select(TestGame.OnScreen)
            .ToList();
        return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static float Deep(Rect a, Rect b)
    {
        var overlap = a.Intersect(b);
        return overlap.IsEmpty ? 0 : Math.Min(overlap.Width, overlap.Height);
    }
}
