/*
 * Shows casts, dances, rangers, reinforcements and missiles as the fight reports them. Most news
 * is drawn at once and forgotten, but a reinforcement spans several calls: setting off stores a
 * `ReinforcementShow` under its vehicle's node, later news finds it by that node, and its end
 * removes it. A ranger's model comes from the pool by callback, so its entity is held until then.
 */
using RacketRoad.Engine.Animation;
using RacketRoad.Fight.Show;
using RacketRoad.Fight.Skills;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Battle.Views.Effects;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Show;

// The casts, the summons and the player's strikes.
public sealed partial class FightShow
{
    private static readonly int DanceClip = Animator.Hash("dance");

    /// <summary>
    /// Keyed by vehicle node. News about a vehicle without an entry is ignored, so nothing shows
    /// before it sets off or after it is gone.
    /// </summary>
    private readonly Dictionary<Node, ReinforcementShow> reinforcements = [];

    void IFightShow.HeroCasts(GameEntity hero, int skillId)
    {
        if (hero.UnitView is { } view)
            EffectsManager.Instance.CreateEffects(SkillSystem.HeroCastEffect, view, out _, SkillSystem.HeroCastSeconds);
        // Fired outside the check, so listeners hear of the cast even when the hero has no view to
        // carry the effect.
        ListenerType.OnCastHeroSkill.Fire(hero, skillId);
    }

    void IFightShow.DanceCast(int effect, float seconds) =>
        EffectsManager.Instance.CreateEffects(effect, VirtualCamController.Instance.GetFreedomCamPos(), out _, seconds);

    void IFightShow.DanceStarts(GameEntity hero)
    {
        hero.UnitView?.StopAnimImm();
        hero.UnitView?.PlayAnim(DanceClip);
    }

    void IFightShow.DanceEnds(GameEntity hero)
    {
        // Stops the dance only while it is still the current clip; one that has replaced it
        // meanwhile plays on.
        if (hero.UnitView is { } view && view.CurParamId == DanceClip)
            view.StopAnim(DanceClip);
    }

    void IFightShow.RangerLaunched(GameEntity ranger, string model)
    {
        // Held across the wait for the model, so that the callback can still ask this entity
        // whether it is valid. The callback releases it on both branches; a path that skipped the
        // release would leak the hold.
        ranger.Retain();
        PoolManager.Instance.AsyncSpawn(
            model,
            view =>
            {
                if (ranger.IsValid())
                {
                    view.Link(ranger);
                    ranger.AddViewComp(view);
                    ranger.UnitView?.PlayAnim(AnimView.ParamBattle);
                }
                else
                    PoolManager.Instance.Recycle(view);
                ranger.Release();
            }
        );
    }

    void IFightShow.ReinforcementSetsOff(Node vehicle, string carModel)
    {
        var shown = new ReinforcementShow(vehicle);
        reinforcements[vehicle] = shown;
        shown.SetOff(carModel);
    }

    void IFightShow.PassengerSeated(Node vehicle, int passenger, string model, Vector3 seat) =>
        reinforcements.GetValueOrDefault(vehicle)?.Seat(passenger, model, seat);

    void IFightShow.ReinforcementMoves(Node vehicle) => reinforcements.GetValueOrDefault(vehicle)?.Follow();

    void IFightShow.PassengerAlights(Node vehicle, int passenger, GameEntity unit) =>
        reinforcements.GetValueOrDefault(vehicle)?.Alight(passenger, unit);

    void IFightShow.ReinforcementJoins(Node vehicle, GameEntity block, GameEntity truck) =>
        reinforcements.GetValueOrDefault(vehicle)?.Join(block, truck);

    void IFightShow.ReinforcementGone(Node vehicle)
    {
        // Taken out before it ends, so a second report for the same vehicle does nothing.
        if (reinforcements.Remove(vehicle, out var shown))
            shown.End();
    }

    void IFightShow.MissileLaunched(GameEntity missile) =>
        EffectsManager.Instance.Dress(missile, missile.Body.Position, missile.Body.Rotation);

    void IFightShow.MissileLands(Vector3 centre, int effect, float seconds, int outcome)
    {
        EffectsManager.Instance.CreateEffects(effect, centre, out _, seconds);
        CameraShake.Shake();
        // An outcome of 0 is not logged, though the effect, the shake and the sound still come.
        if (outcome != 0)
            ZetSdk.LogEvent("missileEffect", ("effectType", outcome));
        AudioMgr.Instance.PlaySound(Sounds.Bomb);
    }
}
