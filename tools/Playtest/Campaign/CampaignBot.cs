using RacketRoad.Game.Battle.Show;

namespace RacketRoad.Playtest.Campaign;

public sealed record Battle(int Stage, bool Won, float Seconds);

/// <summary>Plays like a diligent player who spends no money: errands at home, then the board, then the fight.</summary>
public sealed class CampaignBot(TestGame game)
{
    public const int MostTries = 25;
    private const int StagesBetweenErrands = 3;
    private const int BattlesBetweenRestarts = 25;

    private readonly DateTimeOffset began = game.Clock.GetUtcNow();
    private readonly Navigator way = new(game);
    private Errands? errands;
    private ArenaVisits? arena;
    private BossVisits? boss;

    public bool IsIdle { get; init; }

    public TextWriter Diary { get; init; } = TextWriter.Null;

    public List<Battle> Battles { get; } = [];

    public SortedDictionary<string, int> Done => way.Done.Shown;

    /// <summary>Where the gems, cash and honour came from and went.</summary>
    public Ledger Books => way.Books;

    /// <summary>The arena's challenges fought, and the cups that its hub showed last.</summary>
    public (int Fights, int Cups) Arena => (arena?.Fights ?? 0, arena?.Cups ?? 0);

    /// <summary>The world boss's challenges fought to their result.</summary>
    public int BossFights => boss?.Fights ?? 0;

    /// <summary>The union's level and experience when the bot last looked at its quests; none outside a union.</summary>
    public (int Level, int Exp)? UnionLevel => errands?.UnionLevel;

    /// <summary>The seconds that each of the arena's challenges lasted.</summary>
    public IReadOnlyList<float> ArenaSeconds => arena?.Seconds ?? [];

    public int Stage => game.Hub.PlayerData.Stage;

    public TimeSpan Elapsed => game.Clock.GetUtcNow() - began;

    /// <summary>Goes about the errands at home once, as between two battles.</summary>
    public void RunErrands()
    {
        way.Home();
        (errands ??= new Errands(game, way)).RunAll();
    }

    /// <summary>Goes from home to the board and readies it for the next battle, as before each stage.</summary>
    public void PrepareBoard()
    {
        way.Home();
        ReadyTheBoard();
    }

    public void PlayTo(int lastStage)
    {
        way.Led += RecordLed;
        try
        {
            PlayOn(lastStage);
        }
        finally
        {
            way.Led -= RecordLed;
        }
    }

    private void PlayOn(int lastStage)
    {
        while (Stage < lastStage)
        {
            var defeats = Battles.Count(battle => battle.Stage == Stage);
            if (defeats >= MostTries && IsIdle)
                return;
            if (defeats >= MostTries)
                throw game.Failure($"Stage {Stage} was lost {defeats} times.");

            // The last battle's result screen pays as it is left.
            using (Books.For(Navigator.Stages))
                way.Home();
            // A second defeat in a row is the moment to come back later, and each further one a longer break.
            if (defeats >= 2)
                Restart(hours: Math.Min(8, defeats - 1));
            else if (Battles.Count % BattlesBetweenRestarts == BattlesBetweenRestarts - 1)
                Restart(hours: 0);
            way.Home();
            if (!IsIdle && (defeats > 0 || Stage % StagesBetweenErrands == 0))
                (errands ??= new Errands(game, way)).RunAll();
            if (!IsIdle)
            {
                using var _ = Books.For("arena");
                (arena ??= new ArenaVisits(game, way, Diary)).Visit();
            }
            if (!IsIdle)
            {
                using var _ = Books.For("boss");
                (boss ??= new BossVisits(game, way, Diary)).Visit();
            }

            ReadyTheBoard();
            Fight();
        }
    }

    private void ReadyTheBoard()
    {
        using var _ = Books.For("board");
        way.Board("UIMainMap/BtnBattle");
        if (!IsIdle)
            new Quartermaster(game, way).Prepare();
    }

    private void Restart(int hours)
    {
        using var _ = Books.For("restarts");
        game.Restart(TimeSpan.FromHours(hours));
        way.Done.Add("restarts");
        way.Done.Add("hours_waited", hours);
    }

    private void Fight()
    {
        using var _ = Books.For(Navigator.Stages);
        var (stage, power) = (Stage, game.Hub.GetBattlePower());
        Record(stage, way.Fight(), $", power {power}");
    }

    private void RecordLed(int stage, float seconds) => Record(stage, seconds, ", led by the tutorial");

    private void Record(int stage, float seconds, string note)
    {
        Battles.Add(new Battle(stage, Won: Stage > stage, seconds));
        var flow = StageManager.Instance;
        Diary.WriteLine(
            $"stage {stage}: {(Stage > stage ? $"won with {flow.PlayerPrecent:P0}" : $"LOST to {flow.EnemyPrecent:P0}")} left in {seconds:0} s{note}, day {Elapsed.TotalDays:0.00}"
        );
    }
}
