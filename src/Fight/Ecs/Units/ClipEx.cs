using RacketRoad.Engine.Animation;

namespace RacketRoad.Fight.Ecs.Units;

/// <summary>Starts a unit's actions: the view is asked to play the clip, and the fight times its cues from the table.</summary>
public static class ClipEx
{
    /// <summary>Plays an animator parameter at a speed, for the fight and for show.</summary>
    public static void PlayAction(this GameEntity unit, int action, float speed)
    {
        unit.ReplaceAnimIdComp(action, true, speed);
        unit.TimeClips(action, speed);
    }

    /// <summary>Starts the skill's clip: the fight times its cues from the clip table, and its cast is shown.</summary>
    public static void PlaySkill(this GameEntity unit, int skillID, float speed = 1)
    {
        unit.PlayAction(Animator.Hash(EntityData_SkillCfgMgr.Instance[skillID].AnimState), speed);
        FightWorld.Current.Show.SkillCast(unit, skillID);
    }

    /// <summary>
    /// Has the fight run the clips that the unit's model plays for the action, by the clip table, whether or not
    /// a view shows them. A model without clips for it times nothing, as its animator would play nothing.
    /// </summary>
    public static void TimeClips(this GameEntity unit, int action, float speed)
    {
        if (!unit.HasViewNameComp)
            return;
        var clips = FightWorld.Current.Clips.Of(unit.ViewNameComp.Name, action);
        if (clips.Length == 0)
        {
            if (unit.HasClipPlayComp)
                unit.RemoveClipPlayComp();
            return;
        }
        unit.ReplaceClipPlayComp(clips, action, speed, 0, 0, 0);
    }

    /// <summary>Ends what the fight times, and has the view leave the clip.</summary>
    public static void EndAction(this GameEntity unit, int action)
    {
        if (unit.HasClipPlayComp)
            unit.RemoveClipPlayComp();
        if (!unit.IsDeadFlag)
            unit.ReplaceAnimIdComp(action, false, 1);
    }
}
