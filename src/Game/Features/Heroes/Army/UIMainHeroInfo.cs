/*
 * Runs the hero page. InitializeView moves to one place in the list, then sets the names, the
 * stage and the model, and calls UpdateLevelView and UpdateAttributeView for what growth changes.
 * OnLevelUp asks HeroGrowth for a step and, if it succeeds, calls the same two with their effects
 * on. Hero is looked up afresh on each use, so after a step these methods see the new values,
 * while shown remembers the old attributes to count up from.
 */
using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Battle.Views.Previews;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Fusion;
using RacketRoad.Game.Features.Heroes.Popups;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Army;

/// <summary>The heroes to page through, and the first to show.</summary>
public sealed record UIMainHeroInfoData : IOpenData<UIMainHeroInfo>
{
    /// <summary>
    /// Needs at least one hero, with Index inside the list, since the page reads that entry as soon
    /// as it shows.
    /// </summary>
    public List<SoldierData> DataList { get; init; } = [];
    public int Index { get; init; }
}

/// <summary>A hero's page: the model, the attributes, the skills, and the next step of growth.</summary>
public sealed partial class UIMainHeroInfo : UIPanel<UIMainHeroInfoData>
{
    private const GuideNumber UpgradeGuide = GuideNumber.HeroLevelUp;
    private const float TurnPerUnit = 5;
    private const float PopScale = 1.4f;
    private const float PopSeconds = 0.5f;

    /// <summary>
    /// Place in Data.DataList. Hero and Row depend on it, so InitializeView sets it before anything
    /// else.
    /// </summary>
    private int curIndex;
    /// <summary>
    /// Null until the model's callback has run, and again once the page hides; Flourish and Turn
    /// then do nothing.
    /// </summary>
    private View? curHeroModel;
    /// <summary>
    /// The attributes last written to the labels, from which the next step counts up.
    /// </summary>
    private (int Hp, int Atk, int Def) shown;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>
    /// The list may hold values from before a growth step, so an unlocked hero is taken from the
    /// game data instead. Any other is returned as a copy marked as not unlocked, which leaves the
    /// list's entry as it was.
    /// </summary>
    private SoldierData Hero =>
        Data.DataList[curIndex] is var listed && Hub.IsHeroUnlock(listed.SoldierId)
            ? Hub.GetHeroData(listed.SoldierId)
            : listed with
            {
                IsUnlock = false,
            };

    private EntityData_HeroCfg Row => EntityData_HeroCfgMgr.Instance[Hero.SoldierId];

    protected override void OnInit()
    {
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(BtnLeft, () => OnChangePage(-1));
        UIHelp.OnBtnClick(BtnRight, () => OnChangePage(1));
        UIHelp.OnBtnClick(BtnLevelUp, OnLevelUp);
        UIHelp.OnBtnClick(BtnSource, OnShowSource);
        UIHelp.OnBtnClick(BtnCopies, OnShowSource);
        UIHelp.OnBtnClick(CopiesCost.Button, OnShowSource);
        UIHelp.OnBtnClick(ChipsCost.Button, () => Panels.OpenPanel<UIFusionFragmentLayer>());
        UIHelp.OnBtnClick(BtnPreview, Flourish, sound: null);
        Bubble.Explains(BtnQuality, () => Loc.Get(Texts.UIMainHeroInfo.HeroType));
        // The text is passed as a function because it depends on Row, which changes as the player
        // turns pages.
        Bubble.Explains(
            BtnFaction,
            () => Loc.Format(Texts.Faction.Faction2, Loc.Get(ConstValue.FactionTypeKey[Row.Faction]))
        );
        Bubble.Explains(BtnClass, () => Loc.Format(Texts.Class.Class2, Loc.Get(ConstValue.ClassTypeKey[Row.Herotype])));
        Bubble.Explains(BtnHp, () => Loc.Get(Texts.UIMainSoldierInfo.Health));
        Bubble.Explains(BtnAtk, () => Loc.Get(Texts.UIMainSoldierInfo.Attack));
        Bubble.Explains(BtnDf, () => Loc.Get(Texts.UIMainSoldierInfo.Defence));
        BtnPreview.Node.GetOrAdd<HeroModel>().AddDragListener(Turn);
        TabSkill.ClearListeners();
        // Only the skill tab is listened to; its new state tells ShowTab which of the two pages to
        // show.
        TabSkill.Changed += ShowTab;

        // Chips are made, and copies spent, on a page above this one.
        Panels.AddPanelTopEvent(this, UpdateLevelView);
    }

