namespace RacketRoad.Game.Battle.Views.Gpu;

/// <summary>The parameters of a <see cref="GPUAnimator"/>.</summary>
public enum AnimParamEnum
{
    ParamBattle,
    ParamAtkNormal,
    ParamAtkNormal2,
    ParamAtkSkill,
    ParamAtkSkill2,
    ParamWin,
    ParamRun,
    ParamDie,
}
