using System.Diagnostics.CodeAnalysis;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Views.Effects;

/// <summary>
/// Makes effects from their table rows. In a battle each is a short-lived entity of the effects' own, with a pooled
/// view; only what the fight itself makes (an air strike's missile) is dressed in the fight's entity.
/// </summary>
public sealed partial class EffectsManager : Singleton<EffectsManager>
{
    private const int EnemyVariantOffset = 100000;
    private const int Switchable = 1;
    private const float AimHeight = 1.5f;
    private const float DefaultFlyTime = 0.5f;
    private const float DefaultGravity = -150;
    private const float SoundCD = 0.5f;

    private readonly Stack<EffectRequest> idleRequests = [];

    // When each sound last started, and the time before: at most two may start within the cool-down.
    private readonly Dictionary<string, (float Earlier, float Latest)> soundDic = [];

    /// <summary>The effect's asset name; null for id 0 and for an effect that the player has switched off.</summary>
    public static string? GetTABName(int id) =>
        id != 0
        && RowOf(id) is { } effect
        && (effect.EffectSwitch != Switchable || GameDataMgr.Instance.PlayerData.IsEffectOn)
            ? effect.Path
            : null;

    /// <summary>An effect without a timer; <paramref name="finish"/> runs once its view is linked.</summary>
    public bool TryCreateBattleEffect(int id, [NotNullWhen(true)] out GameEntity? entity, Action<GameEntity>? finish) =>
        TryCreate(id, new EffectPlacement(Parent: null) { Finish = finish }, out entity);

    /// <summary>Draws an effect entity that the fight made, at a pose in the world; false if the effect is not shown.</summary>
    public bool Dress(GameEntity entity, Vector3 position, Quaternion rotation)
    {
        if (!CanShow(entity.EffectComp.EffectID, out var effect))
            return false;
        var request = idleRequests.TryPop(out var idle) ? idle : new EffectRequest(idleRequests);
        request.Send(effect.Path, entity, new EffectPlacement(Position: position) { Rotation = rotation });
        if (effect.SoundEffects.Length > 0)
            PlaySound(effect.SoundEffects);
        return true;
    }

    /// <summary>At a world point.</summary>
    public bool CreateEffects(int id, Vector3 pos, [NotNullWhen(true)] out GameEntity? entity, float duration) =>
        TryCreateTimed(id, new EffectPlacement(Position: pos), duration, out entity);

    /// <summary>On a node.</summary>
    public bool CreateEffects(int id, Node parent, [NotNullWhen(true)] out GameEntity? entity, float duration) =>
        TryCreateTimed(id, new EffectPlacement(parent), duration, out entity);

    /// <summary>On a node, or at the world point when there is none; the action gets the view once it is there.</summary>
    public bool CreateEffects(int id, Vector3 pos, Node? father, float duration, Action<View>? action)
    {
        var placement = new EffectPlacement(father, father is null ? pos : Vector3.Zero)
        {
            Finish = effect => action?.Invoke(effect.View),
        };
        return TryCreateTimed(id, placement, duration, out _);
    }

    /// <summary>At a world point, from where it moves on with a node.</summary>
    public bool SetEffects(int id, Vector3 pos, Node father, float duration) =>
        CreateEffects(id, pos, father, duration, view => view.Node.Position = pos);

    /// <summary>At a world point for one side; the enemy's variant is a row of its own, mirrored.</summary>
    public bool CreateEffects(
        int id,
        Vector3 startPos,
        bool isPlayer,
        [NotNullWhen(true)] out GameEntity? entity,
        float duration
    )
    {
        var placement = new EffectPlacement(Position: startPos) { Scale = new Vector3(isPlayer ? 1 : -1, 1, 1) };
        if (!TryCreateTimed(isPlayer ? id : id + EnemyVariantOffset, placement, duration, out entity))
            return false;

        entity.AddPosComp(startPos);
        return true;
    }

    /// <summary>One on each of the row's attach points of a unit; gives the last one's id, or -1.</summary>
    public void CreateEffects(int id, PlayerView unit, out int entityId, float duration)
    {
        entityId = GameEntity.NoId;
        if (!CanShow(id, out var effect))
            return;

        for (var i = 0; i < effect.Position.Count; i++)
        {
            var placement = new EffectPlacement(Anchor(unit, effect.Position[i])) { Scale = new Vector3(effect.Scale) };
            if (TryCreateTimed(id, placement, duration, out var entity))
                entityId = entity.Id;
        }
    }

    /// <summary>A beam from a unit to a world point.</summary>
    public bool CreateEffects(int id, PlayerView unit, Vector3 endPos, float duration) =>
        CanShow(id, out var effect)
        && TryCreateTimed(
            id,
            new EffectPlacement(effect.Position is [var first, ..] ? Anchor(unit, first) : unit.Node)
            {
                BeamEnd = endPos,
            },
            duration,
            out _
        );

