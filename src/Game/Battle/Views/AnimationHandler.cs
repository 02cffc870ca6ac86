/*
 * Turns the named events of an animator's clips into calls to one callback per name. On attach the
 * component subscribes Fire to its node's Animator, and AnimView and CarView fill in the callbacks
 * they want.
 */
using RacketRoad.Engine.Animation;

namespace RacketRoad.Game.Battle.Views;

/// <summary>Relays the events of a model's clips to the view that listens.</summary>
public sealed class AnimationHandler : Component
{
    /// <summary>
    /// Each value is its own identifier, so renaming a constant changes the event name that Fire
    /// matches, case included.
    /// </summary>
    public const string AnimationStart = nameof(AnimationStart);
    public const string AnimationEnd = nameof(AnimationEnd);
    public const string AnimationDmg = nameof(AnimationDmg);
    public const string AnimationEff = nameof(AnimationEff);
    public const string AnimationLeft = nameof(AnimationLeft);
    public const string AnimationRight = nameof(AnimationRight);
    public const string AnimationKeep = nameof(AnimationKeep);

    /// <summary>
    /// Plain assignment replaces the earlier listener. Fire reads the property at each event, so it
    /// may be set after attaching; CarView sets three, and the rest stay null and are skipped.
    /// </summary>
    public Action? HandleAnimationStart { get; set; }
    public Action? HandleAnimationEnd { get; set; }
    public Action? HandleAnimationDmg { get; set; }
    public Action? HandleAnimationEff { get; set; }
    public Action? HandleAnimationLeft { get; set; }
    public Action? HandleAnimationRight { get; set; }
    public Action? HandleAnimationKeep { get; set; }

    /// <summary>Calls the callback of the event with that name, if one is set.</summary>
    public void Fire(string eventName) =>
        (
            eventName switch
            {
                AnimationStart => HandleAnimationStart,
                AnimationEnd => HandleAnimationEnd,
                AnimationDmg => HandleAnimationDmg,
                AnimationEff => HandleAnimationEff,
                AnimationLeft => HandleAnimationLeft,
                AnimationRight => HandleAnimationRight,
                AnimationKeep => HandleAnimationKeep,
                _ => null,
            }
        )?.Invoke();

    /// <summary>
    /// The lookup happens once: without an Animator on this node now, nothing is subscribed, and
    /// Fire runs only when called directly.
    /// </summary>
    protected override void OnAttach() => Node.Get<Animator>()?.EventFired += Fire;
}
