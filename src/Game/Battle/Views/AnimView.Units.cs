using RacketRoad.Fight.Clips;

namespace RacketRoad.Game.Battle.Views;

// The moments of a clip that bring a show with them: a shot leaving, a hand's flash, a held beam. While the fight
// times the clip that its fighter plays, the fight says when they come, drawn or not; the model's own events then
// only matter for a clip that the fight does not time.
public partial class AnimView
{
    /// <summary>Shows what goes with a cue that the fight has reached in the clip it times for this view's fighter.</summary>
    public void ShowCue(ClipCue cue)
    {
        switch (cue)
        {
            case ClipCue.Start:
                OnHandleAnimStart();
                break;
            case ClipCue.Dmg:
                OnHandleAnimDmg();
                break;
            case ClipCue.Eff:
                OnHandleAnimEff();
                break;
            case ClipCue.Left:
                OnHandleAnimLeft();
                break;
            case ClipCue.Right:
                OnHandleAnimRight();
                break;
            case ClipCue.Keep:
                OnHandleAnimKeep();
                break;
        }
    }

    /// <summary>Whether the fight times the clip that the fighter plays, and so says when its cues come.</summary>
    private bool FightTimesCues => SelfEntity is { HasClipPlayComp: true };

    private void Listen(Node model)
    {
        var handler = model.GetOrAdd<AnimationHandler>();
        handler.HandleAnimationStart = () => OnModelCue(ClipCue.Start);
        handler.HandleAnimationEnd = OnHandleAnimEnd;
        handler.HandleAnimationDmg = () => OnModelCue(ClipCue.Dmg);
        handler.HandleAnimationEff = () => OnModelCue(ClipCue.Eff);
        handler.HandleAnimationLeft = () => OnModelCue(ClipCue.Left);
        handler.HandleAnimationRight = () => OnModelCue(ClipCue.Right);
        handler.HandleAnimationKeep = () => OnModelCue(ClipCue.Keep);
    }

    private void OnModelCue(ClipCue cue)
    {
        if (!FightTimesCues)
            ShowCue(cue);
    }
}
