/*
 * Builds the rows for the long climb: road-map marks, player levels, experience values, idle rates
 * and season-pass levels. AddTo hands the workbook one sequence of rows per table or per
 * experience source. Its helpers turn a number into at most one row, reading curves and balance
 * from design and income from campaign, while PassLevel works from fixed figures alone. The map's
 * marks for stage kinds rest on StageRules.KindOf, so a change to the stage cycle carries over to
 * the map.
 */
namespace RacketRoad.ContentBuild.Rules;

/// <summary>Derives the long ladders: the road map, player levels and experience, idle rewards and the season pass.</summary>
public sealed class ProgressRules(GameDesign design, Campaign campaign)
{
    private const int PlayerLevels = 50;
    private const int PassLevels = 30;
    private const int PassMedalsPerLevel = 15;
    private const int IdleBracket = 10;
    private const int StagesPerPlayerLevel = 5;
    private const int UnitExp = 10;
    private const int PassHero = 10402;

    /// <summary>Features worth a signpost on the road map.</summary>
    private static readonly UnlockFunKey[] Landmarks =
    [
        UnlockFunKey.RecruitSkill,
        UnlockFunKey.Tavern,
        UnlockFunKey.Resourece,
        UnlockFunKey.WorldBoss,
        UnlockFunKey.Arena,
        UnlockFunKey.Activity,
        UnlockFunKey.Fusion,
        UnlockFunKey.Union,
    ];

    /// <summary>
    /// Goes as a number into the StageType column of the map row, so a changed value here changes
    /// that table. The column takes a Mark, not a StageType.
    /// </summary>
    private enum Mark
    {
        Cash = 1,
        Gems = 2,
        SoldierBox = 3,
        HeroBox = 4,
        Soldier = 7,
        Feature = 8,
        Area = 9,
    }

    private enum RewardLook
    {
        Item = 1,
        Soldier = 2,
        Hero = 3,
    }

    public void AddTo(Workbook workbook)
    {
        workbook.Derive(Numbers.OneTo(Ids.LastStage).SelectMany(Signpost));
        workbook.Derive(Numbers.OneTo(PlayerLevels).Select(PlayerLevel));
        workbook.Derive([Exp(ExpSource.Hero, 0, UnitExp * 5), Exp(ExpSource.Hero, 1, UnitExp * 5)]);
        workbook.Derive(
            Numbers.OneTo(Ids.SoldierLevels).Select(level => Exp(ExpSource.Soldier, level, UnitExp * level))
        );
        workbook.Derive(Numbers.OneTo(Ids.HeroLevels).Select(level => Exp(ExpSource.HeroStar, level, UnitExp * level)));
        workbook.Derive(
            Numbers.OneTo(Ids.HeroLevels).Select(level => Exp(ExpSource.HeroLevel, level, UnitExp * level * 3))
        );
        workbook.Derive(Enumerable.Range(0, Ids.LastStage / IdleBracket + 1).Select(IdleRates));
        workbook.Derive(Numbers.OneTo(PassLevels).Select(PassLevel));
    }

    /// <summary>A stage shows at most one mark: the first of <see cref="MarksOf"/>.</summary>
    private IEnumerable<EntityData_MapCfg> Signpost(int stage) =>
        MarksOf(stage)
            .Take(1)
            .Select(mark => new EntityData_MapCfg
            {
                ID = stage,
                StageID = stage,
                StageType = (int)mark.Kind,
                Value = $"{mark.Value}",
            });

    /// <summary>
    /// Yields marks in order of priority. Signpost takes only the first, so reordering these steps
    /// changes the map: an area's first stage hides a feature unlocked there, and a feature hides a
    /// soldier. Honor and Ordinary stages have no case below, so without an earlier mark they get
    /// no map row.
    /// </summary>
    private IEnumerable<(Mark Kind, object Value)> MarksOf(int stage)
    {
        if (stage % Ids.AreaStages == 1)
            yield return (Mark.Area, design.AreaOf(stage).NameKey);
        foreach (var feature in Landmarks.Where(key => design.Written.UnlockSystem[(int)key].UnlockLevel == stage))
            yield return (Mark.Feature, (int)feature);
        foreach (var soldier in design.Soldiers.Where(soldier => soldier.UlockStage == stage))
            yield return (Mark.Soldier, soldier.ID);

        switch (StageRules.KindOf(stage))
        {
            case StageType.Cash:
                yield return (Mark.Cash, StageRules.ZombieBonus(design, campaign, stage));
                break;
            case StageType.Gem:
                yield return (Mark.Gems, Numbers.Tidy(design.At(stage, curve => curve.Gems)));
                break;
            case StageType.SoldierBox:
                yield return (Mark.SoldierBox, 0);
                break;
            case StageType.HeroBox:
                yield return (Mark.HeroBox, 0);
                break;
        }
    }

