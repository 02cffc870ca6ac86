/*
 * Turns the fight's news of units, shots, cars and convoys into clips on views, effects, camera
 * framing and game events. An entity can be without a view, so clip calls then do nothing, while
 * effects placed by position still appear. Effects that depend on their configuration row look it
 * up by id for the place, the duration or the follow-up impact. A unit that arrives without a view
 * gets one from the pool through `GameManager.Embody`, and from then on its clips are visible.
 */
using RacketRoad.Fight.Clips;
using RacketRoad.Fight.Ecs.Systems.Combat;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Battle.Views.Effects;
using RacketRoad.Game.Battle.Views.Variants;
using RacketRoad.Game.Net;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Show;

// The units' clips on their models, their marks and shots through the effects, the cars' blasts and the convoys'
// framing through the cameras.
public sealed partial class FightShow
{
    private const int LightEffect = 3019;
    private const int WheelEffect = 3020;
    private const float LaunchEffectSeconds = 1;

    /// <summary>The coins that fly from cash a buff pays to whoever it pays, and their speed.</summary>
    private const int CoinEffect = 10231;
    private const float CoinSpeed = 100;

    /// <summary>A blast is drawn this far toward the camera, so that the wreck does not hide it.</summary>
    private const float BoomTowardCamera = 10;

    private static EffectsManager Effects => EffectsManager.Instance;

    public void Triggered(GameEntity entity, int trigger)
    {
        // A unit's view takes the trigger first; the car's view is tried only when there is none.
        if (entity.UnitView is { } unit)
            unit.TriggerAnim(trigger);
        else
            entity.CarView?.TriggerAnim(trigger);
    }

    public void CueReached(GameEntity unit, ClipCue cue)
    {
        // Only a view that shows the fighter itself: one lent to it unlinked has nobody to show the cue for.
        if (unit.HasViewComp && unit.View is AnimView view && view.SelfEntity == unit)
            view.ShowCue(cue);
    }

    public void ActionRaised(GameEntity unit, int action) => unit.UnitView?.PlayAnim(action);

    public void UnitPlays(GameEntity unit, string clip) => unit.UnitView?.PlayAnim(clip);

    public void ClipSpeedSet(GameEntity unit, float speed) => unit.UnitView?.SetSpeed(speed);

    public void UnitRuns(GameEntity unit, float pace) => unit.UnitView?.SetRun(pace);

    public void AnimationAsked(GameEntity entity, int action, bool play, float speed)
    {
        if (entity.View is not IAnimatorPlayer player)
            return;

        // Set before the clip starts or stops, and in both cases, so a stop changes the speed too.
        player.SetSpeed(speed);
        if (play)
            player.PlayAnim(action);
        else
            player.StopAnim(action);
    }

    public void KnockedBack(GameEntity victim, Vector3 push) => victim.UnitView?.PlayBeatBack(push);

    public void HeroHpSet(GameEntity hero, float hp, float maxHp) => hero.UnitView?.SetHpBar(hp, maxHp);

    public void BuffTaken(GameEntity unit, int buffId, float seconds) => unit.UnitView?.AddBuff(buffId, seconds);

    public void SkillCast(GameEntity unit, int skillId) => unit.UnitView?.PlayEff(skillId);

    public void EffectShown(GameEntity unit, int effectId) => unit.UnitView?.ShowEffect(effectId);

    public void FistReached(GameEntity dragger, Vector3 toward, float step)
    {
        // Moves the fist by at most `step` a call and stops at the target: from 10 away with a
        // step of 3, it stands 7, 4, 1 and then 0 away.
        if (dragger.UnitView?.GetAnchorPos(DraggerView.FistAnchor) is { } fist)
            fist.Position = Vec.MoveTowards(fist.Position, toward, step);
    }

    public void FistWithdrawn(GameEntity dragger) => (dragger.UnitView as DraggerView)?.ResetFist();

    public void Boarded(GameEntity car, GameEntity rider) => car.CarView?.AddSoldier(rider.View);

    public void EffectAt(int effectId, Vector3 position, float seconds) =>
        Effects.CreateEffects(effectId, position, out _, seconds);

    public void EffectOn(GameEntity unit, int effectId, float seconds)
    {
        // The effect is given the view rather than a point, so a unit without one shows nothing.
        if (unit.UnitView is { } view)
            Effects.CreateEffects(effectId, view, out _, seconds);
    }

    public void WoundMarked(GameEntity unit, int effectId, float seconds)
    {
        // The effect's row decides where on the unit it goes, starting from the unit's position,
        // so no view is needed here. The caller sets how long it lasts.
        var effect = EntityData_EffectCfgMgr.Instance[effectId];
        Effects.CreateEffects(effectId, effect.PlaceOn(unit, unit.Position), out _, seconds);
    }

