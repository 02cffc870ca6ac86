namespace RacketRoad.Game.Shell;

/// <summary>The console's commands that take an amount and belong to a feature, which adds them at start.</summary>
public sealed class FeatureCheats : Singleton<FeatureCheats>
{
    public Dictionary<string, Action<long>> Amounts { get; } = [];
}
