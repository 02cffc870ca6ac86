using RacketRoad.ContentBuild.Rules;
using static RacketRoad.Tables.SheetGenCommonFunc;

namespace RacketRoad.ContentBuild.Checks;

/// <summary>Every id that a cell names is a row of the sheet it points to.</summary>
public static class ReferenceChecks
{
    public static void Run(Checker check, TableSet tables)
    {
        foreach (var sheet in tables.Blocks)
            check.KeysAreUnique(sheet);

        Units(check, tables);
        Skills(check, tables);
        Stages(check, tables);
        Rewards(check, tables);
        Draws(check, tables);
    }

    private static void Units(Checker check, TableSet t)
    {
        check.Refer<EntityData_SoldierCfg>(t.Skill, "AttackSkill", "ActiveSkills", "PassiveSkills");
        check.Refer<EntityData_SoldierCfg>(t.Feature, "Feature");
        check.Refer<EntityData_SoldierCfg>(t.Buff, "ExtValue", row => Extra(row.ExtValue, "EnforcedMoveBuff"));
        check.Refer<EntityData_HeroCfg>(t.Skill, "AttackSkill", "ActiveSkills", "ActiveSkillsZombie", "PassiveSkills");
        check.Refer<EntityData_HeroCfg>(t.Feature, "Feature");
        check.Refer<EntityData_HeroCfg>(t.Car, "Car");
        check.Refer<EntityData_HeroCfg>(t.Summon, "Gangster");
        check.Refer<EntityData_HeroCfg>(t.BattleBuff, "BuffId");
        check.Refer<EntityData_HeroStarUpCfg>(t.Item, "FactionType");
        check.Refer<EntityData_SummonCfg>(t.Skill, "AttackSkill", "ActiveSkills", "PassiveSkills");
        check.Refer<EntityData_SummonCfg>(t.Car, "SummonCar");
        check.Refer<EntityData_SummonStarUpCfg>(t.Summon, "RelateId");
        check.Refer<EntityData_SummonStarUpCfg>(t.Skill, "Skill", "PasstiveSkill");
        check.Refer<EntityData_BattleBuffCfg>(t.Soldier, "SoldierId");
        check.Refer<EntityData_BattleBuffCfg>(t.Effect, "EffectId");
    }

    private static void Skills(Checker check, TableSet t)
    {
        const int RangerSummon = (int)SkillTypes.Summon;
        check.Refer<EntityData_SkillCfg>(t.Buff, "Buffs", "SelfBuffs");
        check.Refer<EntityData_SkillCfg>(t.Soldier, "SoldierIds");
        check.Refer<EntityData_SkillCfg>(
            t.Effect,
            "DirEffect",
            "CastEffect",
            "CastEffectLefthand",
            "CastEffectRighthand"
        );
        check.Refer<EntityData_SkillCfg>(t.Effect, "MissileEffect", "ContinuousEffect", "HitEffect");
        check.Refer<EntityData_SkillCfg>(
            t.Effect,
            "ExtValue",
            row => Extra(row.ExtValue, "CastEffect", "MissileEffect", "BounceMissileEffectID")
        );
        check.Refer<EntityData_SkillCfg>(
            t.Skill,
            "ExtValue",
            row => Extra(row.ExtValue, "attackSkill", "originattack", "TriggerSkillId")
        );
        check.Refer<EntityData_SkillCfg>(
            t.Buff,
            "ExtValue",
            row => Extra(row.ExtValue, "PreBuff", "TempAttackBuff", "TriggerBuffCheck")
        );
        check.Refer<EntityData_SkillCfg>(t.AOERange, "ExtValue", row => Extra(row.ExtValue, "AtkArea"));
        check.Refer<EntityData_SkillCfg>(
            t.Soldier,
            "ExtValue",
            row => row.SkillType == RangerSummon ? Extra(row.ExtValue, "SummonId") : []
        );
        check.Refer<EntityData_SkillCfg>(
            t.Summon,
            "ExtValue",
            row => row.SkillType == RangerSummon ? [] : Extra(row.ExtValue, "SummonId")
        );
        check.Refer<EntityData_BuffCfg>(t.Effect, "EffectId");
        check.Refer<EntityData_BuffCfg>(t.Buff, "ExtValue", row => Extra(row.ExtValue, "BuffSwitch"));
        check.Refer<EntityData_FeatureCfg>(t.Skill, "Skills");
        check.Refer<EntityData_EffectCfg>(t.Effect, "HitEffect");
    }

