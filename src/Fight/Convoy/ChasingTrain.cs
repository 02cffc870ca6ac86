using RacketRoad.Engine.Tweening;

namespace RacketRoad.Fight.Convoy;

/// <summary>The ways in which a convoy can surge ahead or drop back.</summary>
public enum TeamAnimState
{
    ChaseTrain,
    SpeedUp,
    SlowDown,
}

/// <summary>
/// Moves a block up or down the road and back to where it was, leg by leg in the fight's steps: where a truck is
/// decides who reaches whom, so no tween may move it. The surge has the last word on how far along the road the
/// block is, over any drift of its own.
/// </summary>
public sealed class ChasingTrain(GameEntity block)
{
    /// <summary>A speed-up has reached its top speed after this many legs.</summary>
    private const int SpeedUpLegs = 3;

    /// <summary>How each leg spreads its way over its time.</summary>
    private const Ease LegEase = Ease.OutQuad;

    /// <summary>By <see cref="TeamAnimState"/>: each leg's distance from the start, and its duration.</summary>
    private static readonly (float Offset, float Seconds)[][] Moves =
    [
        [(-1, 0.2f), (-1.5f, 0.2f), (25, 0.6f), (26, 0.3f), (-1, 1.5f), (0, 0.5f)],
        [(1, 0.2f), (1.5f, 0.2f), (73, 2), (75, 0.5f), (-1, 1.5f), (0, 0.5f)],
        [(-1, 0.2f), (-1.5f, 0.2f), (-73, 2), (-75, 0.5f), (1, 1.5f), (0, 0.5f)],
    ];

    private (float Offset, float Seconds)[] legs = [];
    private Action? speedUpEffect;
    private bool reportsTopSpeed;
    private int leg;
    private float start;
    private float legFrom;
    private float elapsed;

    public bool PlayingAnim { get; private set; }

    /// <summary>
    /// While the move runs: where along the road it began and comes back to, the furthest it carries the block from
    /// there, and whether it is still on its way out. Cameras that keep the block in view look ahead with it.
    /// </summary>
    public (float From, float Furthest, bool Outward)? Dash
    {
        get
        {
            if (!PlayingAnim)
                return null;
            var furthest = 0;
            for (var i = 1; i < legs.Length; i++)
            {
                if (MathF.Abs(legs[i].Offset) > MathF.Abs(legs[furthest].Offset))
                    furthest = i;
            }
            return (start, legs[furthest].Offset, leg <= furthest);
        }
    }

    /// <param name="speedUpEffect">Runs when a speed-up reaches its top speed.</param>
    /// <returns>False while another move is running.</returns>
    public bool StartChase(TeamAnimState state, Action? speedUpEffect = null)
    {
        if (PlayingAnim || !block.IsPlaced)
            return false;
        PlayingAnim = true;
        (legs, this.speedUpEffect, reportsTopSpeed) = (
            Moves[(int)state],
            speedUpEffect,
            state == TeamAnimState.SpeedUp
        );
        (leg, elapsed) = (0, 0);
        start = legFrom = block.Body.Position.Z;
        FightWorld.Current.LateRoutines.Start(Step);
        return true;
    }

    private bool Step()
    {
        if (!block.IsValid() || !block.IsPlaced)
            return PlayingAnim = false;

        elapsed += FightWorld.StepSeconds;
        var (offset, seconds) = legs[leg];
        var body = block.Body;
        var z = Maths.Lerp(legFrom, start + offset, LegEase.At(elapsed / seconds));
        body.Position = body.Position with { Z = z };
        if (elapsed < seconds)
            return true;

        if (reportsTopSpeed && leg == SpeedUpLegs - 1)
            speedUpEffect?.Invoke();
        (leg, elapsed, legFrom) = (leg + 1, 0, start + offset);
        return PlayingAnim = leg < legs.Length;
    }
}
