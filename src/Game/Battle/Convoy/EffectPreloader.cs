namespace RacketRoad.Game.Battle.Convoy;

/// <summary>
/// Fills the effect pools ahead of the first fight, so that its frames neither wait for a load nor build a copy.
/// Idle copies cost a fight nothing: they sleep under their pool, and no frame walks them.
/// </summary>
public static class EffectPreloader
{
    /// <summary>An effect that any fight may show, whoever is in it.</summary>
    private const int CommonEffect = 3004;

    /// <summary>Loads one effect a frame.</summary>
    public static IEnumerable<Wait> PreloadAssets(IEnumerable<SoldierMerge> slots, IEnumerable<BossMerge> heroes)
    {
        List<SoldierMerge> fielded = [.. slots.Where(slot => slot.Count > 0)];
        var onBuffs = BuffBearers(fielded, [.. heroes.Where(seat => !seat.HeroData.IsEmpty && seat.JoinBattle)]);
        foreach (
            var (effect, count) in fielded
                .SelectMany(EffectsOf)
                .Where(id => id > 0)
                .Append(CommonEffect)
                .Concat(onBuffs.Keys)
                .CountBy(id => id)
                .ToList()
        )
        {
            var needed = Math.Max(count, onBuffs.GetValueOrDefault(effect));
            PoolManager.Instance.LoadModel(EntityData_EffectCfgMgr.Instance[effect].Path, needed);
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

    /// <summary>
    /// What a squad may show at once: for each figure, what each of its skills casts and fires (the player's
    /// figures may have two shots in the air), the marks those leave on the one they hit, the buffs they lay,
    /// and the figure's own reaction to a wound.
    /// </summary>
    private static IEnumerable<int> EffectsOf(SoldierMerge slot)
    {
        if (slot.Count == 0)
            return [];
        var soldier = EntityData_SoldierCfgMgr.Instance[slot.SoldierData.SoldierId];
        List<int> effects = [soldier.BeatEffect];
        foreach (var skillId in soldier.AttackSkill.Concat(soldier.ActiveSkills))
        {
            if (EntityData_SkillCfgMgr.Instance.GetDataById(skillId) is { } skill)
                effects.AddRange(EffectsOf(skill, slot.IsPlayer));
        }
        return Enumerable.Repeat(effects, slot.Count).SelectMany(figure => figure);
    }

    /// <summary>A shot's mark lasts a second at least, and a quick shooter hits again before the last one fades.</summary>
    private static int MarksAtOnce(EntityData_SkillCfg skill, int markId)
    {
        if (EntityData_EffectCfgMgr.Instance.GetDataById(markId) is not { } mark)
            return 1;
        var period = skill.AtkSpeed > 0 ? skill.AtkSpeed : skill.Cd;
        var lasts = Math.Max(mark.KeepTime, FollowTargetSystem.ImpactSeconds);
        return period > 0 ? (int)Math.Ceiling(lasts / period) : 1;
    }

    private static IEnumerable<int> EffectsOf(EntityData_SkillCfg skill, bool isPlayer)
    {
        yield return skill.CastEffect;
        yield return skill.CastEffectLefthand;
        yield return skill.CastEffectRighthand;
        yield return skill.HitEffect;
        if (EntityData_EffectCfgMgr.Instance.GetDataById(skill.MissileEffect) is { } missile)
        {
            yield return missile.Id;
            if (isPlayer)
                yield return missile.Id;
            for (var mark = 0; mark < MarksAtOnce(skill, missile.HitEffect); mark++)
                yield return missile.HitEffect;
        }
        foreach (var buff in skill.Buffs.Append(skill.SelfBuffs))
        {
            if (EntityData_BuffCfgMgr.Instance.GetDataById(buff) is { } row)
                yield return row.EffectId;
        }
    }
}
