/*
 * Builds three linked tables for the train raids: carriages with their guards, runs that list
 * carriages by id, and raids that list their runs by id. AddTo pairs each listed stage with each
 * train type and derives all three. Rows that define an id and rows that refer to it share the id
 * helpers, so a new id scheme belongs there. Guards both fills a carriage and gauges a run's
 * strength.
 */
namespace RacketRoad.ContentBuild.Rules;

/// <summary>Derives the train raids: for every difficulty and both trains, three ever longer and richer runs.</summary>
public sealed class RaidRules(GameDesign design, Campaign campaign)
{
    private const int GemTrain = 1;
    private const int RoundsPerDay = 1;
    private const int CarriagesPerArea = 4;

    /// <summary>The damage that cracks the cargo early: a few seconds' fire, per point of the raiders' strength.</summary>
    private const int CargoHealth = 100;

    /// <summary>A run's carriages, its strength against a stage of that difficulty, and its pay against that stage's.</summary>
    private static readonly (int Carriages, double Threat, double Pay)[] Runs = [(2, 0.6, 1), (3, 0.8, 1.5), (4, 1, 2)];

    public void AddTo(Workbook workbook)
    {
        var raids = (
            from stage in design.Constant(ConstKey.ResourceCopyLevel).NumValues
            from train in design.Written.ResourceCopyList.Rows
            select (Stage: stage, Train: train.Type)
        ).ToList();

        workbook.Derive(
            design.Areas.SelectMany(
                (area, index) =>
                    Enumerable.Range(0, CarriagesPerArea).Select(turn => Carriage(area, CarriageId(index, turn), turn))
            )
        );
        workbook.Derive(raids.SelectMany(raid => Runs.Select((_, passage) => Run(raid.Stage, raid.Train, passage))));
        workbook.Derive(
            raids.Select(raid => new EntityData_ResourceCopyMaxCfg
            {
                ID = RaidId(raid.Stage, raid.Train),
                Stage = raid.Stage,
                Type = raid.Train,
                Round = RoundsPerDay,
                Passage = Runs.Length,
                EnemyTeam = [.. Runs.Select((_, passage) => RunId(raid.Stage, raid.Train, passage))],
            })
        );
    }

    /// <summary>
    /// The turn wraps after four: area index 0 has ids 10 to 13, and turn 4 gives 10 again. Run
    /// relies on this, as train 1 with four carriages uses turns 1 to 4.
    /// </summary>
    private static int CarriageId(int area, int turn) => (area + 1) * 10 + turn % CarriagesPerArea;

    private static int RaidId(int stage, int train) => stage * 10 + train;

    /// <summary>
    /// Stage 20 with train 1 gives raid 201 and runs 2010 to 2012. Train and passage must each stay
    /// a single digit to keep ids apart.
    /// </summary>
    private static int RunId(int stage, int train, int passage) => RaidId(stage, train) * 10 + passage;

    private static EntityData_TrainCarriageCfg Carriage(Area area, int id, int turn) =>
        new()
        {
            ID = id,
            Enemy = Guards(area, turn),
            EnemyLevel = [.. Enumerable.Repeat(1, Ids.TruckSlots)],
        };

    /// <summary>
    /// The list index moves on by one after every four slots, and the turn shifts it: at turn 1,
    /// slots 0 to 3 use index 1 and slots 4 to 7 use index 2.
    /// </summary>
    private static int[] Guards(Area area, int turn) =>
        [
            .. Enumerable
                .Range(0, Ids.TruckSlots)
                .Select(slot => (slot % 2 == 1 ? area.Front : area.Back).Cycle(turn + slot / 4)),
        ];

    private EntityData_ResourceCopyStageCfg Run(int stage, int train, int passage)
    {
        var (carriages, threat, pay) = Runs[passage];
        var turns = Enumerable.Range(train, carriages).ToList();

        // Carriages are fought one by one, and strengths met in turn add up like the sides of a right triangle.
        var met = Math.Sqrt(
            turns.Sum(turn =>
                Math.Pow(
                    Guards(design.AreaOf(stage), turn).Sum(id => design.StrengthOf(design.Written.Soldier[id].Quality)),
                    2
                )
            )
        );
        // A run pays gold or gems, not both. Gem pay is split over the runs: a stage worth 90 gems
        // gives 30, 45 and 60. Ratio is wanted strength over the guards' own, so carriages of
        // strength 3 and 4 meet as 5, and a wanted 10 doubles attack and health. RewardHP leaves
        // out the run's own threat, so it is equal for all runs of a stage.
        return new()
        {
            ID = RunId(stage, train, passage),
            Stage = stage,
            Type = train,
            Round = 1,
            Passage = passage + 1,
            Gold = train == GemTrain ? 0 : Numbers.Tidy(campaign.Income(stage) * pay),
            SpecialAward =
                train == GemTrain ? Numbers.Tidy(design.At(stage, curve => curve.Gems) * pay / Runs.Length) : 0,
            RewardHP = Numbers.Tidy(campaign.Threat(stage) * CargoHealth),
            EnemyTeam = [.. turns.Select(turn => CarriageId((stage - 1) / Ids.AreaStages, turn))],
            Ratio = Numbers.Ratios(campaign.Threat(stage) * threat / met),
        };
    }
}
