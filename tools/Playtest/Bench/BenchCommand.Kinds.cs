using System.Globalization;
using RacketRoad.Desktop.Windowing;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.Features.Home.TopBar;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.WorldBoss;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Bench;

// Every kind of battle, drawn with both convoys full, each judged against the floor of a bare scene of its own size.
public sealed partial class BenchCommand
{
    /// <summary>A kind of battle that the bench draws: the prefix of its figures, and how it is entered and begun.</summary>
    /// <param name="OwnStage">Whether the battle needs a stage of its own kind, rather than the first with every truck.</param>
    private sealed record DrawnBattle(
        string Name,
        Func<BenchCommand, Action<TestGame>> Fight,
        StageType? OwnStage = null
    )
    {
        public string Prefix => Name.Length == 0 ? "" : Name + "_";

        /// <summary>What starts each line that the battle prints.</summary>
        public string Label => Name.Length == 0 ? "" : Name + ": ";
    }

    /// <summary>The level's battle: the drill against the player's own board, its figures unprefixed.</summary>
    private static readonly DrawnBattle Level = new("", _ => FightOwnMirror);

    /// <summary>A stage of the campaign, its road and its enemy convoys, as the home map's Battle button leads there.</summary>
    private static readonly DrawnBattle Stage = new("stage", _ => FightStage);

    private static readonly DrawnBattle Arena = new("arena", bench => bench.FightArena);

    private static readonly DrawnBattle Union = new("union", _ => FightUnionMember);

    private static readonly DrawnBattle Boss = new("boss", _ => FightBoss);

    private static readonly DrawnBattle Raid = new("raid", _ => FightRaid);

    /// <summary>Zombies come on the stages that pay cash, as the home map's Battle button leads there.</summary>
    private static readonly DrawnBattle Zombie = new("zombie", _ => FightZombies, StageType.Cash);

    /// <summary>The kinds drawn after the level's battle, in their order.</summary>
    private static readonly DrawnBattle[] OtherKinds = [Stage, Arena, Union, Boss, Raid, Zombie];

    /// <summary>Every kind but the level's, each drawn, then judged against its floor.</summary>
    private void DrawnKinds(TestGameOptions options, GameWindow window, Dictionary<string, object?> figures)
    {
        foreach (var kind in OtherKinds)
            DrawnKind(options, window, figures, kind);
    }

    /// <returns>The battle's frames.</returns>
    private FrameLog DrawnKind(
        TestGameOptions options,
        GameWindow window,
        Dictionary<string, object?> figures,
        DrawnBattle kind
    )
    {
        var stage = kind.OwnStage is { } type ? FirstStage(options, type) : AllTrucksStage;
        if (stage != AllTrucksStage)
            Console.WriteLine($"{kind.Label}fought at stage {stage}");
        var drawn = Sample(options, FullBoard, window, fight: kind.Fight(this), stage: stage);
        DrawnFigures(window, figures, kind, drawn);
        return drawn.Frames;
    }

    /// <summary>The first stage of that kind from the first at which every truck is unlocked.</summary>
    private static int FirstStage(TestGameOptions options, StageType type)
    {
        using var game = TestGame.AtHome(AllTrucksStage, options: options);
        var stages = game.Hub.StageData;
        return Enumerable
            .Range(AllTrucksStage, stages.MaxLevel - AllTrucksStage)
            .First(stage => stages.GetStageType(stage) == type);
    }

    /// <summary>
    /// The battle's frames against the floor of a bare scene of as many triangles in as many draw calls, drawn in the
    /// same window: every kind holds the same goals as the level's battle. Lists the median frame's parts and the
    /// slowest frames with where their time went.
    /// </summary>
    private void DrawnFigures(GameWindow window, Dictionary<string, object?> figures, DrawnBattle kind, Samples drawn)
    {
        var floor = drawn.Floor ?? throw new InvalidOperationException("A drawn battle was sampled without its floor.");
        var median = drawn.Percentile(0.5);
        figures[$"{kind.Prefix}frame_ms"] = Round(median);
        figures[$"{kind.Prefix}frame_p99_ms"] = Round(drawn.Percentile(0.99));
        figures[$"{kind.Prefix}frame_alloc_kb"] = Round(drawn.BytesPerFrame / 1024);
        figures[$"{kind.Prefix}draw_calls"] = drawn.DrawCalls;
        figures[$"{kind.Prefix}triangles"] = drawn.Triangles;
        figures[$"{kind.Prefix}floor_ms"] = Round(floor.FloorMs);
        figures[$"{kind.Prefix}frame_over_floor"] = Round(floor.Ratio(median));
        Console.WriteLine($"{kind.Label}{drawn.Frames.MedianParts()}");
        foreach (var line in drawn.Frames.Slowest(size.ListedFrames))
            Console.WriteLine($"{kind.Label}{line}");
        var (settlingFloor, settlingBattle) = floor.Settling;
        Console.WriteLine(
            FormattableString.Invariant(
                $"{kind.Label}the floor drew {floor.Triangles} triangles in {floor.DrawCalls} draw calls; in turns with it, the battle's frames {floor.BattleMs:F2} ms (sampled alone {median:F2}), the floor's {floor.FloorMs:F2}; each turn's ratio {string.Join(" ", floor.Ratios.Select(ratio => ratio.ToString("F2", CultureInfo.InvariantCulture)))}; the first {SettlingFrames} frames of a block, left out: battle {settlingBattle:F2}, floor {settlingFloor:F2}"
            )
        );
        Console.WriteLine($"{kind.Label}{floor.Parts()}");
        var (floorProcessor, battleProcessor, processorRatio) = floor.ProcessorMedians;
        // A fight that ended before its first turn has no battle block to weigh.
        if (double.IsFinite(processorRatio))
            figures[$"{kind.Prefix}processor_over_floor"] = Round(processorRatio);
        Console.WriteLine(
            FormattableString.Invariant(
                $"{kind.Label}processor time a frame in turns, all threads: battle {battleProcessor:F2} ms, floor {floorProcessor:F2} ms; the median turn's ratio {processorRatio:F2}"
            )
        );
        if (drawn.Frames.Count < size.SampledFrames)
            Console.WriteLine(
                $"{kind.Label}the fight ended after {drawn.Frames.Count} of {size.SampledFrames} sampled frames"
            );
    }

