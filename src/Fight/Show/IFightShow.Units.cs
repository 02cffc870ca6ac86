using RacketRoad.Fight.Clips;
using RacketRoad.Fight.Ecs;

namespace RacketRoad.Fight.Show;

// What the units' own rules have to show: the models' clips, the marks of hits, shots and buffs, the blasts of cars,
// the convoys for the camera. Each call says what happened in the fight; how it looks is the watcher's.
public partial interface IFightShow
{
    /// <summary>
    /// A buff pays <paramref name="cash"/> where <paramref name="unit"/> stands, already counted in the fight's
    /// cash; <paramref name="source"/> is whoever the coins fly to, if anyone.
    /// </summary>
    void CashDropped(GameEntity unit, int cash, GameEntity? source) { }

    /// <summary>A unit's or a car's model fires one of its triggers.</summary>
    void Triggered(GameEntity entity, int trigger) { }

    /// <summary>
    /// The fight has reached a cue of the clip that it times for a fighter: what its model shows at that moment (a
    /// shot leaving, a flash in a hand, a held beam) comes now, drawn or not.
    /// </summary>
    void CueReached(GameEntity unit, ClipCue cue) { }

    /// <summary>A unit's model takes up an action, as a death does.</summary>
    void ActionRaised(GameEntity unit, int action) { }

    /// <summary>A unit's model plays one of its clips, or enters one of its states, by name, at once.</summary>
    void UnitPlays(GameEntity unit, string clip) { }

    /// <summary>How fast a unit's clips play.</summary>
    void ClipSpeedSet(GameEntity unit, float speed) { }

    /// <summary>A unit runs, at that pace of its run clip; 0 stops the run.</summary>
    void UnitRuns(GameEntity unit, float pace) { }

    /// <summary>An entity's animation request: an action raised or dropped, at a speed.</summary>
    void AnimationAsked(GameEntity entity, int action, bool play, float speed) { }

    /// <summary>A hit throws the victim back by <paramref name="push"/>.</summary>
    void KnockedBack(GameEntity victim, Vector3 push) { }

    /// <summary>A hero's HP after the step's changes.</summary>
    void HeroHpSet(GameEntity hero, float hp, float maxHp) { }

    /// <summary>A unit takes a buff for so long.</summary>
    void BuffTaken(GameEntity unit, int buffId, float seconds) { }

    /// <summary>A unit starts a skill's clip: its cast effects, as the skill's row names them.</summary>
    void SkillCast(GameEntity unit, int skillId) { }

    /// <summary>
    /// One of a unit's effects, for as long as its row says: the direction effect of a skill aimed at it, or its own
    /// cast effect, as a ranger's as it strikes.
    /// </summary>
    void EffectShown(GameEntity unit, int effectId) { }

    /// <summary>A dragger's fist reaches on toward a point, by at most <paramref name="step"/>.</summary>
    void FistReached(GameEntity dragger, Vector3 toward, float step) { }

    /// <summary>A dragger's fist comes back to its hand.</summary>
    void FistWithdrawn(GameEntity dragger) { }

    /// <summary>A unit boards a car.</summary>
    void Boarded(GameEntity car, GameEntity rider) { }

    /// <summary>An effect at a point of the world, for so long.</summary>
    void EffectAt(int effectId, Vector3 position, float seconds) { }

    /// <summary>
    /// An effect on each of a unit's attach points that its row names, for so long: a passive's, or the mark over an
    /// ally given a command.
    /// </summary>
    void EffectOn(GameEntity unit, int effectId, float seconds) { }

    /// <summary>A unit's mark of a wound, at its row's attach point or else at the unit, for so long.</summary>
    void WoundMarked(GameEntity unit, int effectId, float seconds) { }

    /// <summary>The mark of a weapon on its victim, for as long as its row says.</summary>
    void HitMarked(GameEntity victim, int effectId) { }

    /// <summary>A shot from a unit to a point, at a speed, aimed at an entity (or none).</summary>
    void ShotFired(int effectId, GameEntity shooter, Vector3 end, float speed, int targetId) { }

    /// <summary>A shot's plain impact where it came down.</summary>
    void ShotLanded(int shotEffectId, Vector3 at) { }

    /// <summary>A shot's impact on what it was aimed at, which some shots vary by the kind of unit hit.</summary>
    void ShotHit(int shotEffectId, GameEntity? target, Vector3 at) { }

    /// <summary>A hero's vehicle sets off on its drive: its lights if it backs out, its wheels if it pulls ahead.</summary>
    void CarLaunched(GameEntity car, bool backsOut) { }

    /// <summary>A car blows up where it stands.</summary>
    void CarBlownUp(int effectId, Vector3 position, float seconds) { }

    /// <summary>The blocks on the road have changed: a block has gone.</summary>
    void BlocksChanged() { }

    /// <summary>One of the player's heroes has left the fight.</summary>
    void HeroGone(int heroId) { }

    /// <summary>A rectangle of ground that a blow strikes, for the developer's eyes.</summary>
    void AreaStruck(Vector3 a, Vector3 b, Vector3 c, Vector3 d) { }

    /// <summary>An arc of ground that a blow sweeps, for the developer's eyes.</summary>
    void ArcStruck(Vector3 origin, Vector3 forward, float radius, int angle) { }

    /// <summary>
    /// A unit has come into the fight with no view, as a zombie out of the ground or a summon called up by a cast: the
    /// model of that name may be drawn on it once it is there, for as long as the unit lasts.
    /// </summary>
    void UnitCameWithoutView(GameEntity unit, string model) { }
}
