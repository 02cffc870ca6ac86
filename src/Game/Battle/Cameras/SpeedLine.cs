namespace RacketRoad.Game.Battle.Cameras;

/// <summary>The streaks that rush past the camera.</summary>
public sealed class SpeedLine : MonoSingleton<SpeedLine>
{
    public void ShowLine(bool isShow) { }
}
