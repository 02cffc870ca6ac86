namespace RacketRoad.Game.UI;

/// <summary>Opens every screen. A panel's name is the simple name of its type.</summary>
public sealed partial class UILoadManager : Singleton<UILoadManager>
{
    public void OpenPanel(string name, object? data = null) => Log.Error($"There is no panel named '{name}'.");
}