    private static void Stages(Checker check, TableSet t)
    {
        check.Refer<EntityData_StageCfg>(t.Motorcade, "EnemyTeam");
        check.Refer<EntityData_StageCfg>(t.Motorcade_Lv2, "EnemyTeam");
        ZombieWaves(check, t);
        check.Contains(t.Stage, Enumerable.Range(1, Ids.LastStage));
        check.Contains(t.LoopStage, Enumerable.Range(1, 40));
        check.Contains(t.LoopStageDifficulty, Enumerable.Range(1, Ids.AreaStages));
        check.Refer<EntityData_MotorcadeCfg>(t.Soldier, "SoldierId");
        check.Refer<EntityData_LoopStageCapoCfg>(t.Hero, "Hero");
        check.Refer<EntityData_ResourceCopyStageCfg>(t.TrainCarriage, "EnemyTeam");
        check.Refer<EntityData_WorldBossCfg>(t.WorldBossProperty, "HeroID");
        check.Refer<EntityData_WorldBossPropertyCfg>(t.Skill, "ActiveSkills1", "ActiveSkills2", "ActiveSkills3");
        check.Refer<EntityData_WorldBossPropertyCfg>(t.Soldier, "BeatEffect");
    }

    /// <summary>A zombie stage whose wave row is missing or starts with 0 silently fights row 900001 instead.</summary>
    private static void ZombieWaves(Checker check, TableSet t)
    {
        const int spawners = 9;
        var lastStage = (int)(t.Constant.GetDataByID(ConstKey.LoopStageLevelMax.ToId())?.NumValue ?? 0);
        var hordePlaces = Enumerable
            .Range(Ids.LastStage + 1, Math.Max(0, lastStage - Ids.LastStage))
            .Where(stage => EndlessRules.IsZombieStage(t, stage))
            .Select(EndlessRules.PlaceOf)
            .ToHashSet();
        bool IsWaveRow(int id) =>
            t.Motorcade.GetDataByID(id) is { SoldierId: [not 0, ..] } row
            && new[] { row.SoldierId, row.SoldierLevel, row.TeamformId }.All(list => list.Count >= spawners)
            && row.SoldierId.All(soldier => t.Soldier.GetDataByID(soldier) is not null);
        var message =
            $"a zombie stage needs a Motorcade row here whose SoldierId, SoldierLevel and TeamformId "
            + $"hold a zombie, a level and a count for each of the {spawners} spawners";
        check.Require<EntityData_StageCfg>(
            "EnemyTeam",
            stage => stage.Type != (int)StageType.Cash || IsWaveRow(stage.EnemyTeam.FirstOrDefault()),
            message
        );
        check.Require<EntityData_LoopStageCfg>(
            "EnemyTeam",
            place => !hordePlaces.Contains(place.ID) || IsWaveRow(place.EnemyTeam.FirstOrDefault()),
            message
        );
        check.Refer<EntityData_LoopStageCfg>(
            t.LoopMotorcade,
            "EnemyTeam",
            place => hordePlaces.Contains(place.ID) ? [] : place.EnemyTeam
        );
        check.Contains(t.Motorcade, 900001);
        check.Require<EntityData_MotorcadeCfg>("SoldierId", row => row.ID != 900001 || IsWaveRow(row.ID), message);
    }

    private static void Rewards(Checker check, TableSet t)
    {
        check.Refer<EntityData_ShopCfg>(
            t.Item,
            "Item",
            row => row.EventID == Ids.SoldierBoxSection ? [] : row.Item.Keys
        );
        check.Refer<EntityData_ShopCfg>(
            t.NewDrawPool,
            "Item",
            row =>
                row.Item.Where(entry => row.EventID == Ids.SoldierBoxSection && entry.Value > 0)
                    .Select(entry => entry.Key)
        );
        check.Refer<EntityData_ShopCfg>(t.Item, "DailyGet", "PriceType");
        check.Refer<EntityData_ShopCfg>(t.IAP, "ID", row => row.PriceType == 0 ? [row.ID] : []);
        check.Refer<EntityData_IAPCfg>(t.Item, "Item");
        check.Refer<EntityData_HeroIAPCfg>(t.Item, "Item");
        check.Refer<EntityData_HeroIAPCfg>(t.IAP, "IAPKey");
        check.Refer<EntityData_HeroPackCfg>(t.Item, "Item");
        check.Refer<EntityData_HeroPackCfg>(t.IAP, "ID");
        check.Refer<EntityData_DailyApplyCfg>(t.Item, "Item");
        check.Refer<EntityData_DailyApplyCfg>(t.IAP, "ID", row => row.Price > 0 ? [row.ID] : []);
        check.Refer<EntityData_DailyQuestCfg>(t.Item, "QuestReward");
        check.Refer<EntityData_AwardCfg>(t.Item, "Item");
        check.Refer<EntityData_AwardCfg>(t.Item, "Activityitem", row => FirstOfEach(row.Activityitem));
        check.Refer<EntityData_ArenaLevelCfg>(t.Item, "Rewards");
        check.Refer<EntityData_UnionLevelCfg>(t.Item, "Rewards");
        check.Refer<EntityData_UnionIdleBoxCfg>(t.Item, "Rewards");
        check.Refer<EntityData_WorldBossRewardCfg>(t.Item, "Rewards");
        check.Refer<EntityData_WarMasterPackCfg>(t.Item, "CardGroup");
        check.Refer<EntityData_NewReleaseCfg>(t.Item, "ItemID");
        check.Refer<EntityData_PlayerLevelCfg>(t.Item, "Reward", row => row.Reward.Take(1));
        check.Refer<EntityData_BattlePassLevelCfg>(
            t.Item,
            "Award1",
            row => row.Award1.Concat(row.Award2).Chunk(2).Select(pair => pair[0])
        );
        check.Refer<EntityData_CardMasterCfg>(t.Award, "Rewards");
        check.Refer<EntityData_CardMasterCfg>(t.Hero, "HeroReward");
        check.Refer<EntityData_LuckywheelCfg>(t.Hero, "HeroReward");
        check.Refer<EntityData_LuckywheelCfg>(t.Item, "Rewards", row => FirstOfEach(row.Rewards));
        check.Refer<EntityData_LuckywheelCfg>(t.Item, "BoxReward", row => FirstOfEach(row.BoxReward));
        ConstantRewards(check, t);
    }

