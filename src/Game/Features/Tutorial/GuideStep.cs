namespace RacketRoad.Game.Features.Tutorial;

/// <summary>One step of the tutorial finger. Places are world positions of the interface.</summary>
public sealed record GuideStep(int GuideIndex)
{
    public Button? FingerBtn { get; init; }
    public Vector2 InitPos { get; init; }
    public Vector2 EndPos { get; init; }

    /// <summary>Seconds from the start to the end.</summary>
    public float Time { get; init; }

    /// <summary>Whether the finger is mirrored.</summary>
    public bool Reverse { get; init; }

    /// <summary>Whether the rest of the screen is blocked.</summary>
    public bool Interactable { get; init; } = true;

    /// <summary>Runs when the step is completed.</summary>
    public Action? CloseCallback { get; init; }

    /// <summary>Runs after that, when it was completed by a tap beside the target.</summary>
    public Action? CancelEvent { get; init; }
}