    private EntityData_PlayerLevelCfg PlayerLevel(int level)
    {
        // Level 10 is paid at the rates of stage 50, and the cap keeps high levels from asking for
        // a stage past the last.
        var stage = Math.Min(level * StagesPerPlayerLevel, Ids.LastStage);
        // The last digit picks the reward. Each tenth level takes every second hero in rising
        // quality: level 10 uses index 0, level 20 index 2 and level 50 index 8, wrapping round a
        // shorter list. Soldier packs go from 2 at level 5 to 3 at level 15, up to Legendary.
        // Levels ending in 2, 6 or 9 fall through to gems.
        var (look, item, count) = (level % 10) switch
        {
            0 => (
                RewardLook.Hero,
                Ids.HeroCard(design.Heroes.OrderBy(hero => hero.Quality).ToList().Cycle(level / 5 - 2).ID),
                1
            ),
            5 => (RewardLook.Soldier, Ids.SoldierPack(Math.Min(2 + level / 10, Ids.Legendary)), 1),
            1 or 4 or 7 => (RewardLook.Item, Ids.Cash, Numbers.Tidy(campaign.Income(stage))),
            3 or 8 => (RewardLook.Item, Ids.Honour, Numbers.Tidy(design.At(stage, curve => curve.Honour) / 2)),
            _ => (RewardLook.Item, Ids.Gems, Numbers.Tidy(design.At(stage, curve => curve.Gems))),
        };
        return new()
        {
            Level = level,
            RequiredExp = Numbers.Tidy(design.Balance.LevelExp * Math.Pow(level - 1, design.Balance.LevelExpPower)),
            Reward = [item, count],
            RewardType = (int)look,
        };
    }

    /// <summary>
    /// The id packs source and level, so levels must stay below 100 or they run into the next
    /// source's ids. PlayerExp holds one value per entry of QualityStrength, in the same order.
    /// </summary>
    private EntityData_PlayerExpCfg Exp(ExpSource source, int level, int common) =>
        new()
        {
            ID = (int)source * 100 + level,
            SourceType = (int)source,
            Level = level,
            PlayerExp = [.. design.Balance.QualityStrength.Select(strength => Numbers.Tidy(common * strength))],
        };

    /// <summary>Hourly rates. Gems and honour come at a tenth of what a stage of their kind pays.</summary>
    private EntityData_OfflineAwardCfg IdleRates(int bracket)
    {
        // Bracket 0 borrows the rates of stage 1, since there is no stage 0, and earns no honour.
        var stage = Math.Max(1, bracket * IdleBracket);
        return new()
        {
            ID = bracket,
            Stage = stage,
            Cash = Numbers.Tidy(campaign.Income(stage) * design.Balance.IdleStagesPerHour),
            Gem = Numbers.Tidy(design.At(stage, curve => curve.Gems) / 10),
            Honor = bracket == 0 ? 0 : Numbers.Tidy(design.At(stage, curve => curve.Honour) / 10),
        };
    }

    /// <summary>
    /// The arms are tried in order, so the tenth-level arm must come before the fifth-level one,
    /// which level 10 would match too. A reward array is made of item and count pairs. Level 7 has
    /// 7 % 5 = 2 and gives 50 gems free and 300 premium; level 6 gives 1800 and 7200 cash.
    /// </summary>
    private static EntityData_BattlePassLevelCfg PassLevel(int level)
    {
        (int[] Free, int[] Premium) rewards = (level % 5, level % 10) switch
        {
            (_, 0) => ([Ids.HeroPack(3), 1], [Ids.HeroCard(PassHero), 1]),
            (0, _) => ([Ids.Voucher, 1], [Ids.SoldierPack(Ids.Legendary), 1]),
            (1, _) => ([Ids.Cash, 300 * level], [Ids.Cash, 1200 * level]),
            (2, _) => ([Ids.Gems, 50], [Ids.Gems, 300]),
            (3, _) => ([Ids.Honour, 10 * level], [Ids.Honour, 40 * level]),
            _ => ([Ids.SoldierPack(2), 1], [Ids.SoldierPack(3), 1, Ids.WheelTicket, 2]),
        };
        return new()
        {
            ID = level,
            Season = 1,
            Level = level,
            Exp = PassMedalsPerLevel,
            Award1 = rewards.Free,
            Award2 = rewards.Premium,
            IsSpecial = level % 10 == 0,
        };
    }
}
