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
    /// <summary>By <see cref="TeamAnimState"/>: each leg's distance from the start, and its duration.</summary>
    private static readonly (float Offset, float Seconds)[][] Moves =
    [
        [(-1, 0.2f), (-1.5f, 0.2f), (25, 0.6f), (26, 0.3f), (-1, 1.5f), (0, 0.5f)],
        [(1, 0.2f), (1.5f, 0.2f), (73, 2), (75, 0.5f), (-1, 1.5f), (0, 0.5f)],
        [(-1, 0.2f), (-1.5f, 0.2f), (-73, 2), (-75, 0.5f), (1, 1.5f), (0, 0.5f)],
    ];

    public bool PlayingAnim { get; private set; }

    /// <returns>False while another move is running.</returns>
    public bool StartChase(TeamAnimState state)
    {
        if (PlayingAnim)
            return false;
        PlayingAnim = true;
        var start = Node.LocalPosition.Z;
        var sequence = Tween.Sequence(Node);
        foreach (var (offset, seconds) in Moves[(int)state])
            sequence.Append(Node.TweenLocalMoveZ(start + offset, seconds));
        sequence.OnComplete(() => PlayingAnim = false);
        return true;
    }
}
