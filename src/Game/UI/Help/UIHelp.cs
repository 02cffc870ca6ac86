namespace RacketRoad.Game.UI;

/// <summary>The helpers that nearly every panel uses.</summary>
public static partial class UIHelp
{
    public static void Toast(string content, params object[] para) => Log.Info(Loc.Format(content, para));
}