    protected override void OnShow()
    {
        TopBarSlot.Instance.ShowPlayerLevel(false);
        TabLevel.IsOn = true;
        // Called directly as well, so the right page shows even if the level tab was on already.
        ShowTab(isSkillTab: false);
        // Has to come before the guide's check, which reads Hero and so needs the index.
        InitializeView(Data.Index);
        // A hero not yet unlocked has no upgrade button to point at, so the guide leaves him out.
        if (Hero.IsUnlock && Guide.IsDue(UpgradeGuide) && Settings.GetInt("guide_show_new_capo") > 0)
            Tween.Delayed(
                this,
                0.2f,
                () => Guide.Point(BtnLevelUp, UpgradeGuide, Approach.FromRight with { Seconds = 0.2f })
            );
    }

    protected override void OnHide()
    {
        // Forgotten before the model is closed, so that nothing here can reach it afterwards.
        curHeroModel = null;
        HeroViewRootController.Instance.CloseHeroModel();
        Panels.RemovePanelTopEven(this);
        TopBarSlot.Instance.ShowPlayerLevel(true);
        // Growth can change the order, the cards and the guide of the army page, so it is filled
        // again if it is showing.
        Panels.GetPanel<UIMainHero>()?.InitView();
    }

    private static void Roll(Label label, int from, int to, bool rolls)
    {
        var counter = label.Node.GetOrAdd<NumberScrollAnim>();
        // A count still running from an earlier step would go on writing over the new text, so it
        // is stopped first.
        counter.OnStopAnim();
        label.Text = $"{to}";
        if (!rolls)
            return;
        counter.OnUpdateNumber(from, to, isShowUnit: false);
        Pop(label.Node);
    }

    private static void Pop(RectNode grown)
    {
        // Quick taps would otherwise leave several tweens pulling at one scale; each pop starts
        // anew at 1.4 and settles at 1.
        grown.KillTweens();
        grown.Scaled(PopScale).TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
    }

    private void ShowTab(bool isSkillTab)
    {
        PageLevel.SetActive(!isSkillTab);
        PageSkill.Node.SetActive(isSkillTab);
    }

    /// <summary>
    /// Adding the count keeps the sum from going below zero: of 5 heroes, a step back from 0 gives
    /// (0 - 1 + 5) % 5 = 4, and a step on from 4 gives 10 % 5 = 0.
    /// </summary>
    private void OnChangePage(int step) =>
        InitializeView((curIndex + step + Data.DataList.Count) % Data.DataList.Count);

    private void InitializeView(int index)
    {
        (curIndex, curHeroModel) = (index, null);
        // Read after the index has changed, as Row finds its hero through it. The local then stays
        // with this hero in the name's binding below.
        var row = Row;
        // Remove tells whether the hero was still marked as new, so the data is saved only on the
        // first visit.
        if (Hub.PlayerData.NewFlagHeroList.Remove(row.ID))
            Hub.PlayerData.SaveData();
        ListenerType.OnRefreshCaposPoint.Fire();

        TextName.Bind(() => $"{Loc.Get(row.Desc)} - {Loc.Get(row.NameID)}");
        TextQuality.Bind(row.Grade.TextKey);
        TextQuality.Color = UiColors.Quality(row.Grade);
        (ImgQuality.SpriteName, ImgFaction.SpriteName, ImgClass.SpriteName) = (
            UIHelp.GetQualityIconPath(row.Grade),
            UIHelp.GetRaceIconPath(row.Faction),
            $"Class{row.Herotype}"
        );
        ShowStage(row);
        ImgPreview.Texture = HeroModelRenderer.Instance.Texture;
        // The model arrives through the callback, which stores it and greets the player with the
        // attack.
        HeroViewRootController.Instance.CreateHeroModel(
            row.UIModelActivity,
            HeroViewRootController.PreviewMask,
            view =>
            {
                curHeroModel = view;
                Flourish();
            }
        );
        UpdateLevelView();
        // Written without counting. This also resets shown, so the next step counts from this
        // hero's values and not from those of the page before.
        UpdateAttributeView(isUpdate: false);
    }

    /// <summary>Lights the stage with rays of the hero's quality around a halo of his faction's colour.</summary>
    private void ShowStage(EntityData_HeroCfg row)
    {
        // Each ray keeps its own alpha, so their fading survives the change of colour.
        foreach (var light in StageLight.GetAllInChildren<Graphic>())
            light.Color = UiColors.Quality(row.Grade).WithAlpha(light.Color.A);
        StageHalo.GetInChildren<Graphic>()!.Color = Color
            .Hex(ConstValue.FactionColor[row.Faction])
            .WithAlpha(StageHaloAlpha);
    }

    private void Flourish() => curHeroModel?.Node.GetInChildren<Animator>()?.Play("attack1");

    private void Turn(float drag)
    {
        // Turns only while the pointer is over the picture. A drag of 10 in a frame of 0.02
        // seconds turns it by -10 * 5 * 0.02 = -1.
        if (curHeroModel is { } model && BtnPreview.Node.Contains(Input.PointerPosition))
            model.Node.LocalRotation *= Rotations.Euler(Vec.Up * (-drag * TurnPerUnit * Time.Delta));
    }

