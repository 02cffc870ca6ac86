using RacketRoad.Engine.Entities;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Clips;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Ecs.Units;
using RacketRoad.Game.Battle.Skills;
using RacketRoad.Game.Battle.Skills.Casts;
using RacketRoad.Game.Battle.Views;

namespace RacketRoad.Game.Battle.Ecs.Systems.Core;

/// <summary>
/// The cues of the clips that the fight times, on the fight's own steps: a skill takes effect at its start, a blow
/// lands at each damage cue, a cast ends at its end cue and a fallen unit's corpse goes at the end of its fall.
/// A view plays the same clip for show, and its own cues change nothing here.
/// </summary>
public sealed class ClipCueSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> playing = contexts.Game.AllOf(GameMatcher.ClipPlayComp);
    private readonly List<ClipCue> passed = [];
    private readonly List<GameEntity> found = [];

    public void Execute()
    {
        foreach (var unit in playing)
        {
            if (!unit.IsEnabled || !unit.HasClipPlayComp)
                continue;
            var play = unit.ClipPlayComp;
            passed.Clear();
            var goesOn = ClipClock.Advance(play, Time.Delta, passed);
            foreach (var cue in passed)
            {
                if (!unit.HasClipPlayComp || unit.ClipPlayComp != play)
                    break;
                Fire(unit, play.Action, cue);
            }
            if (!goesOn && unit.HasClipPlayComp && unit.ClipPlayComp == play)
                unit.RemoveClipPlayComp();
        }
    }

    private void Fire(GameEntity unit, int action, ClipCue cue)
    {
        switch (cue)
        {
            case ClipCue.Start when StageManager.IsFighting && action == AnimView.ParamAtkSkill && unit.IsValid():
                unit.IsStartSkillTag = true;
                break;
            case ClipCue.Dmg when StageManager.IsFighting && unit.IsValid():
                Strike(unit);
                break;
            case ClipCue.Left when unit is { HasJumpComp: true } && unit.IsValid():
                // Other clips have the cue too, and only a leap would ever clear the flag.
                unit.IsJumpMoveFlag = true;
                break;
            case ClipCue.End:
                End(unit, action);
                break;
        }
    }

    private void Strike(GameEntity unit)
    {
        // A unit that keeps looking for new targets between the blows of its skill.
        if (unit.HasTargetSeqComp)
        {
            if (!unit.IsTargetValid(out _) && unit.GetCastingSkill() is { } skill && unit.Search(skill, found))
                unit.AimAt(found);
            if (unit.TargetSeqComp.CaromTimes > 0 && --unit.TargetSeqComp.CaromTimes == 0)
                unit.RemoveTargetSeqComp();
        }
        // A ranger's summoner may be told that its cast is over while its clip still plays.
        if (unit.IsCastingSkill())
            unit.CreateDmg();
    }

    private static void End(GameEntity unit, int action)
    {
        // A walking bomb is spent with its blast.
        if (unit.IsValid() && unit.GetCastingSkill() is { SkillType: (int)SkillTypes.SuisideBomb })
        {
            unit.IsDestroyFlag = true;
            return;
        }
        if (unit.IsValid())
            unit.IsFinishSkillTag = true;
        if (action == AnimView.ParamDie && StageManager.IsFighting && unit.IsDeadFlag && !unit.IsDestroyFlag)
        {
            unit.DestroyToken();
            unit.IsDestroyFlag = true;
        }
        unit.EndAction(action);
    }
}
