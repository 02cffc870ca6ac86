using RacketRoad.Engine.Animation;

namespace RacketRoad.Fight.Clips;

/// <summary>The actions that every fighter's model answers to, by the hash of their names in the clip table.</summary>
public static class ClipActions
{
    public static readonly int Battle = Animator.Hash("battle");
    public static readonly int AtkNormal = Animator.Hash("attack1");
    public static readonly int AtkNormal2 = Animator.Hash("attack2");
    public static readonly int AtkSkill = Animator.Hash("skill1");
    public static readonly int AtkSkill2 = Animator.Hash("skill2");
    public static readonly int Die = Animator.Hash("die");
    public static readonly int Win = Animator.Hash("win");
    public static readonly int Run = Animator.Hash("run");
    public static readonly int Taunt = Animator.Hash("taunt");
    public static readonly int Jump = Animator.Hash("jump");
}
