using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Recruiting;
using RacketRoad.Game.Features.Tutorial.Rating;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using static RacketRoad.Game.Features.Tutorial.Guide;

namespace RacketRoad.Game.Features.Tutorial;

/// <summary>
/// The tutorial steps of the home map, in order. Every one that is due is shown; each comes back until its flag is set.
/// </summary>
internal static class HomeSteps
{
    private const int RatingStage = 20;
    private const int FirstCapoBoxStage = 21;
    private const int LastCapoBoxStage = 25;

    private static readonly GuideNumber[] FirstBoxGuides =
    [
        GuideNumber.FirstBox,
        GuideNumber.SecondBox,
        GuideNumber.ThirdBox,
    ];
    private static readonly Approach ToBoxSlot = new(new(-170, -170), 0.2f, Reverse: true);

    private static readonly HomeStep[] Steps =
    [
        new(
            () => IsDue(GuideNumber.HomeFirstBattle) && Stage == 1,
            map =>
            {
                Point(map.BattleButton, GuideNumber.HomeFirstBattle, Approach.FromRight);
                Tell(Texts.UIGuide.Story1, y: -250);
            }
        ),
        new(
            () => IsDue(GuideNumber.HomeSecondBattle) && Stage == 2,
            map => Point(map.BattleButton, GuideNumber.HomeSecondBattle, Approach.FromRight)
        ),
        new(() => IsDue("guide_score") && Stage == RatingStage, _ => UILoadManager.Instance.OpenPanel<UIGuideScore>()),
        new(
            () => HasBox && FirstBoxGuides.Any(IsDue),
            map => Point(map.BoxSlotButton, FirstBoxGuides.First(IsDue), ToBoxSlot)
        ),
        new(
            () => HasBox && IsCapoBoxDue,
            map => Point(map.BoxSlotButton, GuideNumber.CapoBoxAtStage21 + (Stage - FirstCapoBoxStage), ToBoxSlot)
        ),
    ];

    private static bool HasBox => GameDataMgr.Instance.BoxSlotData.HaveBox();

    public static bool IsBoxStepDue => FirstBoxGuides.Any(IsDue) || IsCapoBoxDue;

    private static bool IsCapoBoxDue =>
        IsDue("guide_get_capo_box_count") && Stage is >= FirstCapoBoxStage and <= LastCapoBoxStage;

    public static IEnumerable<Wait> ShowDueSteps()
    {
        var home = Offered.Get<IHomeMap>();
        UIPanel? map;
        while ((map = home.Page) is null || GameMain.Instance.IsLoading)
            yield return Wait.Frame;

        // A pop-up over the map, such as a new soldier, is read first: the finger would block its button.
        while (IsPopUpOver())
            yield return Wait.Frame;

        // Boxes also arrive behind other pages. The map asks again when it is next shown.
        if (!map.IsShowing || map.IsHiding)
            yield break;

        foreach (var step in Steps)
        {
            if (step.IsDue())
                step.Show(home);
        }
    }

    private static bool IsPopUpOver() =>
        UILoadManager.Instance.AnyOnShow(panel => panel.CanvasLevel == UiLayers.PopUpLevel);
}

/// <summary>A step of the home map: when it is due, and what it shows there.</summary>
internal sealed record HomeStep(Func<bool> IsDue, Action<IHomeMap> Show);
