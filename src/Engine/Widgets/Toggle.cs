namespace RacketRoad.Engine.Widgets;

/// <summary>A switch, a tick box or a tab. It tells of going off as well as on, and of nothing when unchanged.</summary>
public sealed class Toggle : Pressable
{
    private bool isOn;

    public event Action<bool>? Changed;

    /// <summary>Shown while it is on.</summary>
    public Node? OnMark
    {
        get;
        set => (field = value)?.SetActive(isOn);
    }

    /// <summary>Shown while it is off.</summary>
    public Node? OffMark
    {
        get;
        set => (field = value)?.SetActive(!isOn);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            (field = value)?.Members.Add(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetWithoutNotify(bool on) => Set(on, notify: false);

    public override void Click() => IsOn = !isOn || Group is { AllowSwitchOff: false };

    public void ClearListeners() => Changed = null;

    protected override void OnDestroy() => Group = null;

    private void Set(bool on, bool notify)
    {
        if (on == isOn)
            return;

        var previous = on ? Group?.Selected : null;
        isOn = on;
        OnMark?.SetActive(on);
        OffMark?.SetActive(!on);
        previous?.Set(false, notify);
        if (notify)
            Changed?.Invoke(on);
    }
}
