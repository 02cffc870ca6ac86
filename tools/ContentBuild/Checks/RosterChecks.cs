namespace RacketRoad.ContentBuild.Checks;

/// <summary>
/// Every kind of skill that the battle knows is in the hands of a unit that a player meets: a collectable soldier or
/// hero, an enemy of a numbered stage, or what one of those summons. A kind that nobody met carries is code that no
/// player ever sees at work.
/// </summary>
public static class RosterChecks
{
    /// <summary>The kinds that the skill loop casts from a unit's first two active slots.</summary>
    public static readonly SkillTypes[] Cast =
    [
        SkillTypes.Missile,
        SkillTypes.Heal,
        SkillTypes.AOE,
        SkillTypes.Morph,
        SkillTypes.SprintSlash,
        SkillTypes.Blink,
        SkillTypes.PosMissile,
        SkillTypes.Summon,
        SkillTypes.SummonCast,
        SkillTypes.Jump,
        SkillTypes.Fly,
        SkillTypes.SummonUnit,
        SkillTypes.Revenge,
        SkillTypes.TagetSequence,
        SkillTypes.SuisideBomb,
        SkillTypes.Dance,
        SkillTypes.Commond,
        SkillTypes.SpecialSummon,
        SkillTypes.Duplicate,
        SkillTypes.Rebound,
    ];

    /// <summary>The kinds that work from a unit's passive list: at the start, on a trigger, or on every kill's cash.</summary>
    public static readonly SkillTypes[] Passive =
    [
        SkillTypes.Aura,
        SkillTypes.CastingPsv,
        SkillTypes.CritPsv,
        SkillTypes.DeadPsv,
        SkillTypes.KillPsv,
        SkillTypes.DmgPsv,
        SkillTypes.HitPsv,
        SkillTypes.ExtraCash,
    ];

    /// <summary>Only the primary and the secondary slot are ever tried; later entries of an active list are never cast.</summary>
    private const int CastSlots = 2;

    public static void Run(Checker check, TableSet tables)
    {
        var met = new Roster(tables);
        Covered(check, tables, Cast, met.CastSkills, "no unit that a player meets casts a skill of this type");
        Covered(check, tables, Passive, met.PassiveSkills, "no unit that a player meets holds a passive of this type");
    }

    private static void Covered(
        Checker check,
        TableSet tables,
        SkillTypes[] kinds,
        IReadOnlySet<int> held,
        string message
    )
    {
        var kindsHeld = held.Select(id => (SkillTypes)tables.Skill[id].SkillType).ToHashSet();
        foreach (var kind in kinds.Where(kind => !kindsHeld.Contains(kind)))
        {
            var label = $"{message}: {kind} ({(int)kind})";
            if (tables.Skill.Rows.Any(skill => skill.SkillType == (int)kind))
                check.Require<EntityData_SkillCfg>("SkillType", skill => skill.SkillType != (int)kind, label);
            else
                check.ReportOnSheet(tables.Skill, "SkillType", $"{label}, and no skill has it");
        }
    }

    /// <summary>The units that a player meets, found from the shop's lists, the stages and what those units summon.</summary>
    private sealed class Roster
    {
        private readonly TableSet tables;
        private readonly HashSet<int> soldiers = [];
        private readonly HashSet<int> summons = [];

        public HashSet<int> CastSkills { get; } = [];

        public HashSet<int> PassiveSkills { get; } = [];

        public Roster(TableSet tables)
        {
            this.tables = tables;
            var stages = tables.Stage.Rows.Where(stage => stage.ID is >= 1 and <= Ids.LastStage).ToList();
            var trucks = stages.SelectMany(stage => stage.EnemyTeam).ToHashSet();
            var convoys = tables
                .Motorcade.Rows.Where(truck => trucks.Contains(truck.ID))
                .Concat(tables.Motorcade_Lv2.Rows.Where(truck => trucks.Contains(truck.ID)))
                .ToList();
            var stageIds = stages.Select(stage => stage.ID).ToHashSet();
            var enemyHeroes = tables
                .LoopStageCapo.Rows.Where(seats => stageIds.Contains(seats.ID))
                .SelectMany(seats => seats.Hero)
                .Concat(convoys.Select(truck => truck.Hero));

            foreach (
                var soldier in tables.Soldier.Rows.Where(soldier =>
                    soldier is { IsOnline: true, ID: >= 1000 and <= 1999 }
                )
            )
                AddSoldier(soldier.ID);
            foreach (var id in convoys.SelectMany(truck => truck.SoldierId))
                AddSoldier(id);
            foreach (var hero in tables.Hero.Rows.Where(hero => hero is { IsOnline: true, ID: >= 10000 and <= 19999 }))
                AddHero(hero.ID);
            foreach (var id in enemyHeroes)
                AddHero(id);
        }

        private void AddSoldier(int id)
        {
            if (tables.Soldier.Dict.GetValueOrDefault(id) is not { } soldier || !soldiers.Add(id))
                return;
            AddActive(soldier.ActiveSkills);
            AddPassive(soldier.PassiveSkills);
        }

        private void AddHero(int id)
        {
            if (tables.Hero.Dict.GetValueOrDefault(id) is not { } hero)
                return;
            AddActive(hero.ActiveSkills);
            AddActive(hero.ActiveSkillsZombie);
            AddPassive(hero.PassiveSkills);
            foreach (var level in tables.HeroStarUp.Rows.Where(row => row.Code == hero.StarUp && hero.StarUp != 0))
            {
                AddActive(level.Skill);
                AddActive(level.ZombiesSkill);
                AddPassive(level.PasstiveSkill);
            }
        }

        private void AddSummon(int id)
        {
            if (tables.Summon.Dict.GetValueOrDefault(id) is not { } summon || !summons.Add(id))
                return;
            AddActive(summon.ActiveSkills);
            AddPassive(summon.PassiveSkills);
            foreach (
                var star in tables.SummonStarUp.Rows.Where(row => row.RelateId == summon.StarUp && summon.StarUp != 0)
            )
            {
                AddActive(star.Skill);
                AddPassive(star.PasstiveSkill);
            }
        }

        private void AddActive(IReadOnlyList<int> slots)
        {
            foreach (var skill in slots.Take(CastSlots).Select(tables.Skill.GetDataById).OfType<EntityData_SkillCfg>())
            {
                if (!CastSkills.Add(skill.Id) || !skill.ExtValue.TryGetValue("SummonId", out var summoned))
                    continue;
                // A ranger is a soldier row; a summoned squad or vehicle is a summon row.
                if ((SkillTypes)skill.SkillType == SkillTypes.Summon)
                    AddSoldier((int)summoned);
                else
                    AddSummon((int)summoned);
            }
        }

        private void AddPassive(IReadOnlyList<int> passives) =>
            PassiveSkills.UnionWith(passives.Where(id => tables.Skill.GetDataById(id) is not null));
    }
}
