/*
 * Checks the sheets of soldiers, heroes, summons, trucks, skills, buffs and effects for values
 * that load well but make the battle or a page misbehave. Run passes the Checker to each group,
 * and the tables as well to those that compare sheets. Each rule is a predicate that returns true
 * for a sound row or one it does not concern, with a message for the rest. Several rules apply
 * only to units with IsOnline set, so unfinished units can stay in the sheets. The growth rules
 * follow a unit's LevelUp or StarUp into the ladder sheets, and the unit rules require those keys
 * to be the unit's own id.
 */
using RacketRoad.ContentBuild.Rules;

namespace RacketRoad.ContentBuild.Checks;

/// <summary>The rules of units, skills and buffs whose breach the battle would swallow without a word.</summary>
public static class UnitChecks
{
    /// <summary>
    /// Values of a skill's DamageRangeType that need sizes of their own.
    /// </summary>
    private const int Circle = 2;
    private const int RectangleFromSelf = 3;
    private const int RectangleFromTarget = 4;
    /// <summary>
    /// Values of a buff's BuffType. They are a separate numbering from the range types above, so
    /// the two fours have nothing to do with each other.
    /// </summary>
    private const int DamageOverTime = 4;
    private const int HealingOverTime = 6;

    /// <summary>The extra values that each skill type reads when it is cast.</summary>
    private static readonly Dictionary<SkillTypes, string[]> NeededExtras = new()
    {
        [SkillTypes.Morph] = ["attackSkill", "originattack"],
        [SkillTypes.Summon] = ["AtkRange", "Rad", "Vel", "SummonId"],
        [SkillTypes.SummonCast] = ["CastEffect"],
        [SkillTypes.SummonUnit] = ["SummonId", "SummonNo"],
        [SkillTypes.Revenge] = ["CounterChance"],
        [SkillTypes.Dance] = ["PreBuff"],
        [SkillTypes.Commond] = ["CarCommandNum"],
        [SkillTypes.SpecialSummon] = ["SummonId", "SummonNo", "SummonLv"],
    };

    public static void Run(Checker check, TableSet tables)
    {
        Soldiers(check, tables);
        Heroes(check);
        HeroSkillUnlocks(check, tables);
        Ladders(check, tables);
        Skills(check);

        // The usual check runs from a key to its row; this one runs backwards, to find growth rows
        // that no summon leads to.
        var summonLadders = tables.Summon.Rows.Select(summon => summon.StarUp).ToHashSet();
        check.Require<EntityData_SummonStarUpCfg>(
            "RelateId",
            row => summonLadders.Contains(row.RelateId),
            "no summon names this in its StarUp, so the battle never reads the row"
        );
        // The three lists are parallel: the same index in X, Y and Z gives the position of one
        // slot, so a short list would leave a slot without a full position.
        check.Require<EntityData_CarCfg>(
            "SoldierX",
            car => new[] { car.SoldierX, car.SoldierY, car.SoldierZ }.All(axis => axis.Count == Ids.TruckSlots),
            "X, Y and Z each need eight entries"
        );
        check.Require<EntityData_CarCfg>("Heropos", car => car.Heropos.Count == 3, "needs x;y;z");
        check.Require<EntityData_CarCfg>("Deck", car => car.Deck.Count is 0 or 3, "needs x;y;z or nothing");
    }

    private static void Soldiers(Checker check, TableSet tables)
    {
        void Require(string column, Func<EntityData_SoldierCfg, bool> holds, string message) =>
            check.Require(column, holds, message);

        // RosterChecks picks the collectable soldiers by this same range, so an online soldier
        // outside it would also be left out there. Change both together.
        Require(
            "ID",
            soldier => !soldier.IsOnline || soldier.ID is >= 1000 and <= 1999,
            "a collectable soldier needs an id from 1000 to 1999"
        );
        Require("LevelUp", soldier => soldier.LevelUp == soldier.ID, "must be the soldier's own id");
        Require(
            "Faction",
            soldier => soldier is { Faction: >= 1 and <= 4, SoldierType: >= 1 and <= 4 },
            "faction and class must be 1 to 4"
        );
        // Only a count of one is refused: an empty list passes, and a single skill 7 is written as
        // 7;0.
        Require(
            "ActiveSkills",
            soldier => soldier.ActiveSkills.Count != 1,
            "needs two entries (pad with 0), or first cool-downs are skipped"
        );
        // An id without a Skill row passes here, since this rule judges only the star of skills
        // that exist.
        Require(
            "ActiveSkills",
            soldier =>
                soldier
                    .ActiveSkills.Concat(soldier.PassiveSkills)
                    .All(id => tables.Skill.GetDataById(id) is null or { UnlockStar: 0 }),
            "soldiers have no stars, so their skills need UnlockStar 0"
        );
        // The count includes the soldier itself, so 1 means that nobody shares the stage. Two
        // soldiers at stage 12 each count 2, and both are reported. Stage 0 is exempt and may be
        // shared.
        Require(
            "UlockStage",
            soldier =>
                soldier.UlockStage == 0
                || tables.Soldier.Rows.Count(other => other.UlockStage == soldier.UlockStage) == 1,
            "a stage gives only one soldier"
        );
    }