    /// <summary>
    /// The constants whose texts name awards, items and soldiers, as "id:…" entries: the chests of the daily jobs and
    /// of the bar, the fixed soldiers of the first boxes, the honour of a draw and the subscription's daily pay.
    /// </summary>
    private static void ConstantRewards(Checker check, TableSet t)
    {
        void Refer(
            TableStore target,
            string column,
            ConstKey[] keys,
            Func<EntityData_ConstantCfg, IEnumerable<int>> ids
        )
        {
            var named = keys.Select(key => (int)key.ToId()).ToHashSet();
            check.Refer<EntityData_ConstantCfg>(target, column, row => named.Contains(row.ID) ? ids(row) : []);
        }
        static IEnumerable<int> Field(IEnumerable<string> entries, int index) =>
            entries.Select(entry =>
                entry.Split(':') is var fields && fields.Length > index && int.TryParse(fields[index], out var id)
                    ? id
                    : -1
            );

        Refer(
            t.Award,
            "StrValues",
            [ConstKey.DailyBox30, ConstKey.DailyBox60, ConstKey.DailyBox100],
            row => Field(row.StrValues, 0)
        );
        Refer(
            t.Item,
            "StrValues",
            [ConstKey.BoxReward, ConstKey.VIPGems, ConstKey.VIPCash],
            row => Field(row.StrValues, 0)
        );
        Refer(t.Item, "NumValues", [ConstKey.PrestigeMedalsEachTime], row => row.NumValues.Take(1));
        Refer(t.Soldier, "StrValues", [ConstKey.SpecialSoldierBox], row => Field(row.StrValues, 1));
        Refer(t.Soldier, "StrValues", [ConstKey.SpecialSoldierBoxN1], row => Field(row.StrValues, 0));
    }

    private static void Draws(Checker check, TableSet t)
    {
        const int HeroPack = (int)ItemType.HeroBox;
        const int SoldierPack = (int)ItemType.SoldierBox;
        check.Refer<EntityData_ItemCfg>(
            t.Hero,
            "ExtValue",
            row => row.Type == HeroPack ? FirstOfEach(row.ExtValue) : []
        );
        check.Refer<EntityData_ItemCfg>(
            t.Soldier,
            "ExtValue",
            row => row.Type == SoldierPack ? FirstOfEach(row.ExtValue) : []
        );

        // Every pool has a library of its own id, so the libraries stand for the pools.
        check.Refer<EntityData_NewDrawBaseCfg>(t.NewDrawLibrary, "LibraryID");
        check.Refer<EntityData_RecruitBarGuaranteedCfg>(t.NewDrawLibrary, "LibraryID");
        check.Refer<EntityData_SoldierDrawCfg>(t.NewDrawLibrary, "PriceCard", "LuckyPrice");
        check.Refer<EntityData_FusionCfg>(t.NewDrawLibrary, "FusionPoolID");
        check.Refer<EntityData_FusionHeroCfg>(t.NewDrawLibrary, "FusionPoolID3", "FusionPoolID4");
        check.Refer<EntityData_FusionCfg>(t.Hero, "HeroID");
        check.Refer<EntityData_FusionHeroCfg>(t.Hero, "HeroID");
    }

    private static IEnumerable<int> Extra(IReadOnlyDictionary<string, float> values, params string[] names) =>
        names.Select(name => (int)values.GetValueOrDefault(name));

    /// <summary>The ids of a list written "id;…|id;…"; one that is no number reads as -1, which no sheet has.</summary>
    private static IEnumerable<int> FirstOfEach(string entries) =>
        GetListString(entries.TrimEnd('|'), '|')
            .Select(entry => int.TryParse(entry.Split(';')[0], out var id) ? id : -1);
}
