using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Hud;

/// <summary>The missile button: refills the store over time and asks for a launch when pressed.</summary>
public sealed partial class RecruitSkillItem : Widget
{
    private const string ReadyIcon = "unlock_missile";
    private const string EmptyIcon = "hud_missile_empty";
    private const float PressedScale = 0.8f;
    private const float PressSeconds = 0.3f;
    private static readonly Color ReadyCountColor = new(0.15f, 0.23f, 0.41f, 1);
    private static readonly Color EmptyCountColor = new(0.06f, 0.09f, 0.16f, 1);

    private RecruitSkillData? _skillData;
    private float _skillProductCd;
    private float _skillStoreLimit;
    private float _skillDeltaTime;

    /// <summary>Holds the refill, while the tutorial explains the strike.</summary>
    public bool SkillPause { get; set; }

    public void OnInit(RecruitSkillData data)
    {
        _skillDeltaTime = 0;
        SkillPause = false;
        _skillProductCd = ConstKey.SkillCooldown.Float();
        _skillStoreLimit = ConstKey.SkillMaxStore.Float();
        UIHelp.OnBtnClick(Button, OnReleaseSkill);
        _skillData = data;
        UpdateSkillStatus(data.SkillCount);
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
        if (_skillData is not { SkillCount: > 0 })
            return;
        OnClickAnim();
        _skillData.IsReleaseSkill = true;
    }

    public void AddSkillNum()
    {
        if (_skillData is not null)
            UpdateSkillStatus(++_skillData.SkillCount);
    }

    protected override void Update()
    {
        if (!SkillPause)
            SkillRecovery();
    }

    private void SkillRecovery()
    {
        if (_skillData is null || _skillData.SkillCount >= _skillStoreLimit)
        {
            _skillDeltaTime = 0;
            return;
        }

        _skillDeltaTime += Time.Delta;
        if (_skillDeltaTime >= _skillProductCd)
        {
            Refill(_skillData);
            _skillDeltaTime = 0;
        }
        UpdateSkillProgress(_skillDeltaTime);
    }

    private void Refill(RecruitSkillData store)
    {
        if (!GameDataMgr.Instance.FightData.IsAutoBattle)
        {
            AddSkillNum();
            return;
        }

        // The missile leaves at once, so the count on show does not flicker up and down.
        store.SkillCount++;
        OnReleaseSkill();
    }

    private void UpdateSkillProgress(float curTime)
    {
        Progress.Node.SetActive(curTime > 0);
        if (curTime > 0)
            ProgressBarSkill.SetValue(curTime / _skillProductCd);
    }

    private void OnClickAnim() =>
        Tween
            .Sequence(this)
            .Append(Node.TweenScale(PressedScale, PressSeconds))
            .Append(Node.TweenScale(1, PressSeconds));
}
