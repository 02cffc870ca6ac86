namespace RacketRoad.Game.Features.Tutorial;

/// <summary>One step of the tutorial finger. Places are world positions of the interface.</summary>
public sealed record GuideStep(GuideNumber Number)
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

    /// <summary>A toggle as the target: completing the step switches it on.</summary>
    public Toggle? FingerToggle { get; init; }

    /// <summary>Any other widget as the target.</summary>
    public RectNode? BtnTrans { get; init; }

    /// <summary>Where the click-through button goes, if not over a target.</summary>
    public Vector2? BtnPos { get; init; }

    /// <summary>Runs on a tap of the click-through button, after the step is completed.</summary>
    public Action? BtnClickEvent { get; init; }

    /// <summary>Whether the click-through button, like the background, only takes taps when <see cref="Interactable"/>.</summary>
    public bool BtnInteractable { get; init; }

    /// <summary>The finger's turn, in degrees.</summary>
    public float InitAngle { get; init; }

    public bool DoubleClick { get; init; }

    /// <summary>The text of a bubble at the height <see cref="TipsPos"/>.</summary>
    public string Tips { get; init; } = "";

    public float TipsPos { get; init; }
}