    /// <summary>Leaves home as the Battle button does and presses Fight, so the fight is drawn as a player sees it.</summary>
    private static void FightOwnMirror(TestGame game)
    {
        UILoadManager.Instance.HidePanel<UIMainTab>();
        UITopLayer.ShowPlayerLevel(false);
        BattleModes.Instance.Get<MirrorMode>().Enter();
        game.WaitForBoard();
        game.StartFight();
    }

    /// <summary>
    /// Challenges, in the arena, a rival whose saved convoy is as full as the player's: its copy, as the server would
    /// send it back, slot for slot. The rival is one that the server offered, since it lets no other be fought.
    /// </summary>
    private void FightArena(TestGame game)
    {
        game.TakeOfferedRival();
        FightConvoyCopy(game, (heroes, soldiers) => BattleModes.Instance.Get<ArenaMode>().Enter(heroes, soldiers));
        KeepArenaFight();
    }

    /// <summary>A friendly battle against a union member whose convoy is as full as the player's: its copy.</summary>
    private static void FightUnionMember(TestGame game) =>
        FightConvoyCopy(
            game,
            (heroes, soldiers) => BattleModes.Instance.Get<UnionChallengeMode>().Enter(heroes, soldiers)
        );

    /// <summary>
    /// Leaves home and fights the copy of the player's own convoy, slot for slot, as a rival's saved convoy comes back
    /// from the server: <paramref name="enter"/> enters the battle against its heroes and soldiers.
    /// </summary>
    private static void FightConvoyCopy(TestGame game, Action<List<SoldierData>, List<SoldierData>> enter)
    {
        UILoadManager.Instance.HidePanel<UIMainTab>();
        UITopLayer.ShowPlayerLevel(false);
        var board = game.Hub.PlatformData;
        enter(board.MakeWithEnemy(SoldierType.Hero), board.MakeWithEnemy(SoldierType.Soldier));
        game.WaitForBoard();
        game.StartFight();
    }

    /// <summary>The player's stage, entered as the home map's Battle button enters it.</summary>
    private static void FightStage(TestGame game)
    {
        UITopLayer.ShowPlayerLevel(false);
        game.SetUpBattle(main => main.ChangeToBattle());
        game.StartFight();
    }

    /// <summary>A practice against the world boss, which the board enters as a player's does; it asks no server.</summary>
    private static void FightBoss(TestGame game)
    {
        UILoadManager.Instance.HidePanel<UIMainTab>();
        UITopLayer.ShowPlayerLevel(false);
        WorldBossData.Instance.BossBattleType = BossBattleType.Practice;
        BattleModes.Instance.Get<HeaderMode>().Enter();
        game.WaitForBoard();
        game.StartFight();
        game.WaitUntil(() => StageManager.IsFighting, what: "the boss fight");
    }

    /// <summary>A raid on the first railway's first train, entered as its map's button enters it.</summary>
    private static void FightRaid(TestGame game)
    {
        var map = game.Hub.ResourceCopyData.GetMapData()[0];
        ResourceCopyController.Instance.ResourceId = map.Id;
        UITopLayer.ShowPlayerLevel(false);
        game.SetUpBattle(main => main.ChangeToResourceBattle(map.EnemyKey, 0));
        game.StartFight();
    }

    /// <summary>The zombies' field, entered as the home map's button enters it.</summary>
    private static void FightZombies(TestGame game)
    {
        UITopLayer.ShowPlayerLevel(false);
        game.SetUpBattle(main => main.ChangeToZombieBattle());
        game.StartFight();
    }
}
