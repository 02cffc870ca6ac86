using RacketRoad.Game.Battle.Ecs.Flow;

namespace RacketRoad.Game.Battle.Views.Variants;

/// <summary>A ninja who blinks at the first of its skill's two end events, and stays unseen until it has struck.</summary>
public sealed class NinjaView : PlayerView
{
    protected override bool TimesItsCasts => true;

    private bool hasBlinked;

    protected override void OnEnable()
    {
        hasBlinked = false;
        base.OnEnable();
    }

    protected override void OnHandleAnimStart() { }

    protected override void OnHandleAnimEnd()
    {
        if (!StageManager.IsFighting)
        {
            FinishSkill();
            return;
        }
        var isSkill = CurParamId == ParamAtkSkill;
        hasBlinked = isSkill && !hasBlinked;
        if (hasBlinked)
        {
            SelfEntity?.IsNinjaBlinkMoveFlag = true;
            return;
        }
        if (!isSkill)
            SelfEntity?.IsInvisibleFlag = false;
        base.OnHandleAnimEnd();
    }
}
