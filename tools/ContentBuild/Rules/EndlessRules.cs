namespace RacketRoad.ContentBuild.Rules;

/// <summary>Derives the loop after stage 200: every area's gang in turn, at the strength where the campaign ended.</summary>
public sealed class EndlessRules(GameDesign design, Campaign campaign, Convoys convoys)
{
    private const int LoopLength = 40;
    private const int FirstTruckId = 800000;
    private const int HordeId = 900001;

    /// <summary>A horde of the loop meets the factors of a full convoy, so it must be as large as one.</summary>
    private const int HordeScale = 2;

    public void AddTo(Workbook workbook)
    {
        var places = Numbers.OneTo(LoopLength).ToList();
        var lastStage = (int)design.Constant(ConstKey.LoopStageLevelMax).NumValue;
        var hordes = places.Where(place => HasZombies(place, lastStage) is not false).ToHashSet();
        if (places.Any(place => HasZombies(place, lastStage) is null))
        {
            var period = $"{ConstKey.LoopStageCashStage.ToId()}";
            workbook.Report(
                workbook.EntriesOf(typeof(EntityData_ConstantCfg)).First(entry => entry.Origin.Key == period).Origin,
                "NumValue",
                $"makes a place of the {LoopLength}-stage loop a zombie stage on some laps only: "
                    + $"the period must divide {LoopLength}"
            );
        }
        workbook.Derive(
            places.Select(place => new EntityData_LoopStageCfg
            {
                ID = place,
                EnemyTeam = hordes.Contains(place)
                    ? [TruckId(place, 0)]
                    : [.. Convoy(place).Select((_, truck) => TruckId(place, truck))],
            })
        );
        workbook.Derive(places.Where(place => !hordes.Contains(place)).SelectMany(Trucks));
        workbook.Derive(hordes.Select(place => Horde(TruckId(place, 0))));
        workbook.Derive(Numbers.OneTo(Ids.AreaStages).Select(Difficulty));
        workbook.Derive(
            Numbers
                .OneTo(lastStage)
                .Skip(Ids.LastStage)
                .Select(stage => new EntityData_LoopStageCapoCfg { ID = stage, Hero = Seats(PlaceOf(stage)) })
        );
        workbook.Derive([Horde(HordeId)]);
    }

    private static int TruckId(int place, int truck) => FirstTruckId + place * 10 + truck;

    /// <summary>
    /// The zombie stages of the loop fight the wave row named first in their enemy list, so a place of the loop
    /// must hold zombies on every lap or on none.
    /// </summary>
    /// <returns>None when the place holds zombies on some laps only.</returns>
    private bool? HasZombies(int place, int lastStage)
    {
        var kinds = Enumerable
            .Range(Ids.LastStage + 1, Math.Max(0, lastStage - Ids.LastStage))
            .Where(stage => PlaceOf(stage) == place)
            .Select(stage => IsZombieStage(design.Written, stage))
            .Distinct()
            .ToList();
        return kinds.Count > 1 ? null : kinds.Contains(true);
    }

    /// <summary>As the game tells a cash stage of the loop: the last stage is none, and the cash turn comes first.</summary>
    public static bool IsZombieStage(TableSet tables, int stage)
    {
        float Constant(ConstKey key) => tables.Constant.GetDataByID(key.ToId())?.NumValue ?? 0;
        var (since, every) = (
            stage - (int)Constant(ConstKey.LoopStageCashStageInitial),
            (int)Constant(ConstKey.LoopStageCashStage)
        );
        return stage > Ids.LastStage
            && stage != (int)Constant(ConstKey.LoopStageLevelMax)
            && (every == 0 ? since : since % every) == 0;
    }

    /// <summary>The place of the loop that a stage after the campaign replays.</summary>
    public static int PlaceOf(int stage) => (stage - Ids.LastStage - 1) % LoopLength + 1;

    private static EntityData_MotorcadeCfg Horde(int id)
    {
        var horde = Rules.Horde.For(Ids.LastStage);
        return new()
        {
            ID = id,
            SoldierId = horde.Soldiers,
            SoldierLevel = [.. horde.Soldiers.Select(_ => 1)],
            TeamformId = [.. horde.Figures.Select(count => count * HordeScale)],
        };
    }

    private IReadOnlyList<Truck> Convoy(int place) =>
        convoys.For(design.Areas.Cycle(place), Ids.LastStage, Ids.LastStage, variant: place / design.Areas.Count);

    /// <summary>The first seat stays free for the prize of a reward stage.</summary>
    private int[] Seats(int place) =>
        [
            0,
            .. Numbers.OneTo(Ids.Trucks - 1).Select(seat => design.Heroes.ToList().Cycle(place + seat * Ids.Trucks).ID),
        ];

    private IEnumerable<EntityData_LoopMotorcadeCfg> Trucks(int place) =>
        Convoy(place)
            .Select(
                (truck, index) =>
                    new EntityData_LoopMotorcadeCfg
                    {
                        ID = TruckId(place, index),
                        SoldierId = truck.Soldiers,
                        SoldierLevel = [.. truck.Soldiers.Select(_ => 1)],
                        TeamformId = truck.Figures,
                    }
            );

    private EntityData_LoopStageDifficultyCfg Difficulty(int place)
    {
        var met = new[] { place, place + Ids.AreaStages }.Average(at =>
            convoys.Strength(Convoy(at)) + convoys.HeroStrength(Seats(at))
        );
        var factor = MathF.Round((float)(campaign.Threat(Ids.LastStage) * design.Balance.StageRhythm[place - 1] / met));
        var hard = MathF.Round(factor * design.Balance.HardConvoy);
        return new()
        {
            ID = place,
            AtkBuff1 = factor,
            HpBuff1 = factor,
            AtkBuff2 = hard,
            HpBuff2 = hard,
        };
    }
}
