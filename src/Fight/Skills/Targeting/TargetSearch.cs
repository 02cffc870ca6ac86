using System.Diagnostics.CodeAnalysis;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using static RacketRoad.Fight.Skills.Targeting.SortType;
using static RacketRoad.Fight.Skills.Targeting.TargetConst;

namespace RacketRoad.Fight.Skills.Targeting;

/// <summary>The kind of unit that a search takes before all others.</summary>
internal enum SoldierSort
{
    Normal,
    HeroFirst,
    SoldierFirst,
    FlySodFirst,
}

/// <summary>One search at a time: who asks for how many of which side, and the picks that need no walk.</summary>
internal sealed partial class TargetSearch
{
    // During a walk: the units of the preferred kind, and the others. In a random pick: the pools.
    private readonly List<GameEntity> tmpFirstList = [];
    private readonly List<GameEntity> tmpList = [];
    private List<GameEntity> targets = [];
    private GameEntity caster = null!;
    private int wanted;
    private bool isFriend;
    private bool isReversed;
    private SoldierSort preference;
    private bool reachesHeroCars;

    private bool IsFull => (preference == SoldierSort.Normal ? targets : tmpFirstList).Count >= wanted;

    /// <summary>
    /// May leave more than the wanted count in the list. A fighter on foot goes for the riders of trucks, and only
    /// when it finds none for the riders of heroes' cars: else, once those are all that is left, it would stand idle
    /// until the fight ran out of time.
    /// </summary>
    public void Run(GameEntity caster, EntityData_SkillCfg skill, List<GameEntity> targets)
    {
        (this.caster, this.targets, wanted) = (caster, targets, skill.TargetCount);
        reachesHeroCars = false;
        Search((SortType)skill.Sort, skill);
        if (targets.Count > 0 || !IsOnFoot(caster))
            return;
        reachesHeroCars = true;
        Search((SortType)skill.Sort, skill);
    }

    private static bool IsOnFoot(GameEntity unit) =>
        unit is { HasAtkTypeComp: true, AtkTypeComp.Type: SoldierAtkType.GroundMelee };

    private void Search(SortType sort, EntityData_SkillCfg skill)
    {
        (isFriend, isReversed, preference) = (IsFriendly(sort), IsFarthestFirst(sort), SoldierSort.Normal);
        tmpFirstList.Clear();
        tmpList.Clear();

        switch (sort)
        {
            case RandomE or RandomP:
                RandAEntity(wanted);
                break;
            case RandomSodE or RandomSodP:
                RandAEntity(ActorType.PlayerSod, ActorType.EnemySod);
                break;
            case RandomHeroE or RandomHeroP:
                RandAEntity(ActorType.PlayerHero, ActorType.EnemyHero);
                break;
            case RandomFlySodE or RandomFlySodP:
                RandFlyers();
                break;
            case CertainIDE or CertainIDP:
                CertainIDCheck(skill);
                break;
            case SameCarP:
                SameCheck();
                break;
            case Self:
                Offer(caster);
                break;
            case var _ when caster.HasGridComp:
                Walk(sort);
                break;
        }
    }

    private static bool IsFriendly(SortType sort) =>
        sort
            is RangeClosestP
                or RangeFarestP
                or RandomP
                or RandomSodP
                or RandomHeroP
                or HeroClosestP
                or HeroFarestP
                or SodClosestP
                or SodFarestP
                or SameCarP
                or Self
                or MeleeClosestP
                or MeleeFarestP
                or SameCarWithMe
                or ClosestHeroOnlyP
                or ClosestSingleLineP
                or FarestSingleLineP
                or ClosestAllLineP
                or FarestAllLineP
                or RandomFlySodP
                or CertainIDP;

    private static bool IsFarthestFirst(SortType sort) =>
        sort
            is RangeFarestE
                or RangeFarestP
                or HeroFarestE
                or HeroFarestP
                or SodFarestE
                or SodFarestP
                or MeleeFarestE
                or MeleeFarestP
                or FarestSingleLineE
                or FarestSingleLineP
                or FarestAllLineE
                or FarestAllLineP;

    /// <summary>Of a pair of groups, the one on the searched side.</summary>
    private ActorType Searched(ActorType player, ActorType enemy) => caster.IsPlayerTag == isFriend ? player : enemy;

    private List<GameEntity> Pool(ActorType player, ActorType enemy, List<GameEntity> buffer) =>
        FightHost.GetGroup(Searched(player, enemy)).GetEntities(buffer);

    private bool Accepts([NotNullWhen(true)] GameEntity? unit) =>
        TargetUtil.CanBeSort(caster, unit, isFriend, reachesHeroCars);

    private void Offer(GameEntity? unit)
    {
        if (!Accepts(unit) || IsFull)
            return;

        if (preference == SoldierSort.Normal)
            targets.Add(unit);
        else
            (unit.IsHeroTag == (preference == SoldierSort.HeroFirst) ? tmpFirstList : tmpList).Add(unit);
    }

    /// <summary>The crew that a hero started the battle with. Other units have none.</summary>
    private void SameCheck()
    {
        if (!caster.HasBindVehicalComp)
            return;

        foreach (var id in caster.BindVehicalComp.BindIds)
            Offer(FightHost.GetEntity(id));
    }

    private void CertainIDCheck(EntityData_SkillCfg skill)
    {
        var (ids, pool) =
            skill.SoldierIds.Count > 0
                ? (skill.SoldierIds, Pool(ActorType.PlayerSod, ActorType.EnemySod, tmpFirstList))
                : (skill.HeroIds, Pool(ActorType.PlayerHero, ActorType.EnemyHero, tmpFirstList));
        foreach (var unit in pool)
        {
            if (ids.Contains(unit.GetSoldierID()))
                Offer(unit);
        }
        if (!IsFull)
            RandAEntity(wanted - targets.Count);
    }

    private void RandFlyers()
    {
        RandEntities(Pool(ActorType.PlayerFlySod, ActorType.EnemyFlySod, tmpFirstList), wanted);
        if (!IsFull)
            RandAEntity(ActorType.PlayerFlyHero, ActorType.EnemyFlyHero);
    }

    private void RandAEntity(ActorType player, ActorType enemy)
    {
        Pool(player, enemy, tmpFirstList);
        RandAEntity(wanted);
    }

    /// <summary>Picks from the preferred pool, then from the whole side.</summary>
    private void RandAEntity(int count)
    {
        RandEntities(tmpFirstList, count);
        if (targets.Count < count)
            RandEntities(Pool(ActorType.Player, ActorType.Enemy, tmpList), count - targets.Count);
    }

    /// <summary>A small pool is shuffled and taken whole. From a large one a draw may repeat, or come up empty.</summary>
    private void RandEntities(List<GameEntity> pool, int count)
    {
        var isSmall = pool.Count <= RandTH;
        if (isSmall && count < pool.Count)
            FightRng.Shuffle(pool);

        for (var i = 0; i < (isSmall ? pool.Count : count); i++)
        {
            var unit = isSmall ? pool[i] : FightRng.Pick(pool);
            if (Accepts(unit))
                targets.Add(unit);
        }
    }
}
