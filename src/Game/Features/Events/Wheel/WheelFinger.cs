using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Features.Events.Wheel;

/// <summary>The wheel's pointer: it knocks against the pegs while the wheel turns ("Turn") and stands still ("Idle").</summary>
public sealed class WheelFinger : Component
{
    public const string Turn = "Turn";
    public const string Idle = "Idle";

    private const float KnockDegrees = 9;
    private const float KnocksPerSecond = 7;

    public string State { get; private set; } = Idle;

    public void Play(string state) => State = state;

    protected override void Update() =>
        Node.LocalEulerAngles =
            State == Turn
                ? new Vector3(0, 0, KnockDegrees * MathF.Abs(MathF.Sin(Time.Now * KnocksPerSecond * MathF.PI)))
                : Vector3.Zero;
}