    private const float StageHaloAlpha = 0.75f;

    private void OnLevelUp()
    {
        // A step that fails leaves the page as it is, without sound or effect.
        if (!HeroGrowth.TryStep(Hero.SoldierId))
            return;
        AudioMgr.Instance.PlaySound(Sounds.HeroLevelUp);
        // A level that unlocks a skill turns to the skills, so that the player sees its padlock spring open.
        if (Hero.StarLevel == 0 && SkillViews.UnlocksAt(Hero))
            TabSkill.IsOn = true;
        // A StarLevel still at 0 after the step means that the level grew; otherwise it was a
        // star, and the skills are redrawn without flashing. The tab is turned before this, so the
        // padlock springs in view.
        UpdateLevelView(isUpdate: Hero.StarLevel == 0);
        UpdateAttributeView(isUpdate: true);
        Pop(Hero.StarLevel == 0 ? TextLevel.Node : Stars.Node);
        Flourish();
        // Going off first restarts the burst even if the one from the last tap is still on.
        EffectLevelUpHero.SetActive(false);
        EffectLevelUpHero.SetActive(true);
    }

    private void OnShowSource()
    {
        ZetSdk.LogEvent("sourceOfHero", ("level", Hub.PlayerData.Stage));
        // The callback lets the source page close this one too.
        Panels.OpenPanel(new UIHeroSourceData { SoldierId = Hero.SoldierId, Callback = CloseSelf });
    }

    /// <summary>
    /// The form without arguments that the panel event in OnInit can take.
    /// </summary>
    private void UpdateLevelView() => UpdateLevelView(isUpdate: false);

    /// <param name="isUpdate">After a level step: the skills flash, and those it unlocks open their padlocks.</param>
    private void UpdateLevelView(bool isUpdate)
    {
        // Taken once, so that everything below describes the same state of the hero.
        var hero = Hero;
        var isMax = hero.IsUnlock && Hub.IsHeroLevelMax(hero.SoldierId);
        (TextLevel.Text, Stars.Lit) = ($"{hero.Level}", hero.StarLevel);
        BtnSource.Node.SetActive(!hero.IsUnlock);
        PanelMax.SetActive(isMax);
        PanelCost.SetActive(hero.IsUnlock && !isMax);
        BtnLevelUp.Node.SetActive(PanelCost.ActiveSelf);
        BtnCopies.Node.SetActive(hero.IsUnlock);
        (ImgCopies.SpriteName, TextCopies.Text) = (Row.HeadIcon, $"{hero.FragmentCount}");
        // Done before the early return, since heroes at the top or not yet unlocked list their
        // skills too.
        UpdateSkillView(hero, isUpdate);
        if (!PanelCost.ActiveSelf)
            return;

        var (cost, items) = (Hub.GetHeroLevelUpCost(hero.SoldierId), Hub.ItemListData);
        HonorCost.Show(Sprites.ItemIconHonor, items.GetHonorNum(), cost.Potion);
        CopiesCost.Show(Row.HeadIcon, hero.FragmentCount, cost.HeroCost);
        // An id below 1 means that the step takes no chips, and there is no item to look up.
        if (cost.ChipItemId >= 1)
            ChipsCost.Show(
                EntityData_ItemCfgMgr.Instance[cost.ChipItemId].Icon,
                items.GetItemNum(cost.ChipItemId),
                cost.ChipNum
            );
        else
            ChipsCost.Node.SetActive(false);
        // A potion cost of 500 against 400 held greys the button. OnLevelUp makes its own check
        // through TryStep.
        BtnLevelUp.Node.Grey = cost.Potion > items.GetHonorNum();
    }

    private void UpdateAttributeView(bool isUpdate)
    {
        var now = HeroGrowth.Attributes(Hero);
        Roll(TextHp, shown.Hp, now.Hp, isUpdate);
        Roll(TextAtk, shown.Atk, now.Atk, isUpdate);
        Roll(TextDf, shown.Def, now.Def, isUpdate);
        // Stored last, because the three counts above start from the old values.
        shown = now;
    }

    private void UpdateSkillView(SoldierData hero, bool isUpdate)
    {
        // The rows are built anew on each refresh, so the tips below hold the hero as he is after
        // the latest step.
        PageSkill.Content.DestroyChildren();
        foreach (var skill in HeroGrowth.Skills(hero))
        {
            PageSkill.Content.With(SkillViews.Cell(skill, hero, isUpdate, out var button));
            UIHelp.OnBtnClick(
                button,
                () =>
                {
                    Bubble.Show(SkillViews.Tip(skill, hero), button.Node);
                    ZetSdk.LogEvent("tapHeroDetail", ("heroid", hero.SoldierId));
                }
            );
        }
    }
}
