/*
 * Runs the HUD while a battle is on: counts, clock, hero skill cells, camera buttons, automatic
 * play and doubled speed. OnInit wires the game's events and the buttons once to handlers here,
 * and OnShow then sets each part from Data and from the switches in FightData. Those switches live
 * outside the panel, so the handlers flip them first and then redraw the button that shows them.
 * Time is steered through two values, Time.Scale for the pause and Time.Pace for the speed, and
 * OnHide puts both back to normal.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Hud;

/// <summary>How many units each side starts with, and what the HUD shows besides, as the battle's kind wants it.</summary>
public sealed record UIBattleLayerData : IOpenData<UIBattleLayer>
{
    public int ArmyTotalNum { get; init; }
    public int EnemyTotalNum { get; init; }

    /// <summary>Whether the HUD names the stage before the battle.</summary>
    public bool ShowsStage { get; init; }

    /// <summary>Whether the HUD shows the cash picked up.</summary>
    public bool ShowsCash { get; init; }

    /// <summary>The names of both players, for a duel that shows them.</summary>
    public (string Left, string Right)? Duellists { get; init; }
}

/// <summary>The HUD of a battle.</summary>
public sealed partial class UIBattleLayer : UIPanel<UIBattleLayerData>
{
    /// <summary>
    /// Serves both as the name of the logged event and as the settings key that records that it was
    /// sent.
    /// </summary>
    private const string SpeedUpReportKey = "VIPspeedup";
    private const float SkillTipSeconds = 3;
    private const float MaskSeconds = 2;
    private const float SkillShowSeconds = 2;

    /// <summary>
    /// One cell for each hero on the board, rebuilt by UpdateSkillContent; events find their cell
    /// here by HeroId or SkillId.
    /// </summary>
    private readonly List<ItemSkillPro> heroCells = [];

    /// <summary>The lowest screen y of the heading with the counts and the cash: what floats over the field stays below it.</summary>
    public float HeadingBottom => ItemBattleTop.Node.ScreenRect.Y;
    /// <summary>
    /// The pending hide of the skill tip, kept so that a newer tip can cancel it and get its full
    /// time.
    /// </summary>
    private Tween? hideSkillTips;
    private Tween? hideMask;

    /// <summary>
    /// Read from the shared switch at each call, so it follows a change at once; UpdateSpeedUpCount
    /// copies it into Time.Pace.
    /// </summary>
    public static float BattleSpeed => Switches.IsSpeedUpBattle ? ConstValue.TimeScaleDouble : ConstValue.TimeScale;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    private static FightData Switches => Hub.FightData;

    /// <summary>The heads that the hero row shows, for the heroes on the board; it only reads the board.</summary>
    public static IEnumerable<string> HeadsAhead() =>
        Heroes().Select(hero => EntityData_HeroCfgMgr.Instance.GetDataByID(hero.SoldierId)?.HeadIcon).OfType<string>();

    /// <summary>
    /// Has the heads of the hero row made while the board shows, rather than all in the fight's first frame; those of
    /// the heroes on the board as the game loads are made behind the loading screen already.
    /// </summary>
    public static void MakeHeadsAhead()
    {
        foreach (var name in HeadsAhead())
        {
            // A name without a sprite, or a sprite whose texture is not a Portrait, is passed
            // over.
            if (Sprite.Find(name)?.Texture is Portrait head)
                RenderScene.Current.MakeAhead(head);
        }
    }

    public void UpdateArmyNum(int ourArmyNum, int enemyNum, int moneyNum) =>
        ItemBattleTop.UpdateArmyNum(ourArmyNum, enemyNum, moneyNum);

    public void SetBackBtnState(bool state) => BtnPause.Node.SetActive(state);

    public void ShowTimeCD() => ImgBgTime.SetActive(true);

    /// <summary>
    /// The cast comes before the division and drops the fraction: 125.9 becomes 125, which gives 2
    /// minutes and 5 seconds, shown as "2:05".
    /// </summary>
    public void RefreshTime(float seconds) => TxtCountTime.Text = $"{(int)seconds / 60}:{(int)seconds % 60:00}";

    /// <summary>Calls a skill out by name for a moment.</summary>
    public void ShowHeroSkillView(int skillId)
    {
        // Each call makes a strip of its own and has it destroyed by its own delay, so a second
        // skill does not cut the first one short.
        ContentSkillShow.With(ItemSkillShow.Create().As(out ItemSkillShow strip));
        strip.OnInit(skillId);
        Tween.Delayed(this, SkillShowSeconds, strip.Node.Destroy);
    }

    protected override void OnInit()
    {
        ListenerType.OnBattleRecruit.Listen(this, OnReleasedRecruitSkill);
        ListenerType.OnUpdateBattlePos.Listen(this, OnUpdateBattlePos);
        ListenerType.OnUpdateUnlockFunction.Listen(this, OnUpdateUnlockFunction);
        ListenerType.OnBuyVipSubscribeEnd.Listen(this, UpVipButton);
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
        // A camera move reported from elsewhere swaps the move button for the reset button, just
        // as if the free camera were on.
        ListenerType.OnBattleCameraMove.Listen(this, () => ShowCameraButtons(isFree: true));
        ListenerType.OnShowBattleMask.Listen(this, ShowMask);
        ListenerType.OnCastHeroSkill.Listen(this, OnCastHeroSkill);
        // Heroes without a cell here, such as those of the enemy, find no match and change
        // nothing.
        ListenerType.OnHeroDestory.Listen(
            this,
            heroId => heroCells.Find(cell => cell.HeroId == heroId)?.SetStatus(false)
        );

        UIHelp.OnBtnClick(BtnPause, OnBattlePause);
        UIHelp.OnBtnClick(BtnAutoBattle, OnBattleAuto);
        UIHelp.OnBtnClick(BtnSpeedUp, OnSpeedUp);
        UIHelp.OnBtnClick(BtnMove, VirtualCamController.Instance.OpenFreedomCam);
        UIHelp.OnBtnClick(BtnReset, OnResetCamera);
        UIHelp.OnBtnClick(BtnVipBuy, OnVipBuy);
        // Clears the skill's data before OnShow hands the same object to the progress bar.
        skillData.ResetData();
    }

    protected override void OnShow()
    {
        ImgBattleFlag.SetActive(false);
        ContentSkillTips.SetActive(false);
        ImgBgTime.SetActive(false);
        Mask.Node.SetActive(false);
        ShowCameraButtons(isFree: false);
        ItemBattleTop.OnInit(Data.ArmyTotalNum, Data.EnemyTotalNum, Data.ShowsStage, Data.ShowsCash);
        ProgressBarSkill.OnInit(skillData);
        OnUpdateUnlockFunction();
        // Goes before UpdateSpeedUpCount, because it turns doubled speed off for a player without
        // a subscription; the pace is then taken from the corrected switch.
        UpVipButton();
        UpdateSpeedUpCount();
        UpdateAutoBattleStatus();
        ShowDuellists();
        UpdateSkillContent();
        if (!BattleInput.DisableRecruitSkill() && !Guide.IsOff)
            StartRoutine(ShowGuide());
    }

    protected override void OnHide()
    {
        (Time.Scale, Time.Pace) = (ConstValue.TimeScale, ConstValue.TimeScale);
        (lesson, isLessonHidden) = (null, false);
        Guide.CloseFinger();
    }

    protected override void Update()
    {
        if (Input.PointerPressed)
        {
            // A press on the open tip leaves it open; a press elsewhere closes it, and closes the
            // VIP tip too unless it landed on that one.
            if (ContentSkillTips.ActiveSelf && ContentSkillTips.Contains(Input.PointerPosition))
                return;
            ContentSkillTips.SetActive(false);
            if (!ImgVipTips.Contains(Input.PointerPosition))
                ImgVipTips.SetActive(false);
        }
        AutoRelease();
        GiveLessonWayToDialogs();
    }

    private void ShowMask()
    {
        Mask.Node.SetActive(true);
        // Restarts the countdown: a mask shown at 0 s and again at 1.5 s goes at 3.5 s, where the
        // first delay would have taken it away at 2 s.
        hideMask?.Kill();
        hideMask = Tween.Delayed(this, MaskSeconds, () => Mask.Node.SetActive(false));
    }

    private void OnUpdateUnlockFunction()
    {
        // A battle that disables the recruit skill hides both controls, whatever is unlocked;
        // otherwise each waits for its own unlock. This runs on show and again whenever an unlock
        // is reported.
        var mayStrike = !BattleInput.DisableRecruitSkill();
        ProgressBarSkill.Node.SetActive(mayStrike && Hub.IsFunctionUnlock(UnlockFunKey.RecruitSkill));
        BtnAutoBattle.Node.SetActive(mayStrike && Hub.IsFunctionUnlock(UnlockFunKey.BattleAuto));
    }

    private void ShowDuellists()
    {
        ArenaPanel.SetActive(Data.Duellists is not null);
        // The pattern matches only when there are names, so without duellists the labels keep
        // their text inside the hidden panel.
        if (Data.Duellists is var (left, right))
            (LeftName.Text, RightName.Text) = (left, right);
    }

    private void OnBattlePause()
    {
        // Stops time through Scale and leaves Pace alone, so the chosen battle speed outlasts the
        // pause.
        Time.Scale = 0;
        Panels.OpenPanel<UIBattlePause>();
        AudioMgr.Instance.StopAllAudio();
        AudioMgr.Instance.StopBgm();
        EndLesson();
    }

    private void OnBattleAuto()
    {
        Switches.IsAutoBattle = !Switches.IsAutoBattle;
        UpdateAutoBattleStatus();
        // Logged after the flip, so it reports the new state: 1 for on, 2 for off.
        ZetSdk.LogEvent("clickAutoButton", ("autoState", Switches.IsAutoBattle ? 1 : 2));
    }

    private void UpdateAutoBattleStatus() =>
        BtnAutoBattle.Restyle(Switches.IsAutoBattle ? ButtonStyle.Confirm : ButtonStyle.Dark);

    private void UpVipButton()
    {
        var isVip = Offered.Get<IVipSubscription>().IsSubscribed;
        BtnSpeedUp.Node.Grey = !isVip;
        ImgVipTips.SetActive(false);
        if (!isVip && Switches.IsSpeedUpBattle)
            Switches.IsSpeedUpBattle = false;
        // A HUD kept hidden after its battle hears a subscription bought at home, where time must stay at its pace.
        if (IsShowing)
            UpdateSpeedUpCount();
    }

    /// <summary>
    /// Sets the pace and its label together from the same switch, so that they cannot disagree.
    /// </summary>
    private void UpdateSpeedUpCount() =>
        (Time.Pace, TextMultiple.Text) = (BattleSpeed, Switches.IsSpeedUpBattle ? "x2" : "x1");

    private void OnSpeedUp()
    {
        // Without a subscription the press only brings up the VIP tip, and the switch stays as it
        // was.
        if (!Offered.Get<IVipSubscription>().IsSubscribed)
        {
            ImgVipTips.SetActive(true);
            return;
        }
        Switches.IsSpeedUpBattle = !Switches.IsSpeedUpBattle;
        UpdateSpeedUpCount();
        // The event goes out once: the stored flag is 0 until the first successful press and 1
        // from then on, across battles.
        if (Settings.GetInt(SpeedUpReportKey) != 0)
            return;
        ZetSdk.LogEvent(SpeedUpReportKey, ("level", Hub.PlayerData.Stage));
        Settings.SetInt(SpeedUpReportKey, 1);
    }

    private void OnVipBuy()
    {
        Offered.Get<IVipSubscription>().ShowOffer();
        EndLesson();
    }

    private void OnResetCamera()
    {
        VirtualCamController.Instance.CloseFreedomCam();

        // A zombie battle has no moving vehicles, which otherwise bring the fight camera back.
        VirtualCamController.Instance.ReOpenFightCamera();
        ShowCameraButtons(isFree: false);
    }

    private void ShowCameraButtons(bool isFree)
    {
        // The two buttons exclude each other, and the move button also needs a free camera among
        // the fight cameras; without one, neither shows while the fight camera runs.
        BtnReset.Node.SetActive(isFree);
        BtnMove.Node.SetActive(!isFree && VirtualCamController.Instance.FightCameras.HasFreeCamera);
    }

    private void UpdateSkillContent()
    {
        // The old cells go first, since the panel may be shown again with other heroes on the
        // board.
        heroCells.ForEach(cell => cell.Node.Destroy());
        heroCells.Clear();
        foreach (var hero in Heroes())
        {
            SkillContent.With(
                ItemSkillPro.Create().As(out ItemSkillPro cell).Tappable(out var button, nameof(ItemSkillPro))
            );
            cell.OnInit(hero.SoldierId, GameManager.Instance.GetPrimarySkill(hero));
            UIHelp.OnBtnClick(button, () => ShowSkillTips(cell));
            heroCells.Add(cell);
        }
    }

    /// <summary>
    /// A uid of 0 marks an empty place on the board. The query is lazy, so each loop over it reads
    /// the board afresh.
    /// </summary>
    private static IEnumerable<SoldierData> Heroes() =>
        Hub.PlatformData.Heroes.Where(uid => uid != 0).Select(uid => Hub.GetSoldier(uid, SoldierType.Hero));

    private void ShowSkillTips(ItemSkillPro cell)
    {
        TextSkill.Bind(EntityData_SkillCfgMgr.Instance[cell.SkillId].NameId);
        ContentSkillTips.SetActive(true);
        // The new text may change the tip's width, and the lines below read that width, so the
        // layout has to be rebuilt first.
        ContentSkillTips.RebuildLayout();
        // Keeps the tip from running out on the left. With a screen 1080 wide and a tip 600 wide
        // the limit is -240: a cell at -400 gets its tip at -240, while the tail still goes to
        // -400.
        ContentSkillTips.Position = ContentSkillTips.Position with
        {
            X = Math.Max(cell.Node.Position.X, (ContentSkillTips.ScreenRect.Width - Screen.Width) / 2),
        };
        var tail = ContentSkillTips.Find("Tail")!;
        tail.Position = tail.Position with { X = cell.Node.Position.X };
        hideSkillTips?.Kill();
        hideSkillTips = Tween.Delayed(this, SkillTipSeconds, () => ContentSkillTips.SetActive(false));
    }

    private void OnCastHeroSkill(object caster, int skillId)
    {
        // Enemies may cast the same skill id, so only the player's casts restart a cell's time
        // from 0.
        if (((GameEntity)caster).IsPlayerTag)
            heroCells.Find(cell => cell.SkillId == skillId)?.OnUpdateSkillTime(0);
    }
}
