using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Home.Map;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Features.Tutorial.Rating;
using RacketRoad.Game.UI;
using static RacketRoad.Game.Features.Tutorial.Guide;

namespace RacketRoad.Game.Shell;

/// <summary>The tutorial steps of the home map. Each comes back until its flag is set.</summary>
internal static class HomeGuides
{
    private const int RatingStage = 20;
    private const int FirstCapoBoxStage = 21;
    private const int LastCapoBoxStage = 25;
    private const int FirstCapoBoxGuide = 22;

    private static readonly int[] FirstBoxGuides = [13, 16, 17];
    private static readonly Approach ToBoxSlot = new(new(-170, -170), 0.2f, Reverse: true);

    public static bool IsBoxStepDue => FirstBoxGuides.Any(IsDue) || IsCapoBoxDue;

    private static bool IsCapoBoxDue =>
        IsDue("guide_get_capo_box_count") && Stage is >= FirstCapoBoxStage and <= LastCapoBoxStage;

    public static IEnumerable<Wait> ShowDueSteps()
    {
        UIMainMap? map;
        while ((map = UILoadManager.Instance.GetPanel<UIMainMap>()) is null || GameMain.Instance.IsLoading)
            yield return Wait.Frame;

        // A pop-up over the map, such as a new soldier, is read first: the finger would block its button.
        while (IsPopUpOver())
            yield return Wait.Frame;

        // Boxes also arrive behind other pages. The map asks again when it is next shown.
        if (!map.IsShowing || map.IsHiding)
            yield break;

        PointAtBattle(map.BtnBattle);
        if (IsDue("guide_score") && Stage == RatingStage)
            UILoadManager.Instance.OpenPanel<UIGuideScore>();
        if (GameDataMgr.Instance.BoxSlotData.HaveBox())
            PointAtBoxes(map.BtnBoxSlot.Button);
    }

    private static bool IsPopUpOver() =>
        UILoadManager.Instance.PanelList.Any(name =>
            UILoadManager.Instance.GetPanel(name) is { CanvasLevel: UiLayers.PopUpLevel }
        );

    private static void PointAtBattle(Button battle)
    {
        if (IsDue(1) && Stage == 1)
        {
            Point(battle, 1, Approach.FromRight);
            Tell("UIGuide/Story1", y: -250);
        }
        else if (IsDue(28) && Stage == 2)
            Point(battle, 28, Approach.FromRight);
    }

    private static void PointAtBoxes(Button boxSlot)
    {
        if (FirstBoxGuides.FirstOrDefault(IsDue) is > 0 and var guideIndex)
            Point(boxSlot, guideIndex, ToBoxSlot);
        if (IsCapoBoxDue)
            Point(boxSlot, FirstCapoBoxGuide + Stage - FirstCapoBoxStage, ToBoxSlot);
    }
}
