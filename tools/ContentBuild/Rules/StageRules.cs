/*
 * Builds the stage table, two convoy tables, the heroes riding in each convoy and the constant for
 * cash per kill. KindOf is the root: the last digit of a stage fixes its kind, which decides
 * rewards, prize truck and whether a horde replaces the convoy. Stage stores the ratio between the
 * strength campaign asks for and that of the bare enemies, whose rows stay at level 1. Ids,
 * strength and cash come from separate calls to Enemies, so it must give the same trucks each time
 * for one stage and variant.
 */
namespace RacketRoad.ContentBuild.Rules;

/// <summary>Derives the 200 stages: their rewards, convoys, heroes and hordes, and the cash that a kill drops.</summary>
public sealed class StageRules(GameDesign design, Campaign campaign, Convoys convoys)
{
    private const int RecruitVan = 30001;
    private const int CashTruck = 30002;
    private const int GemTruck = 30003;
    private const int Captive = 30004;
    private const int PrisonVan = 30005;
    private const int Ringmaster = 20001;
    private const int RescueStage = 10;
    private const int CashTruckPlace = 15;
    private const int PassMedals = 5;
    private const int PayBracket = 5;

    /// <summary>
    /// Keyed by feature, not by stage: the stage comes from the written unlock table, so moving an
    /// unlock there moves its timeline too.
    /// </summary>
    private static readonly Dictionary<UnlockFunKey, string> Timelines = new()
    {
        [UnlockFunKey.Tavern] = "UnlockTavern",
        [UnlockFunKey.Resourece] = "UnlockTrainChase",
        [UnlockFunKey.Arena] = "UnlockArena",
        [UnlockFunKey.Activity] = "UnlockActivity",
    };

    /// <summary>
    /// The kinds repeat every ten stages, except that stage 1 stays Ordinary, so the first Cash
    /// stage is 11.
    /// </summary>
    public static StageType KindOf(int stage) =>
        (stage % 10) switch
        {
            1 when stage > 1 => StageType.Cash,
            4 => StageType.Gem,
            6 => StageType.SoldierBox,
            8 => StageType.Honor,
            0 => StageType.HeroBox,
            _ => StageType.Ordinary,
        };

    public static int ZombieBonus(GameDesign design, Campaign campaign, int stage) =>
        Numbers.Tidy(campaign.Income(stage) * design.Balance.ZombieStagePay);

    public void AddTo(Workbook workbook)
    {
        var stages = Numbers.OneTo(Ids.LastStage).ToList();
        workbook.Derive(stages.Select(Stage));
        workbook.Derive(stages.SelectMany(stage => Trucks<EntityData_MotorcadeCfg>(stage, variant: 0)));
        workbook.Derive(stages.SelectMany(stage => Trucks<EntityData_Motorcade_Lv2Cfg>(stage, variant: 1)));
        workbook.Derive(
            stages
                .Where(stage => !HasZombies(stage))
                .Select(stage => new EntityData_LoopStageCapoCfg { ID = stage, Hero = Seats(stage) })
        );
        workbook.Derive([KillCash()]);
    }

    private static bool HasZombies(int stage) => KindOf(stage) == StageType.Cash;

    /// <summary>
    /// Stage 12, truck 3 is 123. Trucks must be numbered 0 to 9, or their ids run into the next
    /// stage's. Both convoy tables use this scheme.
    /// </summary>
    private static int TruckId(int stage, int truck) => stage * 10 + truck;

    private EntityData_StageCfg Stage(int stage)
    {
        var kind = KindOf(stage);
        var strength = campaign.EnemyStrength(stage) * (HasZombies(stage) ? design.Balance.ZombieSurplus : 1);
        // Ratio lifts the enemies to the wanted strength: 30 wanted against a base of 20 gives a
        // factor of 1.5. A horde is the same for both variants, so there Ratio2 differs only
        // through HardConvoy. When no listed feature unlocks at this stage, FirstOrDefault returns
        // a pair whose Value is null, hence the fallback to empty text.
        return new()
        {
            ID = stage,
            Type = (int)kind,
            Gold = HasZombies(stage) ? ZombieBonus(design, campaign, stage) : 0,
            SpecialAward = kind == StageType.Gem ? Numbers.Tidy(design.At(stage, curve => curve.Gems)) : 0,
            ExpAward = kind is StageType.Honor or StageType.HeroBox
                ? Numbers.Tidy(design.At(stage, curve => curve.Honour))
                : 0,
            SoliderAward = kind == StageType.SoldierBox ? 1 : 0,
            PrestigeAward = kind == StageType.SoldierBox ? PassMedals : 0,
            HeroAward = kind == StageType.HeroBox ? 1 : 0,
            EnemyTeam = [.. Enemies(stage, 0).Select((_, truck) => TruckId(stage, truck))],
            Ratio = Numbers.Ratios(strength / BaseStrength(stage, variant: 0)),
            Ratio2 = Numbers.Ratios(strength * design.Balance.HardConvoy / BaseStrength(stage, variant: 1)),
            TimeLineName =
                Timelines.FirstOrDefault(show => design.Written.UnlockSystem[(int)show.Key].UnlockLevel == stage).Value
                ?? "",
        };
    }

