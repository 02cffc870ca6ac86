/*
 * Runs the cool-down dial of one hero's skill. OnInit or OnUpdateSkillTime starts a countdown,
 * Update drains the dial each frame, and at zero a glow shows for a second. The dial and the glow
 * take turns: a cool-down begun during the glow counts on unseen until the glow ends.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Hud;

/// <summary>A hero in the HUD's row: the head, the cool-down of the primary skill, and whether the hero lives.</summary>
public sealed partial class ItemSkillPro : Widget
{
    private const float GlowSeconds = 1;

    private EntityData_SkillCfg _skillCfg = new();
    /// <summary>
    /// The length of the running cool-down, by which the time left is divided to fill the dial.
    /// </summary>
    private float _skillCd;
    private float _timeLeft;

    public int HeroId { get; private set; }

    public int SkillId { get; private set; }

    public void OnInit(int heroId, int skillId)
    {
        (HeroId, SkillId) = (heroId, skillId);
        // A skill without a row gets an empty configuration, so the fields below can still be
        // read.
        _skillCfg = EntityData_SkillCfgMgr.Instance.GetDataById(skillId) ?? new();
        var hero = EntityData_HeroCfgMgr.Instance[heroId];
        Head.SpriteName = hero.HeadIcon;
        Frame.SpriteName = UIHelp.GetQualityKuangPath(hero.Grade);
        EffectHeroIconGlow.SetActive(false);
        // SetStatus clears the countdown, so it has to run before the initial cool-down is
        // started.
        SetStatus(true);
        OnUpdateSkillTime(_skillCfg.InitCd);
    }

    public void SetStatus(bool isActive)
    {
        ImgDead.SetActive(!isActive);
        Head.Grey = Frame.Grey = !isActive;
        OnStopProgress();
    }

    /// <summary>Starts a cool-down of that many seconds; 0 stands for the skill's full one.</summary>
    public void OnUpdateSkillTime(float time)
    {
        Progress.Node.SetActive(!EffectHeroIconGlow.ActiveSelf);
        Progress.FillAmount = 1;
        _skillCd = _timeLeft = time == 0 ? _skillCfg.Cd : time;
    }

    public void OnStopProgress()
    {
        _skillCd = _timeLeft = 0;
        Progress.FillAmount = 0;
        Progress.Node.SetActive(false);
    }

    protected override void Update()
    {
        if (_timeLeft <= 0)
            return;
        _timeLeft -= Time.Delta;
        if (_timeLeft > 0)
        {
            // With 3 of 12 seconds left the dial is a quarter full.
            Progress.FillAmount = _timeLeft / _skillCd;
            return;
        }

        // This zeroes the time left, so Update returns early from the next frame on and the glow
        // starts once.
        OnStopProgress();
        StartRoutine(ShowReadyGlow());
    }

    private IEnumerable<Wait> ShowReadyGlow()
    {
        EffectHeroIconGlow.SetActive(true);
        yield return Wait.Seconds(GlowSeconds);
        EffectHeroIconGlow.SetActive(false);
        Progress.Node.SetActive(_timeLeft > 0);
    }
}
