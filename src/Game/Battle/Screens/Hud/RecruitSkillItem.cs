/*
 * Keeps the missile button in step with the store it is given. Update adds a missile each time the
 * refill time has passed, until the store is full. A press or an automatic release only sets
 * IsReleaseSkill; BattleInput sees the flag, launches and reports it, and UIBattleLayer then
 * lowers the count and clears the flag.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Hud;

/// <summary>The missile button: refills the store over time and asks for a launch when pressed.</summary>
public sealed partial class RecruitSkillItem : Widget
{
    private const string ReadyIcon = Sprites.UnlockMissile;
    private const string EmptyIcon = Sprites.HudMissileEmpty;
    private const float PressedScale = 0.8f;
    private const float PressSeconds = 0.3f;
    private static readonly Color ReadyCountColor = new(0.15f, 0.23f, 0.41f, 1);
    private static readonly Color EmptyCountColor = new(0.06f, 0.09f, 0.16f, 1);

    private RecruitSkillData? skillData;
    /// <summary>
    /// Seconds that one missile takes to refill.
    /// </summary>
    private float skillProductCd;
    private float skillStoreLimit;
    private float skillDeltaTime;

    /// <summary>Holds the refill, while the tutorial explains the strike.</summary>
    public bool SkillPause { get; set; }

    public void OnInit(RecruitSkillData data)
    {
        skillDeltaTime = 0;
        SkillPause = false;
        skillProductCd = ConstKey.SkillCooldown.Float();
        skillStoreLimit = ConstKey.SkillMaxStore.Float();
        UIHelp.OnBtnClick(Button, OnReleaseSkill);
        skillData = data;
        UpdateSkillStatus(data.SkillCount);
        // Nothing has been refilled yet, so this hides the ring.
        UpdateSkillProgress(0);
    }

    public void UpdateSkillStatus(int skillCount)
    {
        var isReady = skillCount > 0;
        ImgSkill.SpriteName = isReady ? ReadyIcon : EmptyIcon;
        TextSkillCount.Text = $"x{skillCount}";
        TextSkillCount.Color = isReady ? ReadyCountColor : EmptyCountColor;
        Button.Interactable = isReady;
    }

    /// <summary>Asks for a launch. The count drops only once the launch is reported.</summary>
    public void OnReleaseSkill()
    {
        // UIBattleLayer calls this on a timer too, whatever the store holds, so an empty store
        // must be turned away here.
        if (skillData is not { SkillCount: > 0 })
            return;
        OnClickAnim();
        // A flag and not a counter: two presses before the launch give one missile.
        skillData.IsReleaseSkill = true;
    }

    public void AddSkillNum()
    {
        if (skillData is not null)
            UpdateSkillStatus(++skillData.SkillCount);
    }

    protected override void Update()
    {
        if (!SkillPause)
            SkillRecovery();
    }

    private void SkillRecovery()
    {
        // A full store holds the timer at zero, so the next missile takes the whole refill time,
        // counted from when there is room again.
        if (skillData is null || skillData.SkillCount >= skillStoreLimit)
        {
            skillDeltaTime = 0;
            return;
        }

        skillDeltaTime += Time.Delta;
        if (skillDeltaTime >= skillProductCd)
        {
            Refill(skillData);
            // The part of the frame beyond the refill time is dropped: at 10.02 of 10 seconds the
            // count starts again from 0.
            skillDeltaTime = 0;
        }
        UpdateSkillProgress(skillDeltaTime);
    }

    private void Refill(RecruitSkillData store)
    {
        // By hand the missile goes into the store and the label shows it; in an automatic battle
        // it is ordered straight away.
        if (!GameDataMgr.Instance.FightData.IsAutoBattle)
        {
            AddSkillNum();
            return;
        }

        // The missile leaves at once, so the count on show does not flicker up and down.
        store.SkillCount++;
        // The store has to be raised before this call, which does nothing when the count is 0.
        OnReleaseSkill();
    }

    private void UpdateSkillProgress(float curTime)
    {
        Progress.Node.SetActive(curTime > 0);
        if (curTime > 0)
            ProgressBarSkill.SetValue(curTime / skillProductCd);
    }

    private void OnClickAnim() =>
        Tween
            .Sequence(this)
            .Append(Node.TweenScale(PressedScale, PressSeconds))
            .Append(Node.TweenScale(1, PressSeconds));
}