    /// <summary>A projectile from each of the row's attach points of a unit. True if the last is showing already.</summary>
    public bool CreateEffects(
        int id,
        PlayerView? unit,
        Vector3 endPos,
        float moveSpeed,
        int targetId,
        out GameEntity? entity
    )
    {
        entity = null;
        if (!CanShow(id, out var effect))
            return false;

        for (var i = 0; i < effect.Position.Count; i++)
        {
            var gun = unit is null ? null : Anchor(unit, effect.Position[i]);
            var start = FlightStart(unit, gun);
            var lead = gun is null ? Vector3.Zero : gun.Position - start;
            entity = Launch(effect, start, lead, endPos, aim: endPos, moveSpeed, targetId);
        }
        return entity is { HasViewComp: true };
    }

    /// <summary>As many projectiles from one world point as the row has attach points.</summary>
    public bool CreateEffects(
        int id,
        Vector3 startPos,
        Vector3 endPos,
        float moveSpeed,
        int targetId,
        out GameEntity? entity
    )
    {
        entity = null;
        if (!CanShow(id, out var effect))
            return false;

        for (var i = 0; i < effect.Position.Count; i++)
            entity = Launch(
                effect,
                startPos,
                Vector3.Zero,
                endPos,
                aim: endPos + Vec.Up * AimHeight,
                moveSpeed,
                targetId
            );
        return entity is { HasViewComp: true };
    }

    private static EntityData_EffectCfg? RowOf(int id)
    {
        var effect = EntityData_EffectCfgMgr.Instance.GetDataById(id);
        if (effect is null)
            Log.Error($"特效编号：{id}错误,特效生成失败");
        return effect;
    }

    private static Node Anchor(PlayerView unit, int index) => unit.GetAnchorPos(index) ?? unit.Node;

    /// <summary>
    /// Where a unit's shot sets off in the fight: from the shooter's place at the height it aims at, whatever its
    /// model's pose or size, so that how the model is drawn moves no shot. A view that shows no fighter shoots from
    /// its gun at board size.
    /// </summary>
    private static Vector3 FlightStart(PlayerView? unit, Node? gun) =>
        unit?.SelfEntity is { HasPosComp: true } shooter ? shooter.Position + Vec.Up * AimHeight
        : gun is null ? Vector3.Zero
        : unit!.PositionUngrown(gun);

    private static bool CanShow(int id, [NotNullWhen(true)] out EntityData_EffectCfg? effect)
    {
        effect =
            StageManager.IsRunning && GetTABName(id) is { Length: > 0 } ? EntityData_EffectCfgMgr.Instance[id] : null;
        return effect is not null;
    }

    /// <param name="lead">
    /// How far the drawing stands off the flight at the start: a grown figure's shot is drawn from its gun and meets
    /// the flight, which leaves from where the gun would be at board size, by the end.
    /// </param>
    private GameEntity? Launch(
        EntityData_EffectCfg effect,
        Vector3 start,
        Vector3 lead,
        Vector3 end,
        Vector3 aim,
        float speed,
        int targetId
    )
    {
        if (
            !TryCreate(
                effect.Id,
                new EffectPlacement(Position: start + lead) { Rotation = Rotations.Look(aim - start) },
                out var shot
            )
        )
            return null;

        shot.AddPosComp(start);
        shot.Place(Stage, start, Rotations.Look(aim - start), Vector3.One);
        if (effect.BulletMove == (int)BulletMove.Straight)
            shot.AddFollowTargetComp(targetId, speed, start, end + Vec.Up * AimHeight, start, lead);
        if (effect.BulletMove == (int)BulletMove.Arc)
        {
            var flyTime = effect.FlyTime == 0 ? DefaultFlyTime : effect.FlyTime;
            shot.AddParabolicFollowTargetComp(
                targetId,
                flyTime,
                start,
                end,
                0,
                effect.G == 0 ? DefaultGravity : effect.G,
                start,
                lead
            );
        }
        return shot;
    }

    private bool TryCreateTimed(
        int id,
        in EffectPlacement placement,
        float duration,
        [NotNullWhen(true)] out GameEntity? entity
    )
    {
        if (!TryCreate(id, placement, out entity))
            return false;

        entity.AddTimer().ResetTimer(TimerFlag.KeepAlive, duration);
        return true;
    }

    private bool TryCreate(int id, in EffectPlacement placement, [NotNullWhen(true)] out GameEntity? entity)
    {
        entity = null;
        if (!CanShow(id, out var effect))
            return false;

        entity = effects.Game.CreateEntity();
        entity.AddEffectComp(id);
        entity.IsTmpEntityFlag = true;
        var request = idleRequests.TryPop(out var idle) ? idle : new EffectRequest(idleRequests);
        request.Send(effect.Path, entity, placement);
        if (effect.SoundEffects.Length > 0)
            PlaySound(effect.SoundEffects);
        return true;
    }

    private void PlaySound(string name)
    {
        var (earlier, latest) = soundDic.GetValueOrDefault(name, (float.MinValue, float.MinValue));
        if (Time.Real - earlier < SoundCD)
            return;

        soundDic[name] = (latest, Time.Real);
        AudioMgr.Instance.PlaySound(name);
    }
}