    private static void Heroes(Checker check)
    {
        void Require(string column, Func<EntityData_HeroCfg, bool> holds, string message) =>
            check.Require(column, holds, message);

        Require(
            "ID",
            hero => !hero.IsOnline || hero.ID is >= 10000 and <= 19999,
            "a collectable hero needs an id from 10000 to 19999"
        );
        // Ladders looks up HeroStarUp rows by StarUp, so a foreign id would make the hero grow by
        // another one's rows. A wrong LevelUp is reported under StarUp as well.
        Require(
            "StarUp",
            hero => !hero.IsOnline || (hero.StarUp == hero.ID && hero.LevelUp == hero.ID),
            "LevelUp and StarUp must be the hero's own id"
        );
        Require(
            "Faction",
            hero => !hero.IsOnline || hero is { Faction: >= 1 and <= 4, Herotype: >= 1 and <= 4 },
            "faction and class must be 1 to 4"
        );
        // Unlike the other hero rules, this one holds for heroes that are not online too. A fault
        // in ActiveSkillsZombie is reported under ActiveSkills.
        Require(
            "ActiveSkills",
            hero => hero.ActiveSkills.Count != 1 && hero.ActiveSkillsZombie.Count != 1,
            "needs two entries (pad with 0), or first cool-downs are skipped"
        );
    }

    /// <summary>
    /// The growth rows that the game looks up by unit and level. A missing level is a unit that cannot grow, and lists
    /// indexed by star read past their end.
    /// </summary>
    private static void Ladders(Checker check, TableSet tables)
    {
        // Sorting and then comparing with the full run finds gaps, duplicates and extra levels in
        // one step. For a ladder up to 3, the levels 3, 1, 2 pass, while 1, 3 and 1, 2, 2, 3 fail.
        // A code without rows gives an empty sequence and fails as well.
        var heroLevels = tables.HeroStarUp.Rows.ToLookup(row => row.Code, row => row.Level);
        check.Require<EntityData_HeroCfg>(
            "StarUp",
            hero => !hero.IsOnline || heroLevels[hero.StarUp].Order().SequenceEqual(Numbers.OneTo(Ids.HeroLevels)),
            $"HeroStarUp needs one row for each level from 1 to {Ids.HeroLevels} under this code"
        );
        // The star is the index into all four lists, so each must have the full length; one short
        // list is enough to fail the row.
        check.Require<EntityData_HeroStarUpCfg>(
            "StarCost",
            row =>
                new[] { row.StarCost.Count, row.Atk.Count, row.Def.Count, row.Hp.Count }.All(n => n == Ids.HeroStars),
            $"StarCost, Atk, Def and Hp need an entry for each of the {Ids.HeroStars} stars"
        );
        // Works as the hero ladder above, with RelateId as the key and the soldiers' own top
        // level.
        var soldierLevels = tables.SoldierLevelUp.Rows.ToLookup(row => row.RelateId, row => row.Level);
        check.Require<EntityData_SoldierCfg>(
            "LevelUp",
            soldier =>
                !soldier.IsOnline
                || soldierLevels[soldier.LevelUp].Order().SequenceEqual(Numbers.OneTo(Ids.SoldierLevels)),
            $"SoldierLevelUp needs one row for each level from 1 to {Ids.SoldierLevels} under this id"
        );
        check.Contains(tables.BattleForce, Numbers.OneTo(Ids.HeroLevels));
        check.Require<EntityData_StageCfg>(
            "Ratio",
            stage => stage.Ratio.Count == 3 && stage.Ratio2.Count == 3,
            "Ratio and Ratio2 each need three factors: attack, defence and hit points"
        );
    }

