using RacketRoad.Engine.Core;

namespace RacketRoad.Game.UI;

/// <summary>Where a button leads whose screen this version of the game does not have.</summary>
public static class Unbuilt
{
    public static void Panel(string name)
    {
        Log.Info($"{name} is not part of this version.");
        UIHelp.Toast(Texts.Common.Unbuilt);
    }
}
