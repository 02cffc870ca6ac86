using RacketRoad.Engine.Tweening;

namespace RacketRoad.Game.Battle.Convoy;

/// <summary>The ways in which a convoy can surge ahead or drop back.</summary>
public enum TeamAnimState
{
    ChaseTrain,
    SpeedUp,
    SlowDown,
}

/// <summary>Moves a vehicle up or down the road and back to where it was.</summary>
public sealed class ChasingTrain : Component
{
    /// <summary>A speed-up has reached its top speed after this many legs.</summary>
    private const int SpeedUpLegs = 3;

    /// <summary>By <see cref="TeamAnimState"/>: each leg's distance from the start, and its duration.</summary>
    private static readonly (float Offset, float Seconds)[][] Moves =
    [
        [(-1, 0.2f), (-1.5f, 0.2f), (25, 0.6f), (26, 0.3f), (-1, 1.5f), (0, 0.5f)],
        [(1, 0.2f), (1.5f, 0.2f), (73, 2), (75, 0.5f), (-1, 1.5f), (0, 0.5f)],
        [(-1, 0.2f), (-1.5f, 0.2f), (-73, 2), (-75, 0.5f), (1, 1.5f), (0, 0.5f)],
    ];

    public bool PlayingAnim { get; private set; }

    /// <param name="speedUpEffect">Runs when a speed-up reaches its top speed.</param>
    /// <returns>False while another move is running.</returns>
    public bool StartChase(TeamAnimState state, Action? speedUpEffect = null)
    {
        if (PlayingAnim)
            return false;
        PlayingAnim = true;
        var start = Node.LocalPosition.Z;
        var sequence = Tween.Sequence(Node);
        foreach (var (leg, (offset, seconds)) in Moves[(int)state].Index())
        {
            sequence.Append(Node.TweenLocalMoveZ(start + offset, seconds));
            if (state == TeamAnimState.SpeedUp && leg == SpeedUpLegs - 1 && speedUpEffect is not null)
                sequence.AppendCallback(speedUpEffect);
        }
        sequence.OnComplete(() => PlayingAnim = false);
        return true;
    }
}