    /// <summary>
    /// The hero page shows a skill locked while the hero's level is at most its <c>UnlockStar</c>; the battle drops it
    /// while the hero's star is below it, and every level starts at star 0. So a skill with an <c>UnlockStar</c> may
    /// stand only in the row of the level that unlocks it.
    /// </summary>
    private static void HeroSkillUnlocks(Checker check, TableSet tables)
    {
        foreach (var column in (string[])["Skill", "PasstiveSkill", "ZombiesSkill"])
        {
            // Finding the column by name lets one rule serve all three lists. The cast below holds
            // only while each of them is a list of int.
            var skills = Column.Named(typeof(EntityData_HeroStarUpCfg), column);
            // A skill with UnlockStar 2 may stand only in a row of level 3. The cap on the star
            // keeps it within the stars that a hero can reach. Ids without a Skill row and skills
            // with UnlockStar 0 pass at any level.
            check.Require<EntityData_HeroStarUpCfg>(
                column,
                row =>
                    ((IEnumerable<int>)skills.ValueIn(row)).All(id =>
                        tables.Skill.GetDataById(id) is not { UnlockStar: > 0 and var star }
                        || (star + 1 == row.Level && star <= Ids.HeroStars - 1)
                    ),
                "a skill with an UnlockStar belongs only to the level UnlockStar + 1 (at most 6): below it the page "
                    + "shows a padlock that the battle ignores, above it each level's star 0 switches it off"
            );
        }
    }

    private static void Skills(Checker check)
    {
        void Require(string column, Func<EntityData_SkillCfg, bool> holds, string message) =>
            check.Require(column, holds, message);

        // Only the presence of each key is tested, not its value. When a skill type starts to read
        // another extra value, add the key to NeededExtras so that a sheet without it is caught
        // here.
        foreach (var (type, names) in NeededExtras)
            Require(
                "ExtValue",
                skill => skill.SkillType != (int)type || names.All(skill.ExtValue.ContainsKey),
                $"this skill type needs {string.Join(", ", names)}"
            );
        Require(
            "Radius",
            skill => skill.DamageRangeType != Circle || skill is { Radius: > 0, Angle: > 0 },
            "a blast needs a Radius and an Angle"
        );
        // Width and Radius are keys of ExtValue here. The Radius column, which a blast uses, does
        // not satisfy this rule.
        Require(
            "ExtValue",
            skill =>
                skill.DamageRangeType is not (RectangleFromSelf or RectangleFromTarget)
                || (skill.ExtValue.ContainsKey("Width") && skill.ExtValue.ContainsKey("Radius")),
            "a rectangle needs Width and Radius"
        );
        // Covers the run of types from CastingPsv to HitPsv, both included, by their numeric
        // values. A new passive that fires by chance is covered only if its number falls inside
        // that run.
        Require(
            "Chance",
            skill => (SkillTypes)skill.SkillType is < SkillTypes.CastingPsv or > SkillTypes.HitPsv || skill.Chance > 0,
            "this passive would never fire"
        );
        // A skill with TargetCount 0 searches for no targets, so its Sort may hold anything.
        Require(
            "Sort",
            skill => skill.TargetCount == 0 || skill.Sort is >= 1 and <= 39,
            "must be a target search from 1 to 39"
        );
        // MissileEffect 0 means no missile, and then the speed does not matter. With a missile, a
        // speed of 0 would leave it hanging on its way.
        Require(
            "MissileSpeed",
            skill => skill.MissileEffect == 0 || skill.MissileSpeed > 0,
            "the missile would never arrive"
        );

        check.Require<EntityData_BuffCfg>(
            "Chance",
            buff => buff is { Chance: > 0, MaxOverlays: >= 1 },
            "Chance and MaxOverlays must be above 0"
        );
        // CaromTimes is the number of ticks for these two buff types, so it must be at least 1.
        // Other types may leave it at 0.
        check.Require<EntityData_BuffCfg>(
            "CaromTimes",
            buff => buff.BuffType is not (DamageOverTime or HealingOverTime) || buff.CaromTimes >= 1,
            "damage or healing over time would never tick"
        );
        check.Require<EntityData_EffectCfg>(
            "Position",
            effect => effect.Position.Count > 0,
            "an effect without an anchor is never shown"
        );
    }
}
