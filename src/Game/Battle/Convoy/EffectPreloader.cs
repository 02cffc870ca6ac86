namespace RacketRoad.Game.Battle.Convoy;

/// <summary>Fills the effect pools ahead of the first fight, so that its first shots wait for no load.</summary>
public static class EffectPreloader
{
    /// <summary>An effect that any fight may show, whoever is in it.</summary>
    private const int CommonEffect = 3004;

    /// <summary>Loads one effect a frame.</summary>
    public static IEnumerable<Wait> PreloadAssets(IEnumerable<SoldierMerge> slots)
    {
        foreach (
            var (effect, count) in slots
                .SelectMany(EffectsOf)
                .Where(id => id > 0)
                .Append(CommonEffect)
                .CountBy(id => id)
                .ToList()
        )
        {
            PoolManager.Instance.LoadModel(EntityData_EffectCfgMgr.Instance[effect].Path, count);
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>
    /// What a squad may show at once. Each of the player's figures may have two shots in the air, and every figure one
    /// reaction to a wound, which it shows at most once a second.
    /// </summary>
    private static IEnumerable<int> EffectsOf(SoldierMerge slot)
    {
        if (slot.Count == 0)
            return [];
        var soldier = EntityData_SoldierCfgMgr.Instance[slot.SoldierData.SoldierId];
        if (soldier.AttackSkill is not [>= 1 and var attack, ..])
            return Enumerable.Repeat(soldier.BeatEffect, slot.Count);
        var skill = EntityData_SkillCfgMgr.Instance[attack];
        var secondShot = slot.IsPlayer ? skill.MissileEffect : 0;
        var missileHit = skill.MissileEffect > 0 ? EntityData_EffectCfgMgr.Instance[skill.MissileEffect].HitEffect : 0;
        int[] effects =
        [
            skill.MissileEffect,
            skill.CastEffect,
            secondShot,
            skill.CastEffectLefthand,
            skill.CastEffectRighthand,
            skill.HitEffect,
            missileHit,
            soldier.BeatEffect,
        ];
        return Enumerable.Repeat(effects, slot.Count).SelectMany(figure => figure);
    }
}
