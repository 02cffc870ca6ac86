/*
 * Finds the targets of a skill and adds them to the list that the caller hands over. Run stores
 * the caster, side and count in fields, then sends the skill's sort to a random pick, an id check,
 * a crew check or a walk. Offer stops at the wanted count, while RandEntities only asks Accepts.
 * The fields and both buffers serve one search, so a second Run must not start before the first
 * has ended.
 */
using System.Diagnostics.CodeAnalysis;
using RacketRoad.Game.Battle.Ecs;
using RacketRoad.Game.Battle.Ecs.Host;
using RacketRoad.Game.Battle.Ecs.Kinds;
using RacketRoad.Game.Battle.Ecs.Units;
using static RacketRoad.Game.Battle.Skills.Targeting.SortType;
using static RacketRoad.Game.Battle.Skills.Targeting.TargetConst;

namespace RacketRoad.Game.Battle.Skills.Targeting;

/// <summary>One search at a time: who asks for how many of which side, and the picks that need no walk.</summary>
internal sealed partial class TargetSearch
{
    // During a walk: the units of the preferred kind, and the others. In a random pick: the pools.
    private readonly List<GameEntity> _tmpFirstList = [];
    private readonly List<GameEntity> _tmpList = [];
    /// <summary>
    /// The caller's own list. Run does not clear it, so whatever it holds already counts towards
    /// the wanted number.
    /// </summary>
    private List<GameEntity> _targets = [];
    private GameEntity _caster = null!;
    private int _wanted;
    private bool _isFriend;
    private bool _isReversed;
    private SoldierSort _preference;

    /// <summary>
    /// With a preference only the preferred units count, so the others cannot fill the search.
    /// </summary>
    private bool IsFull => (_preference == SoldierSort.Normal ? _targets : _tmpFirstList).Count >= _wanted;

    /// <summary>May leave more than the wanted count in the list.</summary>
    public void Run(GameEntity caster, EntityData_SkillCfg skill, List<GameEntity> targets)
    {
        var sort = (SortType)skill.Sort;
        (_caster, _targets, _wanted) = (caster, targets, skill.TargetCount);
        (_isFriend, _isReversed, _preference) = (IsFriendly(sort), IsFarthestFirst(sort), SoldierSort.Normal);
        // RandomE and RandomP fill no preferred pool and count on finding it empty; units left
        // from the last search would otherwise be drawn first.
        _tmpFirstList.Clear();
        _tmpList.Clear();

        switch (sort)
        {
            case RandomE or RandomP:
                RandAEntity(_wanted);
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
            // The remaining sorts need a caster with a grid place; without one the targets stay as
            // they are.
            case var _ when caster.HasGridComp:
                Walk(sort);
                break;
        }
    }

    /// <summary>
    /// A sort that is not listed searches the opposing side, so a new friendly one must be added
    /// here.
    /// </summary>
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
    private ActorType Searched(ActorType player, ActorType enemy) => _caster.IsPlayerTag == _isFriend ? player : enemy;

    /// <summary>
    /// Fills the buffer it is given, so a caller may use that buffer and ignore the result. For an
    /// enemy caster looking for foes, both sides of the comparison in Searched are false, which
    /// gives the player group.
    /// </summary>
    private List<GameEntity> Pool(ActorType player, ActorType enemy, List<GameEntity> buffer) =>
        GameManager.GetGroup(Searched(player, enemy)).GetEntities(buffer);

    private bool Accepts([NotNullWhen(true)] GameEntity? unit) => TargetUtil.CanBeSort(_caster, unit, _isFriend);

    private void Offer(GameEntity? unit)
    {
        if (!Accepts(unit) || IsFull)
            return;

        // With HeroFirst a hero goes to the first list and a soldier to the other. With any other
        // preference it is the reverse, since false then equals false for a soldier.
        if (_preference == SoldierSort.Normal)
            _targets.Add(unit);
        else
            (unit.IsHeroTag == (_preference == SoldierSort.HeroFirst) ? _tmpFirstList : _tmpList).Add(unit);
    }

    /// <summary>The crew that a hero started the battle with. Other units have none.</summary>
    private void SameCheck()
    {
        if (!_caster.HasBindVehicalComp)
            return;

        foreach (var id in _caster.BindVehicalComp.BindIds)
            Offer(GameManager.GetEntity(id));
    }

    private void CertainIDCheck(EntityData_SkillCfg skill)
    {
        // Soldier ids win over hero ids when the row has both. The pool stays in _tmpFirstList,
        // where the random pick below draws first.
        var (ids, pool) =
            skill.SoldierIds.Count > 0
                ? (skill.SoldierIds, Pool(ActorType.PlayerSod, ActorType.EnemySod, _tmpFirstList))
                : (skill.HeroIds, Pool(ActorType.PlayerHero, ActorType.EnemyHero, _tmpFirstList));
        // Going through the units, not the ids, lets one id bring in several units.
        foreach (var unit in pool)
        {
            if (ids.Contains(unit.GetSoldierID()))
                Offer(unit);
        }
        if (!IsFull)
            RandAEntity(_wanted - _targets.Count);
    }

    /// <summary>
    /// Falls back in three steps: flying soldiers, then flying heroes, then anyone on that side.
    /// The heroes replace the soldiers in _tmpFirstList.
    /// </summary>
    private void RandFlyers()
    {
        RandEntities(Pool(ActorType.PlayerFlySod, ActorType.EnemyFlySod, _tmpFirstList), _wanted);
        if (!IsFull)
            RandAEntity(ActorType.PlayerFlyHero, ActorType.EnemyFlyHero);
    }

    private void RandAEntity(ActorType player, ActorType enemy)
    {
        Pool(player, enemy, _tmpFirstList);
        RandAEntity(_wanted);
    }

    /// <summary>Picks from the preferred pool, then from the whole side.</summary>
    private void RandAEntity(int count)
    {
        RandEntities(_tmpFirstList, count);
        if (_targets.Count < count)
            RandEntities(Pool(ActorType.Player, ActorType.Enemy, _tmpList), count - _targets.Count);
    }

    /// <summary>A small pool is shuffled and taken whole. From a large one a draw may repeat, or come up empty.</summary>
    private void RandEntities(List<GameEntity> pool, int count)
    {
        var isSmall = pool.Count <= RandTH;
        // The order matters only when fewer are wanted than the pool has. A small pool of 5 with 2
        // wanted is shuffled and all acceptable units are added, so the first two are a random
        // pair.
        if (isSmall && count < pool.Count)
            Rng.Shuffle(pool);

        for (var i = 0; i < (isSmall ? pool.Count : count); i++)
        {
            var unit = isSmall ? pool[i] : Rng.Pick(pool);
            if (Accepts(unit))
                _targets.Add(unit);
        }
    }
}
