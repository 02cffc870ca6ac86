/*
 * Expands base unit rows into the rows that depend on them: level tables, card items, power
 * figures and enemy formations. AddTo passes each group to the workbook. The Level overloads and
 * Power share the growth rates in Balance, so a changed rate moves stats and power together.
 * HeroFactor is the one growth curve for heroes, and EnemyPlaces feeds both the position rows and
 * the formation rows that list them by id.
 */
namespace RacketRoad.ContentBuild.Rules;

/// <summary>Derives all that follows from a unit's level-1 row: its levels, its card, its power and its formations.</summary>
public sealed class UnitRules(GameDesign design)
{
    private const int DailyBuyLimit = 2;
    private const int PowerPerStrength = 100;

    /// <summary>Each star costs this share of the level's first star more than the one before.</summary>
    private const double StarCostStep = 0.15;

    /// <summary>The levels at which a soldier's model gains its parts 1, 2 and 3.</summary>
    private static readonly int[] PartLevels = [3, 5, 7];

    private Balance Balance => design.Balance;

    public void AddTo(Workbook workbook)
    {
        workbook.Derive(
            design.Written.Soldier.Rows.SelectMany(soldier =>
                Numbers.OneTo(soldier.IsOnline ? Ids.SoldierLevels : 1).Select(level => Level(soldier, level))
            )
        );
        workbook.Derive(
            design.Heroes.SelectMany(hero => Numbers.OneTo(Ids.HeroLevels).Select(level => Level(hero, level)))
        );
        workbook.Derive(
            design.Soldiers.Select(unit =>
                Card(
                    Ids.SoldierCard(unit.ID),
                    ItemType.SoldierCard,
                    (unit.ID, unit.HeadIcon, unit.NameID, unit.Desc, unit.Quality)
                )
            )
        );
        workbook.Derive(
            design.Heroes.Select(unit =>
                Card(
                    Ids.HeroCard(unit.ID),
                    ItemType.HeroCard,
                    (unit.ID, unit.HeadIcon, unit.NameID, unit.Desc, unit.Quality)
                )
            )
        );
        workbook.Derive(Numbers.OneTo(Ids.HeroLevels).Select(Power));
        workbook.Derive(Ids.SquadSizes.SelectMany(EnemyPlaces));
        workbook.Derive(
            Ids.SquadSizes.Select(size => new EntityData_TeamFormCfg
            {
                ID = size,
                NumberValues = [.. EnemyPlaces(size).Select(place => place.ID)],
            })
        );
    }

    /// <summary>The item that stands for a unit's card: its name, picture and quality are the unit's.</summary>
    private static EntityData_ItemCfg Card(
        int id,
        ItemType type,
        (int Id, string Head, string Name, string Desc, int Quality) unit
    ) =>
        new()
        {
            Id = id,
            Type = (int)type,
            ExtValue = $"{unit.Id}",
            Icon = unit.Head,
            IconLong = "long_" + unit.Head,
            BuyTimes = DailyBuyLimit,
            Name = unit.Name,
            Desc = unit.Desc,
            Quality = unit.Quality,
        };

    private EntityData_SoldierLevelUpCfg Level(EntityData_SoldierCfg soldier, int level)
    {
        // A unit of one figure stays single at every level. Any other needs an entry in
        // SquadFigures for each of its levels.
        var figures = soldier.Number == 1 ? 1 : Balance.SquadFigures[level - 1];
        // The squad's total grows by SoldierGrowth per level, however many figures share it. With
        // a base of 3 figures, a growth of 1.5 and 4 figures at level 2, each has 1.5 * 3 / 4 =
        // 1.125 times the base attack and health, 4.5 in all. Defence is not shared out and has
        // its own growth.
        var perFigure = MathF.Pow(Balance.SoldierGrowth, level - 1) * soldier.Number / figures;
        return new()
        {
            ID = soldier.ID * 100 + level,
            RelateId = soldier.LevelUp,
            Level = level,
            Number = figures,
            Atk = MathF.Round(soldier.Atk * perFigure),
            Def = MathF.Round(soldier.Def * MathF.Pow(Balance.DefenceGrowth, level - 1)),
            Hp = MathF.Round(soldier.Hp * perFigure),
            AttachPoses = [.. Numbers.OneTo(PartLevels.Count(from => from <= level))],
        };
    }

    private EntityData_HeroStarUpCfg Level(EntityData_HeroCfg hero, int level)
    {
        var honour =
            Balance.StarHonour * design.StrengthOf(hero.Quality) * Math.Pow(Balance.StarHonourGrowth, level - 1);
        // Past the end of HeroChips the cost is 0, and FactionType is then 0 too, so no chip is
        // named without a price.
        var chips = Balance.HeroChips.ElementAtOrDefault(level - 1);
        // Star 0 is free, as each level starts there. An honour of 2000 gives star costs of 0,
        // 2000, 2300, 2600 and so on, and a potion cost of 4000.
        return new()
        {
            ID = hero.ID * 100 + level,
            Code = hero.StarUp,
            Level = level,
            IsOpen = true,
            StarCost =
            [
                0,
                .. Enumerable
                    .Range(0, Ids.HeroStars - 1)
                    .Select(star => Numbers.Tidy(honour * (1 + StarCostStep * star))),
            ],
            PotionCost = Numbers.Tidy(honour * 2),
            HeroCost = Balance.HeroCopies.ElementAtOrDefault(level - 1),
            FactionType = chips > 0 ? Ids.Chip(hero.Quality, hero.Faction) : 0,
            FactionCost = chips,
            AttackSkill = hero.AttackSkill,
            Skill = SkillsAt(hero.ActiveSkills, level),
            PasstiveSkill = SkillsAt(hero.PassiveSkills, level),
            ZombiesSkill = SkillsAt(hero.ActiveSkillsZombie, level),
            Feature = hero.Feature,
            Atk = ByStar(hero.Atk, level),
            Def = ByStar(hero.Def, level),
            Hp = ByStar(hero.Hp, level),
        };
    }

