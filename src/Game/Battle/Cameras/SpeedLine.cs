/*
 * Blinks one effect node on and off with a single timer, which advances only in a cut scene or
 * battle whose fight cameras have RoadRolls set.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>The streaks that rush past the driving convoys, in gusts.</summary>
public sealed class SpeedLine : MonoSingleton<SpeedLine>
{
    private const float ShowTime = 1;
    private const float HideTime = 3;

    private float currentTime;
    private bool isHide = true;

    public Node? SpeedEff { get; set; }

    private static bool IsDriving =>
        StageManager.Instance.State is StageState.CutScene or StageState.Battle
        && VirtualCamController.Instance.FightCameras.RoadRolls;

    public void ShowLine(bool isShow)
    {
        SpeedEff?.SetActive(isShow);
        (isHide, currentTime) = (!isShow, 0);
    }

    protected override void Update()
    {
        // Off the road the timer keeps its value. Passing isHide flips the state: hidden for over
        // 3 seconds shows the streaks, shown for over 1 hides them.
        if (IsDriving && (currentTime += Time.Delta) > (isHide ? HideTime : ShowTime))
            ShowLine(isHide);
    }
}
