using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Battle.Views.Gpu;

/// <summary>
/// Takes the place of a controller on a model that a <see cref="BakedSkinModel"/> plays: it turns the view's
/// parameters into a state, and passes the clips' events to the <see cref="AnimationHandler"/> on its node.
/// An <see cref="AnimationTree"/> plays each state's clips.
/// </summary>
public class GPUAnimator : Component
{
    private const float Walking = 0.1f;
    private const int FirstEventId = 101;

    private static readonly string[] EventNames =
    [
        AnimationHandler.AnimationStart,
        AnimationHandler.AnimationEff,
        AnimationHandler.AnimationDmg,
        AnimationHandler.AnimationEnd,
        AnimationHandler.AnimationLeft,
        AnimationHandler.AnimationRight,
        AnimationHandler.AnimationKeep,
    ];

    private readonly bool[] raised = new bool[Enum.GetValues<AnimParamEnum>().Length];
    private AnimationHandler handler = null!;
    private float runSpeed;
    private bool isOnMoto;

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

    /// <summary>The clips on foot, by state.</summary>
    public StateAnimName[] StateAnimNameList { get; init; } = [];

    /// <summary>The clips while the unit rides its vehicle.</summary>
    public StateAnimName[] MotoStateAnimNameList { get; init; } = [];

    public Dictionary<AnimState, WeaponPos[]> StageWeaponList { get; init; } = [];

    /// <summary>For the states that have no entry of their own.</summary>
    public WeaponPos[] DefaultStageWeaponPos { get; init; } = [];

    public AnimState CurrentState { get; private set; } = AnimState.Idle;

    public BakedSkinPlayer Player { get; private set; } = null!;

    public bool IsRaised(AnimParamEnum param) => raised[(int)param];

    /// <summary>
    /// The first clip listed for the state; empty when it has none. The fight times its casts by this clip, so the
    /// choice is fixed.
    /// </summary>
    public string GetAnimName(AnimState state) => GetAnimName(state, isOnMoto);

    public string GetAnimName(AnimState state, bool onMoto)
    {
        foreach (var entry in onMoto ? MotoStateAnimNameList : StateAnimNameList)
        {
            if (entry.State == state)
                return entry.AnimName;
        }
        return "";
    }

    /// <summary>The state that a parameter raises, if this animator knows it.</summary>
    public static AnimState? StateOf(int param) =>
        ParamOf(param) switch
        {
            AnimParamEnum.ParamAtkNormal => AnimState.NormalAttack,
            AnimParamEnum.ParamAtkNormal2 => AnimState.NormalAttack2,
            AnimParamEnum.ParamAtkSkill => AnimState.Skill,
            AnimParamEnum.ParamDie => AnimState.Die,
            AnimParamEnum.ParamWin => AnimState.Win,
            AnimParamEnum.ParamRun => AnimState.Run,
            AnimParamEnum.ParamBattle => AnimState.IdleBattle,
            _ => null,
        };

    public void SwitchAnimName(bool toMoto)
    {
        // Playing a clip again would fire the events that it has passed once more.
        if (toMoto == isOnMoto)
            return;
        isOnMoto = toMoto;
        if (GetAnimName(CurrentState) is { Length: > 0 } name)
            Player.Play(name);
    }

    public void Play(AnimState state) => Player.Play(GetAnimName(state));

    /// <summary>Enters a state, and leaves its clip to the tree.</summary>
    public void PlayAnim(AnimState state) => CurrentState = state;

    public void EndSkill() => (raised[(int)AnimParamEnum.ParamAtkSkill], CurrentState) = (false, AnimState.Idle);

    public bool CheckParamId(int id) => ParamOf(id) is not null;

    public void SetFloat(AnimParamEnum param, float value)
    {
        if (param == AnimParamEnum.ParamRun)
            runSpeed = value;
    }

