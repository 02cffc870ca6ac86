using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Views.Effects;

namespace RacketRoad.Game.Battle.Views;

// The effects that a unit's casts and buffs show.
public partial class PlayerView
{
    private const float SweepStart = -50;
    private const float SweepEnd = 150;
    private const int VolleySweeps = 3;

    // By buff kind: the id of the effect that shows it.
    private readonly int[] buffArr = new int[(int)BuffFlag.All];

    private static EffectsManager Effects => EffectsManager.Instance;

    /// <summary>Shows an effect at a world point for its own time. Id 0 shows nothing.</summary>
    public static void ShowEffect(int id, Vector3 pos)
    {
        if (id >= 1)
            Effects.CreateEffects(id, pos, out _, EntityData_EffectCfgMgr.Instance[id].Duration());
    }

    /// <summary>Shows an effect at its attach points for its own time. Id 0 shows nothing.</summary>
    public void ShowEffect(int id)
    {
        if (id >= 1)
            Effects.CreateEffects(id, this, out _, EntityData_EffectCfgMgr.Instance[id].Duration());
    }

    /// <summary>One effect stands for all buffs of a kind; each new buff sets how long it stays.</summary>
    public void AddBuff(int buffID, float buffTime)
    {
        var buff = EntityData_BuffCfgMgr.Instance[buffID];
        var shown = Effects.GetEntity(buffArr[buff.BuffType]);
        if (shown.IsValid())
            shown.ResetTimer(TimerFlag.KeepAlive, buffTime);
        else if (buff.EffectId >= 1)
            Effects.CreateEffects(buff.EffectId, this, out buffArr[buff.BuffType], buffTime);
    }

    /// <summary>Shows a skill's cast effect.</summary>
    public void PlayEff(int skillID)
    {
        if (EntityData_SkillCfgMgr.Instance[skillID].CastEffect is not (>= 1 and var id))
            return;

        var effect = EntityData_EffectCfgMgr.Instance[id];
        switch ((BulletMove)effect.BulletMove)
        {
            case BulletMove.Sweep:
                Sweep(effect, outward: 40, new Vector3(0, 0, 4));
                break;
            case BulletMove.TripleSweep:
                for (var k = 0; k < VolleySweeps; k++)
                    Sweep(effect, outward: -3, new Vector3(Rng.Range(-1.5f, 1.5f), 0, -4 * k));
                break;
            case BulletMove.Beam:
                if (SelfEntity?.FirstTarget() is var target && target.IsValid())
                    Effects.CreateEffects(id, this, target.Position, effect.KeepTime);
                break;
            default:
                ShowEffect(id);
                break;
        }
    }

    /// <summary>Fires a skill's projectile at every target, or at the point where the first one stood.</summary>
    public void PlayBulletEff(int skillId)
    {
        if (LivingEntity is not { } unit || !unit.HasTarget())
            return;
        if (EntityData_SkillCfgMgr.Instance.GetDataById(skillId) is not { MissileEffect: >= 1 } skill)
            return;

        if (skill.SkillType == (int)SkillTypes.PosMissile)
        {
            Fire(skill, unit.TargetComp.Targets[0].Pos, GameEntity.NoId);
            return;
        }
        foreach (var entry in unit.TargetComp.Targets)
        {
            if (GameManager.GetEntity(entry.TargetID) is var target && target.IsValid())
                Fire(skill, target.Position, entry.TargetID);
        }
    }

    public void PlayRightEff(int skillId)
    {
        if (EntityData_SkillCfgMgr.Instance.GetDataById(skillId) is { } skill)
            ShowEffect(skill.CastEffectRighthand);
    }

    private void Fire(EntityData_SkillCfg skill, Vector3 end, int targetId) =>
        Effects.CreateEffects(skill.MissileEffect, this, end, skill.MissileSpeed, targetId, out _);

    /// <summary>Sends an effect up the whole road, so far toward the other side.</summary>
    private void Sweep(EntityData_EffectCfg effect, float outward, Vector3 offset)
    {
        if (SelfEntity is not { } unit)
            return;

        var lane = (unit.IsPlayerTag ? Vec.Right : Vec.Left) * outward + offset;
        var (start, end) = (lane + Vec.Forward * SweepStart, lane + Vec.Forward * SweepEnd);
        if (!Effects.CreateEffects(effect.Id, start, unit.IsPlayerTag, out var sweep, effect.Duration()))
            return;

        sweep.AddFollowTargetComp(
            GameEntity.NoId,
            (SweepEnd - SweepStart) / effect.Duration(),
            start,
            end,
            start,
            Vector3.Zero
        );
        if (unit.FirstTarget() is { HasGridComp: true, GridComp: var place } target && target.IsValid())
            sweep.AddGridComp(place.IsPlayerSide, place.BlockIdx, place.GridIdx, place.PointIdx);
    }
}
