using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.Yard;

/// <summary>The map board in the yard: colours the areas by the player's progress and, tapped, zooms in.</summary>
/// <param name="areaGroups">One renderer for each area, in the order they are reached.</param>
public sealed class MainMapItem(Click3DObject mainMapCollider, IReadOnlyList<MeshRenderer> areaGroups) : Component
{
    private const float ZoomSeconds = 0.5f;

    private static readonly Material Blue = Material.Lit with { Tint = UiColors.Blue };
    private static readonly Material Yellow = Material.Lit with { Tint = UiColors.Gold };
    private static readonly Material Gray = Material.Lit with { Tint = UiColors.Steel };

    /// <summary>The area coloured last; stages within it leave the colours be.</summary>
    private int areaNum;

    protected override void OnCreate()
    {
        ListenerType.OnChangeLevel.Listen(this, ChangeChapterRect);
        mainMapCollider.ClickAction = () => StartRoutine(OpenWorldMap());
        ChangeChapterRect();
    }

    // Leaving in mid-zoom must not leave the camera on the board.
    protected override void OnDisable() => ListenerType.OnChangeCurrentVcam.Fire(0);

    private static IEnumerable<Wait> OpenWorldMap()
    {
        ListenerType.OnChangeCurrentVcam.Fire(1);
        yield return Wait.Seconds(ZoomSeconds);
        UILoadManager.Instance.OpenPanel<UIWorldMap>();
    }

    private void ChangeChapterRect()
    {
        var reached = GameDataMgr.Instance.PlayerData.Area;
        if (reached == areaNum)
            return;
        areaNum = reached;
        var current = (reached - 1) % areaGroups.Count;
        foreach (var (index, area) in areaGroups.Index())
            area.Material =
                index == current ? Yellow
                : index < current ? Blue
                : Gray;
        if (Camera.Main is { } camera)
            ListenerType.OnChangeMainMapProgress.Fire(camera.WorldToScreenPoint(areaGroups[current].Node.Position));
    }
}
