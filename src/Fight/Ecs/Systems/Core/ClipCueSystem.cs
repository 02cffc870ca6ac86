using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Clips;
using RacketRoad.Fight.Ecs.Components.Battle;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Records;
using RacketRoad.Fight.Skills;
using RacketRoad.Fight.Skills.Casts;

namespace RacketRoad.Fight.Ecs.Systems.Core;

/// <summary>
/// The cues of the clips that the fight times, on the fight's own steps: a skill takes effect at its start, a blow
/// lands at each damage cue, a cast ends at its end cue and a fallen unit's corpse goes at the end of its fall.
/// A view plays the same clip for show, and its own cues change nothing here. Some kinds have rules of their own
/// between the cues: a ninja blinks at its blink's first end cue and a dashing hero dashes at its first, a summoned
/// ranger's blows and ends are its summoner's, and duplicates step out at the keep cue and strike at each blow.
/// </summary>
public sealed class ClipCueSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> playing = contexts.Game.AllOf(GameMatcher.ClipPlayComp);
    private readonly List<ClipCue> passed = [];
    private readonly List<GameEntity> found = [];
    private readonly List<TargetStruct> dupAim = [default];

    public void Execute()
    {
        foreach (var unit in playing)
        {
            if (!unit.IsEnabled || !unit.HasClipPlayComp)
                continue;
            var play = unit.ClipPlayComp;
            passed.Clear();
            var goesOn = ClipClock.Advance(play, FightWorld.StepSeconds, passed);
            foreach (var cue in passed)
            {
                if (!unit.HasClipPlayComp || unit.ClipPlayComp != play)
                    break;
                Fire(unit, play, cue);
            }
            if (!goesOn && unit.HasClipPlayComp && unit.ClipPlayComp == play)
                unit.RemoveClipPlayComp();
        }
    }

    private void Fire(GameEntity unit, ClipPlayComp play, ClipCue cue)
    {
        // What the model shows at the cue comes with the fight's own moment, so that a frozen or missing model
        // changes nothing of it.
        if (cue != ClipCue.End && unit.IsValid())
            FightWorld.Current.Show.CueReached(unit, cue);
        var action = play.Action;
        switch (cue)
        {
            case ClipCue.Start when FightFlow.IsFighting && action == ClipActions.AtkSkill && unit.IsValid():
                // A ninja's blink takes effect at its first end cue instead.
                if (KindOfCast(unit) != SkillTypes.Blink)
                    unit.IsStartSkillTag = true;
                break;
            case ClipCue.Dmg when FightFlow.IsFighting && unit.IsValid():
                if (unit.HasRangerChildComp)
                    StrikeForSummoner(unit);
                else
                {
                    Strike(unit);
                    DuplicateSkill.Strike(unit, dupAim);
                }
                break;
            case ClipCue.Left when unit is { HasJumpComp: true } && unit.IsValid():
                // Other clips have the cue too, and only a leap would ever clear the flag.
                unit.IsJumpMoveFlag = true;
                break;
            case ClipCue.Keep when unit.IsValid():
                DuplicateSkill.Appear(unit);
                break;
            case ClipCue.End:
                if (!EndsBetween(unit, play))
                    End(unit, action);
                break;
        }
    }

    /// <summary>An end cue that moves the cast on rather than ending it: a blink's first, or a dash's.</summary>
    private static bool EndsBetween(GameEntity unit, ClipPlayComp play)
    {
        if (!FightFlow.IsFighting || !unit.IsValid())
            return false;
        if (play.Action != ClipActions.AtkSkill)
        {
            if (unit.IsBlinkedTag)
                BlinkSkill.Reappear(unit);
            return false;
        }
        return KindOfCast(unit) switch
        {
            SkillTypes.Blink => BlinkSkill.BlinksAt(unit, endsLater: EndsLater(play)),
            SkillTypes.SprintSlash => SprintSlashSkill.DashesAt(unit),
            _ => false,
        };
    }

    private static SkillTypes KindOfCast(GameEntity unit) =>
        unit.GetCastingSkill() is { } skill ? (SkillTypes)skill.SkillType : default;

    /// <summary>Whether the clip playing has another end cue to come.</summary>
    private static bool EndsLater(ClipPlayComp play)
    {
        var marks = play.Clips[play.Part].Marks;
        for (var i = play.NextMark; i < marks.Length; i++)
        {
            if (marks[i].Cue == ClipCue.End)
                return true;
        }
        return false;
    }

    /// <summary>A summoned ranger's blows are dealt by its summoner, while the summoner still casts.</summary>
    private static void StrikeForSummoner(GameEntity ranger)
    {
        var mother = FightHost.GetEntity(ranger.RangerChildComp.MotherId);
        if (mother.IsValid() && mother.IsCastingSkill())
            mother.CreateDmg();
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
        // A wreck goes when it has blown up.
        if (unit is { HasCarComp: true, IsDeadFlag: true })
        {
            if (FightFlow.IsRunning)
                unit.IsDestroyFlag = true;
            return;
        }
        // A walking bomb is spent with its blast.
        if (unit.IsValid() && unit.GetCastingSkill() is { SkillType: (int)SkillTypes.SuisideBomb })
        {
            unit.IsDestroyFlag = true;
            return;
        }
        if (unit.IsValid())
            unit.IsFinishSkillTag = true;
        // A summoned ranger's cast is its summoner's too; after it, the ranger goes back to hunting.
        if (unit.HasRangerChildComp)
        {
            var mother = FightHost.GetEntity(unit.RangerChildComp.MotherId);
            if (mother.IsValid())
                mother.IsFinishSkillTag = true;
            unit.RangerChildComp.TargetId = GameEntity.NoId;
        }
        if (action == ClipActions.Die && FightFlow.IsFighting && unit.IsDeadFlag && !unit.IsDestroyFlag)
        {
            unit.DestroyToken();
            unit.IsDestroyFlag = true;
        }
        unit.EndAction(action);
    }
}