    public void HitMarked(GameEntity victim, int effectId)
    {
        var effect = EntityData_EffectCfgMgr.Instance[effectId];
        // Unlike a wound, a hit lasts as long as its own row says.
        Effects.CreateEffects(effect.Id, effect.PlaceOn(victim, victim.Position), out _, effect.Duration());
    }

    public void CashDropped(GameEntity unit, int cash, GameEntity? source)
    {
        // `PopCashAt` comes first, so it runs whoever the source is. Coins fly only if it returns
        // true and the source has a position; they start at the unit that dropped the cash, which
        // stands in as the shooter, and head for the source.
        if (StageManager.PopCashAt(unit.Position, cash) && source is { HasPosComp: true })
            ShotFired(CoinEffect, unit, source.Position, CoinSpeed, source.Id);
    }

    public void ShotFired(int effectId, GameEntity shooter, Vector3 end, float speed, int targetId) =>
        Effects.CreateEffects(effectId, shooter.UnitView, end, speed, targetId, out _);

    public void ShotLanded(int shotEffectId, Vector3 at)
    {
        // An impact id below 1 means that the shot leaves no mark where it lands.
        if (EntityData_EffectCfgMgr.Instance[shotEffectId].HitEffect is >= 1 and var impact)
            Effects.CreateEffects(impact, at, out _, FollowTargetSystem.ImpactSeconds);
    }

    public void ShotHit(int shotEffectId, GameEntity? target, Vector3 at)
    {
        var shot = EntityData_EffectCfgMgr.Instance[shotEffectId];
        // A row can name a different impact for particular soldier ids; other targets, and those
        // without stats, get the shot's `HitEffect`.
        var id = target is { HasStatsComp: true }
            ? shot.SpecialHitEffect.GetValueOrDefault(target.GetSoldierID(), shot.HitEffect)
            : shot.HitEffect;
        // This also lets a row silence one kind of target: with a `HitEffect` of 5 and a special
        // entry of 0 for a soldier id, that soldier shows no impact while others show 5.
        if (id < 1)
            return;

        var impact = EntityData_EffectCfgMgr.Instance[id];
        // Lasts for the impact's own `KeepTime`, but never less than `ImpactSeconds`.
        Effects.CreateEffects(
            id,
            impact.PlaceOn(target, at),
            out _,
            Math.Max(impact.KeepTime, FollowTargetSystem.ImpactSeconds)
        );
    }

    public void CarLaunched(GameEntity car, bool backsOut)
    {
        if (car.CarView is not { } view)
            return;

        // Backing out lights the lamps, any other launch works the wheels; each anchor of the
        // chosen set gets its own effect.
        var (effect, anchors) = backsOut ? (LightEffect, view.LightParent) : (WheelEffect, view.WheelParent);
        foreach (var anchor in anchors)
            Effects.CreateEffects(effect, anchor, out _, LaunchEffectSeconds);
    }

    public void CarBlownUp(int effectId, Vector3 position, float seconds) =>
        Effects.CreateEffects(effectId, position + CameraUtil.ToCamDir(position) * BoomTowardCamera, out _, seconds);

    /// <summary>
    /// Hands the camera both sides' block groups anew, whichever side has changed.
    /// </summary>
    public void BlocksChanged() =>
        TeamController.Instance.CutScene.ResetBattleCam(
            GameManager.GetGroup(ActorType.PlayerBlock),
            GameManager.GetGroup(ActorType.EnemyBlock)
        );

    public void HeroGone(int heroId) => ListenerType.OnHeroDestory.Fire(heroId);

    public void AreaStruck(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => DebugArea.DrawRect(a, b, c, d);

    public void ArcStruck(Vector3 origin, Vector3 forward, float radius, int angle) =>
        DebugArea.DrawWireSemicircle(origin, forward, radius, angle, Vec.Up);

    public void Faulted(string facts, string reason) => ServerUtil.LogErrorEvent(facts, reason);

    /// <summary>The model comes from its pool; it goes back if the fight is over or the unit gone by then.</summary>
    public void UnitCameWithoutView(GameEntity unit, string model)
    {
        // Keeps the entity from being let go while the model loads, since the callback still has
        // to check it.
        unit.Retain();
        PoolManager.Instance.AsyncSpawn(
            model,
            view =>
            {
                // The order matters: once the fight is over, `Embody` is not tried, so the view is
                // never linked. `Embody` also refuses a unit that has gained a view meanwhile, and
                // the spare one goes back to the pool.
                if (!StageManager.IsFighting || !GameManager.Embody(unit, view))
                    PoolManager.Instance.Recycle(view);
                // Reached whether or not the view was taken, to match the `Retain` above.
                unit.Release();
            }
        );
    }
}
