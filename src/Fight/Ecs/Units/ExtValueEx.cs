namespace RacketRoad.Fight.Ecs.Units;

/// <summary>Reads the named extra values of skill, buff, trait and unit rows.</summary>
public static class ExtValueEx
{
    /// <summary>A value that stands for an id, a mode or a count: truncated, and 0 when absent.</summary>
    public static int Int(this IReadOnlyDictionary<string, float> values, string key) =>
        (int)values.GetValueOrDefault(key);
}