    /// <summary>Battle, win and die stay raised until the model goes back to its pool.</summary>
    public void SetBool(int id, bool value)
    {
        if (
            ParamOf(id) is { } param
            && (value || param is not (AnimParamEnum.ParamBattle or AnimParamEnum.ParamWin or AnimParamEnum.ParamDie))
        )
            raised[(int)param] = value;
    }

    public void SetStageWeaponPos(AnimState state)
    {
        foreach (var (weapon, position, rotation) in StageWeaponList.GetValueOrDefault(state, DefaultStageWeaponPos))
            (weapon.LocalPosition, weapon.LocalEulerAngles) = (position, rotation);
    }

    protected override void OnAttach()
    {
        handler = Node.GetOrAdd<AnimationHandler>();
        Player = Node.Require<BakedSkinModel>().Player;
        Player.AnimAction = AnimEvent;
    }

    /// <summary>
    /// One move of the tree a frame, while scaled time runs: a move starts a clip, and the clips time the blows, so a
    /// pause that went on moving it would have the fight go on differently.
    /// </summary>
    protected override void Update()
    {
        if (Time.Delta > 0)
            CurrentState = NextState();
    }

    protected override void OnDisable()
    {
        Array.Clear(raised);
        runSpeed = 0;
        Player.DropCallback();
        CurrentState = AnimState.Idle;
    }

    private static AnimParamEnum? ParamOf(int id) =>
        id switch
        {
            _ when id == AnimView.ParamBattle => AnimParamEnum.ParamBattle,
            _ when id == AnimView.ParamAtkNormal => AnimParamEnum.ParamAtkNormal,
            _ when id == AnimView.ParamAtkNormal2 => AnimParamEnum.ParamAtkNormal2,
            _ when id == AnimView.ParamAtkSkill => AnimParamEnum.ParamAtkSkill,
            _ when id == AnimView.ParamRun => AnimParamEnum.ParamRun,
            _ when id == AnimView.ParamWin => AnimParamEnum.ParamWin,
            _ when id == AnimView.ParamDie => AnimParamEnum.ParamDie,
            _ => null,
        };

    private AnimState NextState() =>
        CurrentState switch
        {
            AnimState.None or AnimState.Win or AnimState.Die or AnimState.Surrender => CurrentState,
            AnimState.Idle when IsRaised(AnimParamEnum.ParamBattle) => AnimState.IdleBattle,
            _ when IsRaised(AnimParamEnum.ParamWin) => AnimState.Win,
            _ when IsRaised(AnimParamEnum.ParamDie) => AnimState.Die,
            AnimState.IdleBattle when IsRaised(AnimParamEnum.ParamAtkNormal) => AnimState.NormalAttack,
            AnimState.IdleBattle when IsRaised(AnimParamEnum.ParamAtkNormal2) => AnimState.NormalAttack2,
            AnimState.IdleBattle when IsRaised(AnimParamEnum.ParamAtkSkill) => AnimState.Skill,
            AnimState.IdleBattle when runSpeed > Walking => AnimState.Run,
            AnimState.NormalAttack when !IsRaised(AnimParamEnum.ParamAtkNormal) => AnimState.Idle,
            AnimState.NormalAttack2 when !IsRaised(AnimParamEnum.ParamAtkNormal2) => AnimState.Idle,
            AnimState.Skill when !IsRaised(AnimParamEnum.ParamAtkSkill) => AnimState.Idle,
            AnimState.Run when runSpeed < Walking => AnimState.Idle,
            _ => CurrentState,
        };

    private void AnimEvent(int eventId)
    {
        if ((uint)(eventId - FirstEventId) < EventNames.Length)
            handler.Fire(EventNames[eventId - FirstEventId]);
    }

    /// <summary>A clip of a state.</summary>
    public readonly record struct StateAnimName(AnimState State, string AnimName);

    /// <summary>Where a weapon is held: its local position and Euler angles.</summary>
    public readonly record struct WeaponPos(Node Weapon, Vector3 Position, Vector3 Rotation);
}
