/*
 * Shows two timed offers for one hero, with a turning, animated model and a tab for each offer.
 * OnShow leads to refreshView, which reads the offers, fills both reward rows at once and
 * schedules the model for later. After that a tab change only slides the rows and updates the
 * price through changeBtnStage and upBtnStage. The fields selfIsOne and isActionMoveEnd hold the
 * chosen tab and whether a slide is over. OnHide puts rows, flags, timers and model back for the
 * next showing.
 */
using System.Globalization;
using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Battle.Views.Previews;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>A hero on offer for a while, in two variants side by side; the tabs slide from one to the other.</summary>
public sealed partial class UIHeroGiftDialog : UIPanel
{
    /// <summary>How far the reward rows slide between the variants, and in how long.</summary>
    private const float Slide = 998;
    /// <summary>
    /// Serves as the length of the row tween and as the delay before isActionMoveEnd turns true
    /// again, so input opens up when the slide is due to end.
    /// </summary>
    private const float SlideSeconds = 0.3f;
    private const float TurnPerUnit = 5;
    private const string Flourish = "attack1";

    /// <summary>
    /// Holds at least two entries whenever refreshView gets past its count check; upBtnStage and
    /// upItems index 0 and 1 without checking again.
    /// </summary>
    private List<EntityData_HeroIAPCfg> cfgList = [];
    /// <summary>
    /// The offer of the chosen tab, set by upBtnStage, and the one that buyClick pays for.
    /// </summary>
    private EntityData_HeroIAPCfg? selfCfg;
    private EntityData_HeroCfg? heroCfg;
    /// <summary>
    /// Null until the model's callback has run and again after CircleModel, so turning and
    /// animating must both cope with no model.
    /// </summary>
    private View? curHeroModel;
    private bool selfIsOne = true;
    /// <summary>
    /// False while the rows slide. It blocks further tab changes and also CloseView.
    /// </summary>
    private bool isActionMoveEnd = true;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(btn_tips_close, CloseView);
        UIHelp.OnBtnClick(ImgHeroButton, () => ShowHeroAnim(Flourish), sound: null);
        UIHelp.OnBtnClick(BtnDown1, () => changeBtnStage(true));
        UIHelp.OnBtnClick(BtnDown2, () => changeBtnStage(false));
        UIHelp.OnBtnClick(BtnOk, buyClick);
        ImgHeroButton.Node.GetOrAdd<HeroModel>().AddDragListener(OnRotateModel);
    }

    protected override void OnShow() => refreshView();

    protected override void OnHide() => backInit();

    private void CloseView()
    {
        if (isActionMoveEnd)
            CloseSelf();
    }

    /// <summary>The hero's config id: the digits of the first offer's picture, -1 when it has none.</summary>
    public static int HeroIdOf(EntityData_HeroIAPCfg offer) =>
        StringExt.Convert2Int(string.Concat(offer.Icon.Where(char.IsAsciiDigit)));

    /// <summary>
    /// Runs at each showing. The hero is taken from the first offer alone, since both variants
    /// share it; when no config is found, the name, stage and badge stay as they were and no model
    /// is made.
    /// </summary>
    private void refreshView()
    {
        cfgList = Offered.Get<IHeroOffers>().Current();
        if (cfgList.Count < 2)
        {
            // Closed once the opening is done, as a panel cannot close while it is still being shown.
            Invoke(CloseView, delay: 0);
            return;
        }
        selfCfg = cfgList[0];
        heroCfg = EntityData_HeroCfgMgr.Instance.GetDataByID(HeroIdOf(selfCfg));
        // The model comes a frame after the dialog, as it would from a pool that has to load it.
        Invoke(UpdateHeroModel, delay: 0);
        ImgHero.Texture = HeroModelRenderer.Instance.Texture;
        upBtnStage();
        if (heroCfg is { } hero)
        {
            TextHeroName.Bind(hero.NameID);
            TextHeroStage.Bind(hero.Grade.TextKey);
            TextHeroStage.Color = UiColors.Quality(hero.Grade);
            ImgHeroBadge.SpriteName = UIHelp.GetRaceIconPath(hero.Faction);
        }
        TextTime.Text = Loc.Format(Texts.UICardMaster.Time, Date(selfCfg.StartTime), Date(selfCfg.EndTime));
        upItems();
    }

    /// <summary>
    /// The invariant culture keeps the slashes as they are, where another culture could put its own
    /// date separator. Months and days below 10 get no leading zero.
    /// </summary>
    private static string Date(long stamp) =>
        TimeTool.ConvertDateTimeUTC(stamp).ToString("yyyy/M/d", CultureInfo.InvariantCulture);

    /// <summary>
    /// Closes any earlier model before asking for a new one. The view arrives through a callback,
    /// so the opening animation is started there and not after the call.
    /// </summary>
    private void UpdateHeroModel()
    {
        CircleModel();
        if (heroCfg is not { } hero)
            return;
        HeroViewRootController.Instance.CreateHeroModel(
            hero.UIModelActivity,
            HeroViewRootController.PreviewMask,
            view =>
            {
                curHeroModel = view;
                ShowHeroAnim(Flourish);
            }
        );
    }

    /// <summary>
    /// Brings selfCfg, the tab backgrounds and the price into line with selfIsOne. Callers set
    /// selfIsOne first; it does not move the rows.
    /// </summary>
    private void upBtnStage()
    {
        selfCfg = cfgList[selfIsOne ? 0 : 1];
        Tab1On.SetActive(selfIsOne);
        Tab1Off.SetActive(!selfIsOne);
        Tab2On.SetActive(!selfIsOne);
        Tab2Off.SetActive(selfIsOne);
        TextBtnPrice.Text = $"$ {selfCfg.Price.ToString(CultureInfo.InvariantCulture)}";
    }

    /// <summary>
    /// Fills both variants, including the row outside the visible box, so that its rewards are
    /// ready when it slides in.
    /// </summary>
    private void upItems()
    {
        for (var variant = 0; variant < 2; variant++)
        {
            var items = cfgList[variant].Item.ToList();
            var cells = variant == 0 ? Rewards1 : Rewards2;
            for (var k = 0; k < cells.Length; k++)
            {
                var cell = cells[k];
                // With three items, cells 0 to 2 show and cell 3 hides. Hidden cells are skipped
                // because they have no item to read.
                cell.Node.SetActive(k < items.Count);
                if (k >= items.Count)
                    continue;
                // The loop declares a new cell variable on each pass, so a late callback colours
                // its own icon and not that of the last cell.
                UIHelp.GetItemIconById(items[k].Key, cell.Icon, loaded: () => cell.Icon.Color = Color.White);
                cell.Num.Text = NumberUtil.UnitFormat(items[k].Value, 5);
                // A plus appears only when another item follows: with three items, on cells 0 and
                // 1.
                cell.Add.SetActive(k < items.Count - 1);
            }
        }
    }

    private void changeBtnStage(bool isOne)
    {
        // A slide's target is worked out from the current position, so starting a second one
        // halfway would leave the rows between their two resting places.
        if (!isActionMoveEnd)
            return;
        if (isOne != selfIsOne)
        {
            // Going to the second tab moves both rows by -998: row 1 goes from 0 to -998 and row 2
            // from 998 to 0. Going back adds 998. Tapping the tab already chosen moves nothing.
            var by = isOne ? Slide : -Slide;
            foreach (var row in (RectNode[])[LayoutReward1, LayoutReward2])
                row.TweenAnchoredMove(row.AnchoredPosition + new Vector2(by, 0), SlideSeconds);
            isActionMoveEnd = false;
            Invoke(() => isActionMoveEnd = true, SlideSeconds);
        }
        selfIsOne = isOne;
        upBtnStage();
    }

    private void OnRotateModel(float offsetX)
    {
        if (curHeroModel is not { } model)
            return;
        model.Node.Find("Center")?.SetActive(false);
        // Scales the drag by the frame time and TurnPerUnit: an offset of 10 with a delta of 0.02
        // turns the model by 10 * 0.02 * 5 = 1 about the down axis.
        model.Node.LocalRotation *= Rotations.Euler(Vec.Down * (Time.Delta * offsetX * TurnPerUnit));
    }

    private void ShowHeroAnim(string animName)
    {
        // Prefers the animator under the child named by hero.Model, and searches the whole view
        // only when there is no hero, or no such child.
        if (curHeroModel is { } model && heroCfg is { } hero && model.Node.Find(hero.Model) is { } body)
            body.GetInChildren<Animator>()?.Play(animName);
        else
            curHeroModel?.Node.GetInChildren<Animator>()?.Play(animName);
    }

    private void buyClick()
    {
        if (selfCfg is not { } offer)
            return;
        UIHelp.PayForProduct(offer.IAPKey, _ => { }, _ => { }, "herogift", offer.Item);
    }

    private void CircleModel()
    {
        curHeroModel = null;
        HeroViewRootController.Instance.CloseHeroModel();
    }

    /// <summary>
    /// With the second tab chosen and its slide finished, adding 998 returns the rows from -998 and
    /// 0 to 0 and 998. Tweens are killed first so that none moves a row afterwards.
    /// </summary>
    private void backInit()
    {
        if (!selfIsOne)
            foreach (var row in (RectNode[])[LayoutReward1, LayoutReward2])
            {
                row.KillTweens();
                row.AnchoredPosition += new Vector2(Slide, 0);
            }
        (selfIsOne, isActionMoveEnd) = (true, true);
        // Drops a pending UpdateHeroModel, which would otherwise create a model after hiding. It
        // also drops the timer that ends a slide, which is why isActionMoveEnd is set by hand.
        CancelInvoke();
        CircleModel();
    }
}