    private IReadOnlyList<Truck> Enemies(int stage, int variant) =>
        HasZombies(stage) ? [Horde.For(stage)] : convoys.For(stage, variant);

    /// <summary>
    /// Heroes count only for convoys, in step with the hero table, which has no row for a horde
    /// stage.
    /// </summary>
    private double BaseStrength(int stage, int variant) =>
        convoys.Strength(Enemies(stage, variant)) + (HasZombies(stage) ? 0 : convoys.HeroStrength(Seats(stage)));

    private IEnumerable<TRow> Trucks<TRow>(int stage, int variant)
        where TRow : EntityData_MotorcadeCfg, new() =>
        Enemies(stage, variant)
            .Select(
                (truck, index) =>
                    new TRow
                    {
                        ID = TruckId(stage, index),
                        SoldierId = truck.Soldiers,
                        SoldierLevel = [.. truck.Soldiers.Select(_ => 1)],
                        TeamformId = truck.Figures,
                    }
            );

    /// <summary>The hero of each enemy truck: the stage's prize up front, then the area's boss, then its heroes.</summary>
    private int[] Seats(int stage)
    {
        var isBoss = stage % Ids.AreaStages == 0;
        var fighters = Enumerable
            .Range(0, (int)design.At(stage, curve => curve.Heroes))
            .Select(seat => seat == 0 && isBoss ? Ringmaster : design.AreaOf(stage).Heroes.Cycle(stage + seat));
        // The zeros stand for trucks without a hero and make the list long enough to cut to the
        // number of trucks. A Gem stage with two fighters gives 30003, two heroes and 0 for four
        // trucks; with two trucks the second fighter is dropped.
        int[] riders = [.. Prize(stage), .. fighters, .. new int[Ids.Trucks]];
        return riders[..convoys.For(stage).Count];
    }

    private static int[] Prize(int stage) =>
        KindOf(stage) switch
        {
            StageType.Gem => [GemTruck],
            StageType.SoldierBox => [RecruitVan],
            StageType.HeroBox => [stage == RescueStage ? Captive : PrisonVan],
            _ => stage % Ids.AreaStages == CashTruckPlace ? [CashTruck] : [],
        };

    /// <summary>Shares the income of each few stages among the figures met in them.</summary>
    private EntityData_ConstantCfg KillCash()
    {
        // The income of five stages is divided by all the figures in their variant 0 trucks,
        // hordes included. An income of 1000 over 400 figures is 2.5 and becomes 2, as Math.Round
        // takes a half to the even number.
        var brackets = Numbers.OneTo(Ids.LastStage).Chunk(PayBracket).ToList();
        int[] cash =
        [
            .. brackets.Select(stages =>
                (int)
                    Math.Round(
                        stages.Sum(campaign.Income)
                            / stages.Sum(stage => Enemies(stage, 0).Sum(truck => truck.Figures.Sum()))
                    )
            ),
        ];
        // StrValue lists the first stage of each bracket, 1;6;11 and so on, in step with
        // NumValues. The running maximum turns 3, 5, 4 into 3, 5, 5.
        return new()
        {
            ID = ConstKey.EnemySoldierGold.ToId(),
            KeyName = nameof(ConstKey.EnemySoldierGold),
            NumValue = cash[0],
            StrValue = string.Join(';', brackets.Select(stages => stages[0])),
            // A kill never pays less than it did before.
            NumValues = [.. cash.Select((_, bracket) => cash[..(bracket + 1)].Max())],
        };
    }
}
