namespace RacketRoad.ContentBuild.Rules;

/// <summary>Derives the loop after stage 200: every area's gang in turn, at the strength where the campaign ended.</summary>
public sealed class EndlessRules(GameDesign design, Campaign campaign, Convoys convoys)
{
    private const int LoopLength = 40;
    private const int FirstTruckId = 800000;
    private const int HordeId = 900001;

    /// <summary>The loop's one horde meets the factors of a full convoy, so it must be as large as one.</summary>
    private const int HordeScale = 2;

    public void AddTo(Workbook workbook)
    {
        var places = Numbers.OneTo(LoopLength).ToList();
        var lastStage = (int)design.Constant(ConstKey.LoopStageLevelMax).NumValue;
        workbook.Derive(
            places.Select(place => new EntityData_LoopStageCfg
            {
                ID = place,
                EnemyTeam = [.. Convoy(place).Select((_, truck) => TruckId(place, truck))],
            })
        );
        workbook.Derive(places.SelectMany(Trucks));
        workbook.Derive(Numbers.OneTo(Ids.AreaStages).Select(Difficulty));
        workbook.Derive(
            Numbers
                .OneTo(lastStage)
                .Skip(Ids.LastStage)
                .Select(stage => new EntityData_LoopStageCapoCfg
                {
                    ID = stage,
                    Hero = Seats((stage - Ids.LastStage - 1) % LoopLength + 1),
                })
        );
        workbook.Derive([FallbackHorde()]);
    }

    private static int TruckId(int place, int truck) => FirstTruckId + place * 10 + truck;

    private static EntityData_MotorcadeCfg FallbackHorde()
    {
        var horde = Horde.For(Ids.LastStage);
        return new()
        {
            ID = HordeId,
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
