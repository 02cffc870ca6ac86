/*
 * Keeps the missile store and teaches the strike. BattleInput reads the store, marks a target and
 * then launches; OnUpdateBattlePos shows the flag there, and OnReleasedRecruitSkill pays for the
 * launch and moves the lesson on. ShowGuide picks a lesson by stage, and those that point at the
 * enemy truck set Time.Scale to 0, so each way out of them has to set it going again.
 * GiveLessonWayToDialogs hides a lesson while a dialog covers it.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Hud;

// The store of missiles, and the three lessons that teach the strike.
public sealed partial class UIBattleLayer
{
    private const string DoubleClickDoneKey = "guide_doubleclick_done";
    private const GuideNumber SingleTapGuide = GuideNumber.SingleTapStrike;
    private const GuideNumber ButtonGuide = GuideNumber.StrikeButton;
    private const GuideNumber DoubleTapGuide = GuideNumber.DoubleTapStrike;
    private const int ButtonGuideStage = 13;
    private const int LastDoubleTapStage = 27;
    private const float LessonDelay = 1.2f;
    private const float DoubleTapSeconds = 0.8f;
    private const float FlagSeconds = 0.4f;
    private const float LessonTextY = -400;

    /// <summary>
    /// BattleInput is handed this very object, so a change to its fields is seen there without an
    /// event.
    /// </summary>
    private readonly RecruitSkillData skillData = new();
    private float autoDeltaTime;
    /// <summary>
    /// Strikes that the double-tap lesson still waits for: 2 as it opens, 0 outside it.
    /// </summary>
    private int clickNum;
    /// <summary>
    /// True for DoubleTapSeconds after a strike; another strike in that time counts as a double
    /// tap.
    /// </summary>
    private bool readyDoubleClick;

    // The lesson last shown, whether it holds the battle still, and whether a dialog over the battle has it out of sight.
    private GuideNumber? lesson;
    private bool isLessonStill;
    private bool isLessonHidden;

    private static int DoubleTapStage => ConstKey.DoubleClickBombGuideLevel.Int();

    private Node CountText => ProgressBarSkill.TextSkillCount.Node;

    public RecruitSkillData GetRecruitSkillData() => skillData;

    /// <returns>Whether there was one to complete.</returns>
    private bool CompleteGuide()
    {
        // False when no guide was on show, which lets OnUpdateBattlePos leave the battle's speed
        // alone on an ordinary tap.
        if (!Guide.CompleteShown())
            return false;
        lesson = null;
        return true;
    }

    /// <summary>
    /// A dialog opened over the battle, such as the pause, stands above the lesson until it closes; a dialog that was
    /// on show when the lesson was due has it wait.
    /// </summary>
    private void GiveLessonWayToDialogs()
    {
        var isCovered = lesson is { } shown && Guide.IsOnShow(shown) && UILoadManager.Instance.IsDialogShowing();
        // Acts only when the cover comes or goes, so the time scale is not overwritten in between.
        if (isCovered == isLessonHidden)
            return;
        isLessonHidden = isCovered;
        Guide.KeepInSight(!isCovered);
        // Closing the pause sets the battle going again; the lesson holds it still until the strike.
        if (!isCovered && isLessonStill)
            Time.Scale = 0;
    }

    private static Wait UntilNoDialog() => Wait.Until(() => !UILoadManager.Instance.IsDialogShowing());

    private void OnReleasedRecruitSkill()
    {
        (skillData.SkillCount, skillData.IsReleaseSkill) = (Math.Max(skillData.SkillCount - 1, 0), false);
        ProgressBarSkill.UpdateSkillStatus(skillData.SkillCount);
        ZetSdk.LogEvent("clickMissile");
        // The clock stands still here because of a lesson, which also stopped the sound, so the
        // speed, the battle music and the count's size are all restored.
        if (Time.Scale == 0)
        {
            Time.Scale = ConstValue.TimeScale;
            AudioMgr.Instance.PlaySound(Sounds.BgmBattleAttack);
            StopPulse();
        }

        if (clickNum > 0)
        {
            // The first strike of the double-tap lesson lets the refill run again. It takes
            // clickNum from 2 to 1 and starts the wait for a reminder; the second takes it to 0
            // and starts none.
            ProgressBarSkill.SkillPause = false;
            if (--clickNum > 0)
                StartRoutine(ShowGuideClickCarAgain());
        }
        // The double tap that the lesson asks for counts as well.
        if (Guide.Stage >= DoubleTapStage && Guide.Stage <= LastDoubleTapStage)
        {
            if (readyDoubleClick)
                Guide.MarkDone(DoubleClickDoneKey);
            readyDoubleClick = true;
            Tween.Delayed(this, DoubleTapSeconds, () => readyDoubleClick = false);
        }
        // Closes the lesson that this strike answered. The reminder started above waits first, so
        // it is not the one closed.
        CompleteGuide();
    }

    private void OnUpdateBattlePos(Vector3 position)
    {
        ImgBattleFlag.LocalPosition = CameraUtil.WorldToScreenPoint(Node, position);
        // A tap while the flag is up moves it but does not lengthen its stay.
        if (!ImgBattleFlag.ActiveSelf)
        {
            ImgBattleFlag.SetActive(true);
            Tween.Delayed(this, FlagSeconds, () => ImgBattleFlag.SetActive(false));
        }
        // The mark comes before the launch, so with a missile in store the lesson is left for
        // OnReleasedRecruitSkill to end.
        if (skillData.SkillCount > 0 || !CompleteGuide())
            return;

        // The missiles went before the lesson began, so no launch will come to end it.
        Time.Scale = ConstValue.TimeScale;
        // Without a launch the refill would stay held with the store empty, and a leftover
        // clickNum would call up the reminder after a later strike.
        EndLesson();
    }

    private void AutoRelease()
    {
        // The time falls back to 0 while automatic battle is off or the button is hidden, so
        // switching it on waits the full interval before the first release.
        autoDeltaTime = Switches.IsAutoBattle && ProgressBarSkill.Node.ActiveSelf ? autoDeltaTime + Time.Delta : 0;
        if (autoDeltaTime < ConstKey.SkillUseCD.Float())
            return;
        ProgressBarSkill.OnReleaseSkill();
        autoDeltaTime = 0;
    }

    /// <summary>
    /// Starts at most one lesson a call. The double-tap lesson has a second chance at stage 27, for
    /// a player whose double tap has not been marked as done.
    /// </summary>
    private IEnumerable<Wait> ShowGuide()
    {
        var stage = Guide.Stage;
        if (Guide.IsDue(SingleTapGuide) && stage == ConstKey.SingleClickBombGuideLevel.Int())
        {
            yield return Wait.Seconds(LessonDelay);
            yield return UntilNoDialog();
            ShowGuideClickCar(SingleTapGuide, Texts.UIGuide.Bomb, doubleClick: false);
        }
        else if (Guide.IsDue(ButtonGuide) && stage == ButtonGuideStage)
        {
            yield return Wait.Seconds(0.5f);
            yield return UntilNoDialog();
            // This lesson leaves the battle running, so isLessonStill is false and a closing
            // dialog does not freeze it.
            Guide.Point(ProgressBarSkill.Button, ButtonGuide, Approach.FromLeft with { Seconds = 0.2f });
            (lesson, isLessonStill) = (ButtonGuide, false);
        }
        else if (
            (Guide.IsDue(DoubleTapGuide) && stage == DoubleTapStage)
            || (stage == LastDoubleTapStage && Guide.IsDue(DoubleClickDoneKey))
        )
        {
            // The refill is held and the store set to 2, just enough for the two strikes asked
            // for.
            ProgressBarSkill.SkillPause = true;
            ProgressBarSkill.UpdateSkillStatus(skillData.SkillCount = 2);
            yield return Wait.Seconds(LessonDelay);
            yield return UntilNoDialog();
            ShowGuideClickCar(DoubleTapGuide, Texts.UIGuide.N2ClickBomb, doubleClick: true);
            // Set only once the lesson is on show, so strikes made during the delay do not count
            // towards it.
            clickNum = 2;
            // Unscaled, because the lesson has just set the time scale to 0 and the pulse would
            // stand still.
            CountText.TweenScale(1.45f, 0.25f).SetLoops(Tween.Forever, LoopType.Yoyo).SetUnscaled();
        }
    }

    private IEnumerable<Wait> ShowGuideClickCarAgain()
    {
        yield return Wait.Seconds(DoubleTapSeconds);
        // After a quick second strike the store is normally empty and no reminder comes; a missile
        // still there means that the player is asked for one more tap.
        if (skillData.SkillCount > 0)
            ShowGuideClickCar(DoubleTapGuide, Texts.UIGuide.N1ClickBomb, doubleClick: false);
    }

    /// <summary>Freezes the battle and points at the enemy's first truck, until the player strikes.</summary>
    private void ShowGuideClickCar(GuideNumber guideIndex, string textKey, bool doubleClick)
    {
        Time.Scale = 0;
        AudioMgr.Instance.StopAllAudio();
        // The place of the enemy's first truck in this node's coordinates, which the guide's path
        // is built around: for a truck at (200, 300) it runs from (345, 200) to (200, 400).
        var truck = CameraUtil
            .WorldToScreenPoint(
                Node,
                TeamPos.Instance.GetTeamBattlePosByTeamId(
                    GameManager.BlockOfPosition(0),
                    isHero: false,
                    isPlayer: false
                )
            )
            .XY();
        Guide.Show(
            new GuideStep(guideIndex)
            {
                InitPos = truck + new Vector2(145, -100),
                EndPos = truck + new Vector2(0, 100),
                Time = 0.28f,
                Interactable = false,
                BtnInteractable = true,
                DoubleClick = doubleClick,
            }
        );
        Guide.Tell(textKey, LessonTextY);
        (lesson, isLessonStill) = (guideIndex, true);
    }

    /// <summary>
    /// Undoes by hand what a launch would have undone, for a lesson that ends without one.
    /// </summary>
    private void EndLesson()
    {
        (clickNum, ProgressBarSkill.SkillPause) = (0, false);
        StopPulse();
    }

    private void StopPulse()
    {
        // The pulse loops forever, so it has to be ended before the scale is reset, or it would
        // write over it.
        CountText.KillTweens();
        CountText.LocalScale = Vector3.One;
    }
}
