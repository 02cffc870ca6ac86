using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Show;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>
/// Turns its object once a fixed step: toward a point (mode 0), or in a slow sweep downward after a delay, acting
/// after every turn (mode 2). Each start counts its delay afresh. It turns the laser's turret for the eye alone.
/// </summary>
public sealed class RotationMethed : Component
{
    private const int FacePoint = 0;
    private const int SweepDown = 2;

    /// <summary>Degrees that the laser's beam sweeps, in steps of <see cref="SweepStep"/> per fixed step.</summary>
    public const float Sweep = 30;

    public const float SweepStep = 0.06f;

    /// <summary>The beam begins to sweep this long after it appears.</summary>
    public const float SweepDelay = 2;

    /// <summary>The share of the way to its facing that it turns in each second, as a lerp factor.</summary>
    private const float Approach = 5;

    private Node? self;
    private Vector3 target_eul;
    public float DeleyTime { get; private set; }
    public float DeleyTimeTimer { get; private set; }
    public float Angle { get; private set; }
    public float AngleCounter { get; private set; }
    private Action? activeAction;
    private int type;

    public bool StartRota { get; private set; }

    /// <summary>Faces the point from where <paramref name="origin"/> stands, at once.</summary>
    public void InitRotaStart(Node origin, Vector3 point) =>
        (self, target_eul, type, DeleyTime, DeleyTimeTimer, StartRota) = (origin, point, FacePoint, 0, 0, true);

    /// <summary>Sweeps <paramref name="angle"/> degrees down after <paramref name="delay"/> seconds, acting after each turn.</summary>
    public void InitRotaStart(Node origin, float angle, float delay, Action act) =>
        (self, Angle, AngleCounter, DeleyTime, DeleyTimeTimer, activeAction, type, StartRota) = (
            origin,
            angle,
            0,
            delay,
            0,
            act,
            SweepDown,
            true
        );

    protected override void FixedUpdate()
    {
        if (!StageManager.IsRunning)
            return;
        var step = Time.Delta;
        DeleyTimeTimer += step;
        if (DeleyTimeTimer < DeleyTime || !StartRota)
            return;
        switch (type)
        {
            case FacePoint when self is not null:
                var facing = Rotations.Look(target_eul - self.Position);
                Node.Rotation = Rotations.Slerp(Node.Rotation, facing, step * Approach);
                break;
            case SweepDown:
                if (AngleCounter > Angle)
                    break;
                AngleCounter += SweepStep;
                Node.LocalEulerAngles -= new Vector3(SweepStep, 0, 0);
                activeAction?.Invoke();
                break;
            default:
                StartRota = false;
                break;
        }
    }
}
