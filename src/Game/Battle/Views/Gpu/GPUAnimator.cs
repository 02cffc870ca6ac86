namespace RacketRoad.Game.Battle.Views.Gpu;

/// <summary>
/// Animates a model that is skinned on the GPU, from the same parameters as a controller. Its clips'
/// events go to the <see cref="AnimationHandler"/> on its node.
/// </summary>
public class GPUAnimator : Component
{
    private readonly HashSet<int> _raised = [];

    public enum AnimState
    {
        None,
        Idle,
        IdleBattle,
        NormalAttack,
        NormalAttack2,
        Run,
        Skill,
        Win,
        Die,
        Surrender,
    }

    public AnimState CurrentState { get; private set; } = AnimState.Idle;

    public float Speed { get; set; } = 1;

    public float RunSpeed { get; private set; }

    public bool IsOnMoto { get; private set; }

    public void PlayAnim(AnimState state) => CurrentState = state;

    public void SwitchAnimName(bool toMoto) => IsOnMoto = toMoto;

    public bool CheckParamId(int id) =>
        IsLatched(id)
        || id == AnimView.ParamAtkNormal
        || id == AnimView.ParamAtkNormal2
        || id == AnimView.ParamAtkSkill
        || id == AnimView.ParamRun;

    public void SetFloat(AnimParamEnum param, float value)
    {
        if (param == AnimParamEnum.ParamRun)
            RunSpeed = value;
    }

    public void SetBool(int id, bool value)
    {
        if (value && CheckParamId(id))
            _raised.Add(id);
        else if (!IsLatched(id))
            _raised.Remove(id);
    }

    protected override void OnDisable()
    {
        _raised.Clear();
        RunSpeed = 0;
        CurrentState = AnimState.Idle;
    }

    /// <summary>These stay raised until the model goes back to its pool.</summary>
    private static bool IsLatched(int id) =>
        id == AnimView.ParamBattle || id == AnimView.ParamWin || id == AnimView.ParamDie;
}
