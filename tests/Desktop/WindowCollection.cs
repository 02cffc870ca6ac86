using RacketRoad.Desktop.Windowing;
using RacketRoad.Playtest.Viewing;

namespace RacketRoad.Tests.Desktop;

/// <summary>Tests that open a real window take turns: the process draws in one window at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "A real window";

    /// <summary>A real window, or the test skipped where the machine can show none.</summary>
    public static GameWindow OpenWindow()
    {
        try
        {
            return VirtualDisplay.OpenWindow();
        }
        catch (WindowException missing)
        {
            throw new SkipException(missing.Message);
        }
    }
}
