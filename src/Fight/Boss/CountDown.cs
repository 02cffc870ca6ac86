namespace RacketRoad.Fight.Boss;

/// <summary>A cool-down: it runs for <see cref="Cd"/> seconds, then stops and says so once.</summary>
public sealed class CountDown
{
    private Action? useskill;

    public bool Switch { get; private set; }

    /// <summary>Seconds that one run lasts.</summary>
    public float Cd { get; private set; } = 2;

    public float Timer { get; private set; }

    /// <summary>The share still to run, from 1 at the start to 0 at the end, as the shadow over an icon shows it.</summary>
    public float Fill => Cd > 0 ? Math.Clamp(1 - Timer / Cd, 0, 1) : 0;

    /// <summary>Starts at <paramref name="startTimer"/> seconds of a run of <paramref name="cd"/>, keeping its action.</summary>
    public void InitState(float startTimer, float cd) => (Timer, Cd, Switch) = (startTimer, cd, true);

    public void InitState(float startTimer, float cd, Action useSkill)
    {
        useskill = useSkill;
        InitState(startTimer, cd);
    }

    public void ResetState() => (Timer, Switch) = (0, true);

    public void ClearAction() => (Timer, Switch, useskill) = (0, false, null);

    /// <summary>Whether the run is over.</summary>
    public bool GetState() => Timer > Cd;

    public void Step(float seconds)
    {
        if (!Switch)
            return;
        Timer += seconds;
        if (Timer <= Cd)
            return;
        Switch = false;
        useskill?.Invoke();
    }
}
