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

    /// <summary>What a squad may show at once. Each of the player's figures may have two shots in the air.</summary>
    private static IEnumerable<int> EffectsOf(SoldierMerge slot)
    {
        if (
            slot.Count == 0
            || EntityData_SoldierCfgMgr.Instance[slot.SoldierData.SoldierId].AttackSkill
                is not [>= 1 and var attack, ..]
        )
            return [];
        var skill = EntityData_SkillCfgMgr.Instance[attack];
        var secondShot = slot.IsPlayer ? skill.MissileEffect : 0;
        int[] effects =
        [
            skill.MissileEffect,
            skill.CastEffect,
            secondShot,
            skill.CastEffectLefthand,
            skill.CastEffectRighthand,
        ];
        return Enumerable.Repeat(effects, slot.Count).SelectMany(figure => figure);
    }
}
