using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Systems.Combat;
using RacketRoad.Fight.Ecs.Systems.Movement;
using RacketRoad.Fight.Ecs.Systems.Vehicles;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Skills;
using RacketRoad.Fight.Skills.Casts;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Views.Variants;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Views;

/// <summary>
/// Fills the effect pools ahead of the first fight, so that its frames neither wait for a load nor build a copy.
/// Idle copies cost a fight nothing: they sleep under their pool, and no frame walks them.
/// </summary>
public static class EffectPreloader
{
    /// <summary>An effect that any fight may show, whoever is in it.</summary>
    private const int CommonEffect = 3004;

    /// <summary>
    /// Loads one asset a frame. Effects that share an asset share its pool, which must hold them all. A pool that
    /// has some already, from an earlier fight, gets only what it lacks.
    /// </summary>
    /// <param name="vehicles">Trucks and cars on both sides: each may blow up.</param>
    public static IEnumerable<Wait> PreloadAssets(
        IEnumerable<SoldierMerge> slots,
        IEnumerable<BossMerge> heroes,
        int vehicles
    )
    {
        List<SoldierMerge> fielded = [.. slots.Where(slot => slot.Count > 0)];
        List<BossMerge> seated = [.. heroes.Where(seat => !seat.HeroData.IsEmpty && seat.JoinBattle)];
        var onBuffs = BuffBearers(fielded, seated);
        var shown = fielded
            .SelectMany(EffectsOf)
            .Concat(seated.SelectMany(EffectsOf))
            .Concat(Enumerable.Repeat(CarView.WreckEffect, vehicles))
            .Concat(Enumerable.Repeat(CarSystem.BoomEffect, vehicles))
            .Where(id => id > 0)
            .Append(CommonEffect)
            .Concat(onBuffs.Keys)
            .CountBy(id => id);
        foreach (
            var (asset, needed) in shown
                .Select(effect =>
                    (
                        EntityData_EffectCfgMgr.Instance[effect.Key].Path,
                        Count: Math.Max(effect.Value, onBuffs.GetValueOrDefault(effect.Key))
                    )
                )
                .GroupBy(effect => effect.Path, effect => effect.Count)
                .Select(asset => (asset.Key, asset.Sum()))
                .ToList()
        )
        {
            PoolManager.Instance.Stock(asset, needed);
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>
    /// A buff's effect hangs on each fighter that bears it, and a skill with an area, or a passive, lays it on many
    /// at once: as many copies as there are fighters on the side it lands on, for each side that lays it.
    /// </summary>
    private static Dictionary<int, int> BuffBearers(List<SoldierMerge> fielded, List<BossMerge> heroes)
    {
        var fighters = fielded
            .Select(slot => (slot.IsPlayer, slot.Count))
            .Concat(heroes.Select(seat => (seat.IsPlayer, Count: 1)))
            .GroupBy(unit => unit.IsPlayer)
            .ToDictionary(side => side.Key, side => side.Sum(unit => unit.Count));
        var layers = fielded
            .Select(slot =>
                (slot.IsPlayer, Skills: SkillsOf(EntityData_SoldierCfgMgr.Instance[slot.SoldierData.SoldierId]))
            )
            .Concat(
                heroes.Select(seat =>
                    (seat.IsPlayer, Skills: SkillsOf(EntityData_HeroCfgMgr.Instance[seat.HeroData.SoldierId]))
                )
            );
        return layers
            .SelectMany(layer =>
                BuffsOf(layer.Skills).Select(laid => (laid.Buff.EffectId, OnPlayers: layer.IsPlayer == laid.OnOwnSide))
            )
            .Where(laid => laid.EffectId > 0)
            .Distinct()
            .GroupBy(laid => laid.EffectId)
            .ToDictionary(
                effect => effect.Key,
                effect => effect.Sum(laid => fighters.GetValueOrDefault(laid.OnPlayers))
            );
    }

    private static IEnumerable<int> SkillsOf(EntityData_SoldierCfg soldier) =>
        soldier.AttackSkill.Concat(soldier.ActiveSkills).Concat(soldier.PassiveSkills);

    private static IEnumerable<int> SkillsOf(EntityData_HeroCfg hero) =>
        hero.AttackSkill.Concat(hero.ActiveSkills).Concat(hero.PassiveSkills);

    /// <summary>The buffs that the skills lay, and where: a debuff on the other side, the rest on the layer's own.</summary>
    private static IEnumerable<(EntityData_BuffCfg Buff, bool OnOwnSide)> BuffsOf(IEnumerable<int> skillIds)
    {
        foreach (var skillId in skillIds)
        {
            if (EntityData_SkillCfgMgr.Instance.GetDataById(skillId) is not { } skill)
                continue;
            foreach (var buff in skill.Buffs)
            {
                if (EntityData_BuffCfgMgr.Instance.GetDataById(buff) is { } row)
                    yield return (row, !row.IsDebuff);
            }
            if (EntityData_BuffCfgMgr.Instance.GetDataById(skill.SelfBuffs) is { } own)
                yield return (own, true);
        }
    }

    /// <summary>What a hero may show at once: as a figure of a squad does, with the glow of a cast and the puff of a cage that breaks.</summary>
    private static IEnumerable<int> EffectsOf(BossMerge seat)
    {
        var hero = EntityData_HeroCfgMgr.Instance[seat.HeroData.SoldierId];
        var figure = new Figure(
            hero.BeatEffect,
            hero.MoveType,
            hero.AttackSkill,
            hero.ActiveSkills,
            hero.PassiveSkills
        );
        return [SkillSystem.HeroCastEffect, BossMerge.SmokeEffect, .. EffectsOf(figure, seat.IsPlayer)];
    }

    private static IEnumerable<int> EffectsOf(SoldierMerge slot)
    {
        if (slot.Count == 0)
            return [];
        var soldier = EntityData_SoldierCfgMgr.Instance[slot.SoldierData.SoldierId];
        var figure = new Figure(
            soldier.BeatEffect,
            soldier.MoveType,
            soldier.AttackSkill,
            soldier.ActiveSkills,
            soldier.PassiveSkills
        );
        List<int> effects = [.. EffectsOf(figure, slot.IsPlayer)];
        return Enumerable.Repeat(effects, slot.Count).SelectMany(shown => shown);
    }

    /// <summary>
    /// What one figure may show at once: its own reaction to a wound, the fist of one that drags, the lasting
    /// glow of each passive, and what each of its skills casts and fires (the player's figures may have two shots
    /// in the air), the marks those leave on the one they hit and the buffs they lay. An active skill may show
    /// its cast twice, as a figure that blinks does where it leaves and where it lands; a figure that calls up
    /// duplicates shows each cast once more for every duplicate it may have.
    /// </summary>
    private static IEnumerable<int> EffectsOf(Figure figure, bool isPlayer)
    {
        List<EntityData_SkillCfg> actives = [.. Rows(figure.Actives)];
        var casters = actives.Any(skill => (SkillTypes)skill.SkillType == SkillTypes.Duplicate)
            ? 1 + DupView.MostDups
            : 1;
        foreach (var skill in Rows(figure.Attacks).Concat(actives))
        {
            for (var caster = 0; caster < casters; caster++)
            {
                yield return skill.CastEffect;
                yield return skill.CastEffectLefthand;
                yield return skill.CastEffectRighthand;
            }
            foreach (var id in EffectsOf(skill, isPlayer))
                yield return id;
        }
        foreach (var skill in actives)
            yield return skill.CastEffect;
        foreach (var passive in Rows(figure.Passives))
            yield return passive.CastEffect;
        yield return figure.BeatEffect;
        if ((MoveType)figure.MoveType == MoveType.Drag)
            yield return DragMoveSystem.FistEffect;
    }

    private static IEnumerable<EntityData_SkillCfg> Rows(IEnumerable<int> skillIds) =>
        skillIds.Select(EntityData_SkillCfgMgr.Instance.GetDataById).OfType<EntityData_SkillCfg>();

    /// <summary>What a soldier's row and a hero's say alike of the figure.</summary>
    private readonly record struct Figure(
        int BeatEffect,
        int MoveType,
        IEnumerable<int> Attacks,
        IEnumerable<int> Actives,
        IEnumerable<int> Passives
    );

    private static IEnumerable<int> ShotsOf(EntityData_SkillCfg skill, int shotId, bool isPlayer)
    {
        if (EntityData_EffectCfgMgr.Instance.GetDataById(shotId) is not { } shot)
            yield break;
        var targets = Math.Max(1, skill.TargetCount);
        var inTheAir = isPlayer ? 2 * targets : targets;
        var marks = targets * MarksAtOnce(skill, shot.HitEffect);
        for (var i = 0; i < inTheAir; i++)
            yield return shot.Id;
        for (var i = 0; i < marks; i++)
            yield return shot.HitEffect;
    }

    /// <summary>
    /// A shot's mark lasts a second at least, and a quick shooter hits again before the last one fades: a mark
    /// that lasts as long as the time between two shots still shows as the next one lands.
    /// </summary>
    private static int MarksAtOnce(EntityData_SkillCfg skill, int markId)
    {
        if (EntityData_EffectCfgMgr.Instance.GetDataById(markId) is not { } mark)
            return 1;
        var period = skill.AtkSpeed > 0 ? skill.AtkSpeed : skill.Cd;
        var lasts = Math.Max(mark.KeepTime, FollowTargetSystem.ImpactSeconds);
        return period > 0 ? (int)(lasts / period) + 1 : 1;
    }

    /// <summary>
    /// Beside its casts, a skill fires a shot at each of its targets, and each shot leaves its own mark. A blow
    /// that lands on an area marks every figure there, as many as a slot holds. A skill that throws hits back
    /// fires shots of its own.
    /// </summary>
    private static IEnumerable<int> EffectsOf(EntityData_SkillCfg skill, bool isPlayer)
    {
        var struck = (SkillType)skill.DamageRangeType is SkillType.Null or SkillType.SingleTarget
            ? 1
            : ConstValue.SoldierMaxPoint;
        for (var figure = 0; figure < struck; figure++)
            yield return skill.HitEffect;
        foreach (var id in ShotsOf(skill, skill.MissileEffect, isPlayer))
            yield return id;
        if (skill.ExtValue.TryGetValue(ReboundSkill.EffectKey, out var bounced))
        {
            foreach (var id in ShotsOf(skill, (int)bounced, isPlayer))
                yield return id;
        }
        foreach (var buff in skill.Buffs.Append(skill.SelfBuffs))
        {
            if (EntityData_BuffCfgMgr.Instance.GetDataById(buff) is { } row)
                yield return row.EffectId;
        }
    }
}
