/*
 * Runs the HUD of a boss fight from its opening to its closing. OnShow takes the current fight and
 * subscribes to its weapon and threshold events; OnHide drops those subscriptions and resets the
 * global time. In between, Update times the call-out and, in the Battle state, has Tick poll the
 * fight for the rest. Time.Scale serves the pause and Time.Pace the speed-up, whose switch is kept
 * in FightData.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Fight.Boss;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss.Hud;

/// <summary>
/// The screen over a boss fight: the clock from 5:00, the crew still standing, the damage and the honour gathered,
/// the boss's weapons with their cool-downs, and the two evades. It shows the fight's rules and hands the player's
/// evades to them; it decides nothing itself.
/// </summary>
public sealed partial class UIBattleHeader : UIPanel
{
    private const string SpeedUpReportKey = "VIPspeedup";
    private const int Billion = 1_000_000_000;
    private const int Million = 1_000_000;
    private const int Thousand = 1000;

    private readonly List<BossSkillItem> bossSkillList = [];
    private BossFight? fight;
    private float combTextCd;
    private UITextDynamicEffect combEffect = null!;
    private int shownRespect = -1;
    private (int Seconds, int Units, int Damage) shown;

    private static FightData Switches => GameDataMgr.Instance.FightData;

    /// <summary>The point in the HUD's space that honour drops fly to.</summary>
    public Vector3 RespectTarget => Node.InverseTransformPoint(img_icon_reward.Node.Position);

    /// <summary>The call-out of a damage threshold: its number and its unit, in the sizes that it shows them.</summary>
    public static string ComboText(int value)
    {
        // The bounds are strict and the division drops the remainder: 1500 gives 1 and K, 2500000
        // gives 2 and M, while exactly 1000 stays 1000 with a blank for its unit.
        var (number, unit) = value switch
        {
            > Billion => (value / Billion, "B"),
            > Million => (value / Million, "M"),
            > Thousand => (value / Thousand, "K"),
            _ => (value, " "),
        };
        return $"<size=80>{number}</size><size=76>{unit}</size>";
    }

    /// <summary>"m:ss" of what is left of the fight.</summary>
    public static string TimeText(float secondsLeft)
    {
        // The fraction is cut off: 125.9 becomes 125, which gives 2 minutes, then 125 % 60 / 10 =
        // 0 and 125 % 10 = 5, so "2:05". The last digit needs no % 60, since 60 is a multiple of
        // 10.
        var s = (int)secondsLeft;
        return $"{s / 60}:{s % 60 / 10}{s % 10}";
    }

    protected override void OnInit()
    {
        combEffect = txt_comb.Node.Add<UITextDynamicEffect>();
        ListenerType.OnBuyVipSubscribeEnd.Listen(
            this,
            () =>
            {
                RefreshSpeedUp();
                ImgVipTips.SetActive(false);
            }
        );
        UIHelp.OnBtnClick(img_pause, Pause);
        UIHelp.OnBtnClick(BtnSpeedUp, SpeedUp);
        // The handler reads the field at the click, so it serves whichever fight OnShow took last
        // and does nothing without one.
        UIHelp.OnBtnClick(ForwardToAvoid, () => fight?.Evade(EvadeDirection.Forward));
        UIHelp.OnBtnClick(BackwardsToAvoid, () => fight?.Evade(EvadeDirection.Backward));
        UIHelp.OnBtnClick(BtnVipBuy, () => Offered.Get<IVipSubscription>().ShowOffer());
    }

    protected override void OnShow()
    {
        fight = BossFight.Current;
        shownRespect = -1;
        // A count of zero or more differs from -1, so the Tick that ends this method writes it
        // even if it equals the last fight's.
        shown = (-1, -1, -1);
        // Without a fight Tick returns before the damage and the honour, and these zeros stay.
        txt_count_reward.Text = "0";
        txt_count_damage.Text = "0";
        if (fight is { } on)
        {
            // Removing a handler that is not there does nothing, so taking it off first leaves one
            // subscription even if the panel is shown twice for the same fight.
            on.SkillsShown -= ShowBossSkills;
            on.SkillsShown += ShowBossSkills;
            on.Tally.PhasePassed -= ShowCombo;
            on.Tally.PhasePassed += ShowCombo;
        }
        ShowBossSkills();
        ImgVipTips.SetActive(false);
        // This applies the saved switch to the pace first; RefreshSpeedUp then turns it off, and
        // applies it again, for a player who is no longer subscribed.
        UpdateMultiple();
        RefreshSpeedUp();
        combTextCd = 0;
        CombTextParent.SetActive(false);
        Tick();
    }

    protected override void OnHide()
    {
        // Both are global: a pause left at 0 or a doubled pace would otherwise carry over into the
        // screens that follow.
        Time.Scale = ConstValue.TimeScale;
        Time.Pace = ConstValue.TimeScale;
        if (fight is { } on)
        {
            on.SkillsShown -= ShowBossSkills;
            on.Tally.PhasePassed -= ShowCombo;
        }
    }

    protected override void Update()
    {
        // A press inside the tip leaves it open, so that its buy button can still take the click.
        if (Input.PointerPressed && !ImgVipTips.Contains(Input.PointerPosition))
            ImgVipTips.SetActive(false);
        StepCombo();
        if (StageManager.Instance.State == StageState.Battle)
            Tick();
    }

    /// <summary>Rebuilds the weapon icons from the fight's schedule.</summary>
    public void ShowBossSkills()
    {
        if (fight is null)
            return;
        var slots = fight.Tactics.Slots;
        for (var j = 0; j < slots.Count; j++)
        {
            if (j >= bossSkillList.Count)
            {
                BossSkillParent.With(BossSkillItem.Create().As(out BossSkillItem added));
                bossSkillList.Add(added);
            }
            bossSkillList[j].Show(slots[j]);
        }
        // Icons are kept for reuse: with three made and two slots now, the third is shown null and
        // hides.
        for (var j = slots.Count; j < bossSkillList.Count; j++)
            bossSkillList[j].Show(null);
    }

    /// <summary>The texts change only when what they show does, so that a frame makes no new text for nothing.</summary>
    private void Tick()
    {
        // Compared in whole seconds, so 61.9 and 61.2 count as the same time and the text stays.
        if ((int)BossFight.SecondsLeft != shown.Seconds)
        {
            shown.Seconds = (int)BossFight.SecondsLeft;
            txt_count_time.Text = TimeText(shown.Seconds);
        }
        if (StageManager.GetPlayerUnit() != shown.Units)
        {
            shown.Units = StageManager.GetPlayerUnit();
            txt_count_people.Text = $"{shown.Units}";
        }
        // The clock and the crew come from static sources and are shown even without a fight; the
        // rest is read from it.
        if (fight is not { } on)
            return;
        if (on.Tally.currentDamage != shown.Damage)
        {
            shown.Damage = on.Tally.currentDamage;
            txt_count_damage.Text = NumberUtil.UnitFormat(shown.Damage, 5);
        }
        if (on.Tally.ShowRespect != shownRespect)
        {
            shownRespect = on.Tally.ShowRespect;
            txt_count_reward.Text = $"{shownRespect}";
        }
        foreach (var item in bossSkillList)
            item.Refresh();
        var evades = on.Evades;
        // A cool-down that is switched off casts no shadow, whatever its Fill still holds.
        img_ForwardToAvoid_mask.FillAmount = evades.ForwardMask.Switch ? evades.ForwardMask.Fill : 0;
        img_BackwardsToAvoid_mask.FillAmount = evades.BackwardMask.Switch ? evades.BackwardMask.Fill : 0;
        img_forward_keepout.Node.SetActive(evades.TeamCarSkill);
        img_back_keepout.Node.SetActive(evades.TeamCarSkill);
    }

    /// <summary>A drop has reached the counter.</summary>
    public void AddRespect()
    {
        // A drop may land after the fight has moved on; outside these two states its arrival is
        // not counted.
        if (StageManager.Instance.State is not (StageState.Battle or StageState.Formation))
            return;
        fight?.Tally.AddRespect();
        // Written here as well because Tick runs only in the Battle state, while drops also count
        // in Formation.
        txt_count_reward.Text = $"{fight?.Tally.ShowRespect ?? 0}";
        // Each punch starts from full size: 0.15 seconds up to 1.35 and, by the second loop, as
        // long back.
        img_icon_reward.Node.LocalScale = Vector3.One;
        img_icon_reward.Node.TweenScale(1 + RespectPunch, RespectPunchSeconds / 2).SetLoops(2, LoopType.Yoyo);
    }

    private const float RespectPunch = 0.35f;
    private const float RespectPunchSeconds = 0.3f;

    private void ShowCombo(int threshold)
    {
        // Hiding the parent disables the text effect, which stops a call-out still under way.
        // InitStart has to come after this, since being disabled clears the switch that brings in
        // the second part.
        CombTextParent.SetActive(false);
        CombTextParent.SetActive(true);
        combTextCd = 0;
        combEffect.InitStart(ComboText(threshold), $"<size=55>{Loc.Get(Texts.UIBattleHeader.Damage)}</size>");
    }

    private void StepCombo()
    {
        if (!CombTextParent.ActiveSelf)
            return;
        combTextCd += Time.Delta;
        if (combTextCd <= BossTimings.ComboSeconds)
            return;
        combTextCd = 0;
        CombTextParent.SetActive(false);
    }

    private void Pause()
    {
        // The pace is left alone, so the chosen speed outlasts the pause.
        Time.Scale = 0;
        Panels.OpenPanel<UIBattlePause>();
        AudioMgr.Instance.StopAllAudio();
        AudioMgr.Instance.StopBgm();
    }

    private void UpdateMultiple()
    {
        var multiple = Switches.IsSpeedUpBattle ? ConstValue.TimeScaleDouble : ConstValue.TimeScale;
        TextMultiple.Text = $"x{multiple}";
        Time.Pace = multiple;
    }

    private void RefreshSpeedUp()
    {
        var isVip = Offered.Get<IVipSubscription>().IsSubscribed;
        // Grey is set for the look; a click still reaches SpeedUp, which answers a player without
        // a subscription with the tip.
        BtnSpeedUp.Node.Grey = !isVip;
        if (!isVip && Switches.IsSpeedUpBattle)
        {
            Switches.IsSpeedUpBattle = false;
            UpdateMultiple();
        }
    }

    private void SpeedUp()
    {
        if (!Offered.Get<IVipSubscription>().IsSubscribed)
        {
            ImgVipTips.SetActive(true);
            return;
        }
        Switches.IsSpeedUpBattle = !Switches.IsSpeedUpBattle;
        UpdateMultiple();
        // The stored flag lets the first toggle alone be reported; once it is set, later ones
        // return here.
        if (Settings.GetInt(SpeedUpReportKey) != 0)
            return;
        ZetSdk.LogEvent("VIPspeedup", ("level", GameDataMgr.Instance.PlayerData.Stage));
        Settings.SetInt(SpeedUpReportKey, 1);
    }
}
