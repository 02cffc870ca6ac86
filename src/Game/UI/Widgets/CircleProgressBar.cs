namespace RacketRoad.Game.UI;

/// <summary>A progress ring, on an image with a radial fill.</summary>
public sealed class CircleProgressBar(Image progressImg) : Component
{
    public void SetValue(float value) => progressImg.FillAmount = value;
}
