using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial.Demos;

/// <summary>Shows a new player how to merge: a finger drags one soldier onto his twin, over and over.</summary>
public sealed partial class UIComposeGuide : UIPanel
{
    public const string Flag = "show_ui_compose_guide";

    private const float BackdropDelay = 2;
    private const float SceneDelay = 1.1f;
    private const float StrayLifetime = 0.1f;

    protected override void OnInit()
    {
        Close.Clicked += Finish;
        Ok.Clicked += Finish;
        Invoke(() => Node.GetInChildren<PanelFrame>()!.Backdrop!.Clicked += Finish, BackdropDelay);
        PlayAnim();
        Guide.Report("ui_compose_guide");
        if (Panels.OnShow() is not UIBattleArrange)
            Invoke(Dismiss, StrayLifetime);
    }

    private void Dismiss() => Panels.ClosePanel<UIComposeGuide>(forceDestroy: true);

    private void Finish()
    {
        Dismiss();
        Guide.MarkDone(Flag);
    }

    /// <summary>
    /// The finger lifts the left squad off its mat, carries it over its twin and lets go: the two become one squad
    /// of the next level, whose mat lights up in the level's colour and whose badge names it.
    /// </summary>
    private void PlayAnim()
    {
        ResetScene();
        Tween
            .Sequence(this)
            .Append(Finger.TweenLocalMove(new(-110, -250, 0), 0.5f))
            .Insert(0.3f, Xiaobing1.TweenLocalMoveY(20, 0.45f).SetEase(Ease.InOutBack).OnStart(Lift))
            .Append(Xiaobing1.TweenLocalMoveX(SlotX + 40, 0.8f))
            .Join(Finger.TweenLocalMoveX(SlotX + 75, 0.8f))
            .Append(Xiaobing1.TweenLocalMoveY(SoldierY + 24, 0.3f).OnComplete(PopLabel))
            .Join(Finger.TweenAlpha(0, 0.3f))
            .Join(Xiaobing2.TweenLocalMoveY(SoldierY + 24, 0.3f))
            .AppendCallback(Merge)
            .Append(Xiaobing1.TweenLocalMoveX(SlotX, 0.15f))
            .Join(Xiaobing3.TweenScale(1, 0.15f))
            .Join(Badge3.TweenScale(1, 0.3f).SetEase(Ease.OutBack))
            .Append(Xiaobing3.TweenLocalMoveY(SoldierY, 0.1f))
            .Join(Halo.TweenAlpha(1, 0.35f))
            .Join(Oval.TweenScale(1, 0.35f).SetEase(Ease.InOutBack))
            .Append(Oval.TweenScale(0, 0.65f).SetEase(Ease.InOutBack))
            .SetDelay(SceneDelay)
            .SetLoops(Tween.Forever)
            .OnLoop(ResetScene);
    }

    private void ResetScene()
    {
        Xiaobing1.LocalScale = Xiaobing2.LocalScale = Badge1.LocalScale = Badge2.LocalScale = Vector3.One;
        Xiaobing3.LocalScale = Oval.LocalScale = LvUp.LocalScale = Badge3.LocalScale = Vector3.Zero;
        Halo.Alpha = 0;
    }

    /// <summary>A squad in the air has left its slot, and its badge goes with it.</summary>
    private void Lift() => Badge1.LocalScale = Vector3.Zero;

    private void Merge()
    {
        Xiaobing1.LocalScale = Xiaobing2.LocalScale = Badge2.LocalScale = Vector3.Zero;
        Xiaobing3.LocalPosition = Xiaobing2.LocalPosition;
    }

    private void PopLabel() =>
        Tween.Sequence(this).Append(LvUp.TweenScale(1, 0.45f)).AppendInterval(0.3f).Append(LvUp.TweenScale(0, 0.45f));
}
