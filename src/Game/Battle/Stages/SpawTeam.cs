/*
 * Builds the enemy board of a stage and the factors that scale its strength. CreateEnemyTeam goes
 * truck by truck, taking soldiers from ConvoyRow and the hero from HeroOf, and SpawTeamModel runs
 * the same path ahead of time to preload the models. GetStageRatio multiplies the stage's own
 * factors, the row for the current hidden score and the growth from GetDiffDegree. The hidden
 * score also picks the convoy table of ordinary stages, so it has to be set before either is asked
 * for.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Stages;

/// <summary>Makes the enemy of a stage: its board and how strong it is.</summary>
public sealed partial class SpawTeam : Singleton<SpawTeam>
{
    private const int EasyConvoys = 1;
    private const int HardConvoys = 2;
    private const int LoopDifficultyRows = 20;
    private const int GrowthLead = 50;

    /// <summary>The story hero of an endless stage: its id, and the constants of its first stage and its period.</summary>
    private static readonly (int HeroId, ConstKey First, ConstKey Period)[] LoopHeroes =
    [
        (30002, ConstKey.LoopStageCashStageInitial, ConstKey.LoopStageCashStage),
        (30003, ConstKey.LoopStageGemStageInitial, ConstKey.LoopStageGemStage),
        (30001, ConstKey.LoopStageSoldierBoxStageInitial, ConstKey.LoopStageSoldierBoxStage),
        (30005, ConstKey.LoopStageHeroBoxStageInitial, ConstKey.LoopStageHerorBoxStage),
    ];

    /// <summary>The stretches of the endless stages, with the constants of their steps and rises.</summary>
    private static readonly (
        int From,
        int To,
        ConstKey BaseStep,
        ConstKey BaseRise,
        ConstKey GrowthStep,
        ConstKey GrowthRise
    )[] Segments =
    [
        (
            200,
            1000,
            ConstKey.BasalGrowthconstant1,
            ConstKey.BasalDegreegrowth1,
            ConstKey.Growthconstant1,
            ConstKey.Degreegrowth1
        ),
        (
            1000,
            2000,
            ConstKey.BasalGrowthconstant2,
            ConstKey.BasalDegreegrowth2,
            ConstKey.Growthconstant2,
            ConstKey.Degreegrowth2
        ),
        (
            2000,
            2800,
            ConstKey.BasalGrowthconstant3,
            ConstKey.BasalDegreegrowth3,
            ConstKey.Growthconstant3,
            ConstKey.Degreegrowth3
        ),
        (
            2800,
            int.MaxValue,
            ConstKey.BasalGrowthconstant4,
            ConstKey.BasalDegreegrowth4,
            ConstKey.Growthconstant4,
            ConstKey.Degreegrowth4
        ),
    ];

    private static GameDataMgr Hub => GameDataMgr.Instance;

    private static int Stage => Hub.PlayerData.Stage;

    /// <summary>The hero on the first truck of an endless stage, or -1.</summary>
    public static int GetLoopHeroId(int stage)
    {
        if (stage == Hub.StageData.MaxLevel)
            return -1;
        foreach (var (heroId, first, period) in LoopHeroes)
        {
            // A period of 0 means the first stage alone. With a first stage of 205 and a period of
            // 20, stage 245 is 40 past the first, 40 % 20 is 0, and the hero appears. Where two
            // heroes match, the earlier entry wins.
            var (since, every) = (stage - first.Int(), period.Int());
            if ((every == 0 ? since : since % every) == 0)
                return heroId;
        }
        return -1;
    }

    /// <summary>How many times stronger the endless stages have grown by that stage.</summary>
    public static float GetDiffDegree(int stage)
    {
        if (!Hub.StageData.IsLoopStage(stage))
            return 1;
        var degree = ConstKey.Difficultdegree.Float();
        // Each stretch already passed adds its full share and the current one its part: stage 1200
        // covers 800 stages of the first and 200 of the second.
        foreach (var segment in Segments.Where(segment => stage > segment.From))
        {
            var covered = Math.Min(stage, segment.To) - segment.From;
            // Only full steps count: 200 covered stages with a step of 30 make 6 rises.
            degree += segment.BaseRise.Float() * Maths.FloorToInt(covered / segment.BaseStep.Float());
            // The lead starts anew in each stretch: 200 covered stages leave 150 for the growth
            // steps.
            if (covered > GrowthLead)
                degree +=
                    segment.GrowthRise.Float() * Maths.FloorToInt((covered - GrowthLead) / segment.GrowthStep.Float());
        }
        return degree;
    }

    /// <summary>None for a zombie stage.</summary>
    public PlatFormData? CreateCurrentEnemyTeam()
    {
        // Gives the hidden score its starting value, if the table has one for the install source,
        // before ConvoyRow reads it. Preloading comes through here too.
        if (Stage == 1)
            InitSource();
        return Hub.StageData.GetStageType(Stage) == StageType.Cash ? null : CreateEnemyTeam(Stage);
    }

    public PlatFormData CreateEnemyTeam(int stage)
    {
        var board = new PlatFormData();
        foreach (var (truck, convoyId) in Hub.StageData.GetEnemyList(stage).Index())
        {
            // Convoy 0 is a truck without soldiers. Its slots are still added as empty ones, so
            // that later trucks keep their positions.
            var convoy = convoyId == 0 ? null : ConvoyRow(stage, convoyId);
            for (var slot = 0; slot < GameDataMgr.GridCount; slot++)
            {
                // A row may list fewer soldiers than there are slots, but it needs a form for each
                // soldier it does list.
                var soldierId = convoy?.SoldierId.ElementAtOrDefault(slot) ?? 0;
                Place(
                    SoldierData.Soldier(soldierId) with
                    {
                        SpecialForm = soldierId == 0 ? 0 : convoy!.TeamformId[slot],
                    }
                );
            }
            Place(HeroOf(stage, truck));
        }
        return board;

        void Place(SoldierData unit)
        {
            // Empty slots get 0 and stay out of the pool. The others are numbered from 1 in the
            // order they are placed, so the third unit gets 3; this stays unique because nothing
            // leaves the pool while the board is built.
            var uid = unit.SoldierId < 1 ? 0 : board.FromPool.Count + 1;
            board.Slots(unit.Type).Add(uid);
            if (uid > 0)
                board.FromPool[uid] = unit;
        }
    }

    /// <summary>Fills the pools with the models of the coming enemy while the player is at home.</summary>
    public void SpawTeamModel()
    {
        // A zombie stage has no board and preloads nothing. Otherwise each model is asked for
        // once, with its total over all units.
        var models = CreateCurrentEnemyTeam()?.FromPool.Values.SelectMany(ModelsOf) ?? [];
        foreach (var (name, count) in models.CountBy(name => name))
            PoolManager.Instance.LoadModel(name, count);
    }

    public Radio GetStageRatio()
    {
        if (!GameMain.Instance.Mode.ScalesEnemyWithStage)
            return Radio.One;
        var row = CalculateDifficulty();
        var (factors, degree) = (StageFactors(row.Difficulty), GetDiffDegree(Stage));
        // Attack comes first and health third, and only these two grow with the degree. Degree 2,
        // factors 1.5, 1 and 1.2, and a row of ones give 3, 1 and 2.4.
        return new Radio(
            degree * (factors[0] * row.Ratio[0]),
            factors[1] * row.Ratio[1],
            degree * (factors[2] * row.Ratio[2])
        );
    }

    /// <summary>A difficulty that is neither easy nor hard leaves the stage as it is.</summary>
    private static IReadOnlyList<float> StageFactors(int difficulty)
    {
        if (difficulty is not (EasyConvoys or HardConvoys))
            return [1, 1, 1];
        var isHard = difficulty == HardConvoys;
        if (!Hub.StageData.IsLoopStage(Stage))
            return isHard
                ? EntityData_StageCfgMgr.Instance[Stage].Ratio2
                : EntityData_StageCfgMgr.Instance[Stage].Ratio;
        // The 20 rows repeat: stage 20 takes row 20 and stage 21 takes row 1.
        var loop = EntityData_LoopStageDifficultyCfgMgr.Instance[(Stage - 1) % LoopDifficultyRows + 1];
        return isHard ? [loop.AtkBuff2, 1, loop.HpBuff2] : [loop.AtkBuff1, 1, loop.HpBuff1];
    }

    private static SoldierData HeroOf(int stage, int truck)
    {
        if (truck == 0 && Hub.StageData.IsLoopStage(stage) && GetLoopHeroId(stage) is > 0 and var storyHero)
            return SoldierData.Hero(storyHero, starLevel: 1);
        // Without a row, or with no hero listed for this truck, the hero id is 0 and the slot
        // stays empty.
        var capo = EntityData_LoopStageCapoCfgMgr.Instance.GetDataByID(stage);
        return SoldierData.Hero(capo?.Hero.ElementAtOrDefault(truck) ?? 0, starLevel: capo?.Star ?? 0);
    }

    /// <summary>A hero counts twice for its own model and once for its car. A unit without its rows counts nothing.</summary>
    private static IEnumerable<string> ModelsOf(SoldierData unit)
    {
        if (unit.IsHero)
        {
            var hero = EntityData_HeroCfgMgr.Instance.GetDataByID(unit.SoldierId);
            // A missing hero looks for car 0, so one check covers both rows, provided that the
            // table has no car 0.
            if (EntityData_CarCfgMgr.Instance.GetDataByID(hero?.Car ?? 0) is { } car)
                return [hero!.EnemyModel, car.ModelEnemy, hero.EnemyModel];
            Log.Error($"敌方英雄错误,英雄编号{unit.SoldierId}");
            return [];
        }
        if (EntityData_SoldierCfgMgr.Instance.GetDataByID(unit.SoldierId) is not { } soldier)
        {
            Log.Error($"敌方士兵错误,士兵编号{unit.SoldierId}");
            return [];
        }
        var count = GameManager.Instance.TryGetSdLvData(unit.SoldierId, unit.Level, out var level)
            ? level.Number
            : soldier.Number;
        return Enumerable.Repeat(soldier.EnemyModel, count);
    }

    /// <summary>
    /// An endless stage's row is turned into the ordinary kind, with just these three fields set,
    /// so that the caller deals with one type. The "is var" pattern matches whatever it gets and
    /// only names the row.
    /// </summary>
    private static EntityData_MotorcadeCfg ConvoyRow(int stage, int id) =>
        Hub.StageData.IsLoopStage(stage) && EntityData_LoopMotorcadeCfgMgr.Instance[id] is var loop
            ? new()
            {
                SoldierId = loop.SoldierId,
                SoldierLevel = loop.SoldierLevel,
                TeamformId = loop.TeamformId,
            }
        : CalculateDifficulty().Difficulty == HardConvoys ? EntityData_Motorcade_Lv2CfgMgr.Instance[id]
        : EntityData_MotorcadeCfgMgr.Instance[id];
}
