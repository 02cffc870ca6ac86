using RacketRoad.Engine.Core;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Results;

/// <summary>
/// The way from a result to the report of the battle, a panel that is reached by its name. Its open-data says which
/// side won, in a property named <c>IsWin</c>.
/// </summary>
internal static class ArenaBattleReport
{
    public const string PanelName = "UIArenaBattleReportDialog";
    private const string WinProperty = "IsWin";

    public static void Open(bool isWin)
    {
        if (!UILoadManager.PanelTypes.TryGetValue(PanelName, out var panel))
        {
            Unbuilt.Panel(PanelName);
            return;
        }
        UILoadManager.Instance.OpenPanel(PanelName, OpenData(panel, isWin));
    }

    private static object? OpenData(Type panel, bool isWin)
    {
        var dataType = DataTypeOf(panel);
        if (dataType is null)
            return null;
        var data = Activator.CreateInstance(dataType);
        if (dataType.GetProperty(WinProperty) is { CanWrite: true } property && property.PropertyType == typeof(bool))
            property.SetValue(data, isWin);
        else
            Log.Error($"{dataType.Name} has no {WinProperty} to say who won; the report opens with its defaults.");
        return data;
    }

    private static Type? DataTypeOf(Type panel)
    {
        for (var type = panel; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(UIPanel<>))
                return type.GetGenericArguments()[0];
        }
        return null;
    }
}
