using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Shell;

/// <summary>Rebuilds a template over and over, for watching an effect or a cut-scene. Space rebuilds it at once.</summary>
public sealed class PelorReplay(string template) : Component
{
    private Node? copy;
    private float secondsLeft;

    public bool AutoReplay { get; set; } = true;
    public float ReplayTimer { get; set; } = 1.5f;
    public float PlaySpeed { get; set; } = 1;

    public void Pelor()
    {
        copy?.Destroy();
        copy = Assets.Instantiate(template, Node);
        secondsLeft = ReplayTimer;
    }

    protected override void OnStart() => Pelor();

    protected override void Update()
    {
        secondsLeft -= Time.Delta;
        Time.Scale = PlaySpeed;
        if ((AutoReplay && secondsLeft <= 0) || Input.IsHeld(Key.Space))
            Pelor();
    }
}