    private float[] ByStar(float stat, int level) =>
        [.. Enumerable.Range(0, Ids.HeroStars).Select(star => MathF.Round(stat * HeroFactor(level, star)))];

    /// <summary>
    /// Stars split a level's growth into equal factors, so one star past the last would equal star
    /// 0 of the next level, and stats rise without a jump. Without the cast to float, integer
    /// division would make every star count as 0.
    /// </summary>
    private float HeroFactor(int level, int star) =>
        MathF.Pow(Balance.HeroGrowth, level - 1 + (float)star / Ids.HeroStars);

    /// <summary>
    /// The levels of a skill have consecutive ids; a skill without further levels stays as it is. A skill whose
    /// first level has an <c>UnlockStar</c> joins at hero level <c>UnlockStar</c> + 1, where the hero page plays its
    /// unlock, and takes its second level, which must be unlocked, one level later: the battle switches a skill off
    /// below that star, and each new level starts at star 0.
    /// </summary>
    private int[] SkillsAt(IEnumerable<int> skills, int level) =>
        [
            .. skills.Select(first =>
            {
                // A skill with no row or no UnlockStar joins at level 1; an UnlockStar of 3 makes
                // it join at level 4.
                var joins = (design.Written.Skill.GetDataById(first)?.UnlockStar ?? 0) + 1;
                // The 0 holds the skill's place, so the skills after it keep their index at every
                // level.
                if (level < joins)
                    return 0;
                // With a HeroSkillStep of 2, a skill present from the start steps up at levels 3,
                // 5 and 7. One that joins at level 4 has 0 steps there, 1 at levels 5 and 6, and 2
                // at level 7.
                var steps =
                    joins == 1 ? (level - 1) / Balance.HeroSkillStep
                    : level == joins ? 0
                    : 1 + (level - joins - 1) / Balance.HeroSkillStep;
                // The walk stops at the first id that is missing or whose LevelUI breaks the
                // count, so it does not run on into level 1 of a neighbouring skill. From 500,
                // with 3 steps but rows only for levels 1 and 2, the result is 501.
                return first
                    + Numbers
                        .OneTo(steps)
                        .TakeWhile(step => design.Written.Skill.GetDataById(first + step)?.LevelUI == step + 1)
                        .Count();
            }),
        ];

    /// <summary>
    /// Hero powers are those of star 0. HeroStar reads the row number as a star instead: row 1
    /// holds the factor of star 0, which is 1, row 2 that of star 1, and rows past HeroStars hold
    /// 0.
    /// </summary>
    private EntityData_BattleForceCfg Power(int level)
    {
        int Soldier(int quality) =>
            Numbers.Tidy(PowerPerStrength * design.StrengthOf(quality) * Math.Pow(Balance.SoldierGrowth, level - 1));
        int Hero(int quality) =>
            Numbers.Tidy(PowerPerStrength * design.StrengthOf(quality) * Balance.HeroStrength * HeroFactor(level, 0));
        return new()
        {
            ID = level,
            Soldier1 = Soldier(1),
            Soldier2 = Soldier(2),
            Soldier3 = Soldier(3),
            Soldier4 = Soldier(4),
            Hero1 = Hero(1),
            Hero2 = Hero(2),
            Hero3 = Hero(3),
            Hero4 = Hero(4),
            HeroStar = level <= Ids.HeroStars ? MathF.Round(HeroFactor(1, level - 1), 2) : 0,
        };
    }

    /// <summary>The player's formation of that size, turned to face the other way.</summary>
    private IEnumerable<EntityData_FormPosCfg> EnemyPlaces(int figures)
    {
        const int Across = 3;
        var formation = design.Written.Constant[Ids.Formation(figures)];
        // Zip pairs each cell number with its offset text and drops what is left over in the
        // longer list.
        return formation
            .NumValues.Zip(formation.StrValues)
            .Select(
                (place, index) =>
                {
                    // Cells count row by row, three to a row. Cell 1 is row 0, column 1, so its
                    // Flag is (3 - 1 - 0) * 3 + 1 = 7: rows swap ends while columns stay.
                    var (row, column) = Math.DivRem(place.First, Across);
                    var offset = SheetGenCommonFunc.GetListFloat(place.Second, ',');
                    // Writing 0 - x keeps a zero offset at 0, where a plain minus would give a
                    // negative zero that can print as -0.
                    return new EntityData_FormPosCfg
                    {
                        ID = figures * 10 + index,
                        Flag = (Across - 1 - row) * Across + column,
                        PositionValues = [0 - offset[0], offset[1], offset[2]],
                    };
                }
            );
    }
}
