using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.UI;

/// <summary>Knows when each kind of red dot holds, and which badges show it.</summary>
public sealed class RedDotManager : Singleton<RedDotManager>
{
    private readonly List<RedDotItem> badges = [];

    /// <summary>
    /// The condition of each kind. It answers once: at once, or when the server has replied. The features add the
    /// conditions of their own kinds at start.
    /// </summary>
    public Dictionary<RedDotType, Action<Action<bool>>> Conditions { get; } =
        new()
        {
            [RedDotType.Resourece] = answer =>
                answer(Hub.IsFunctionUnlock(UnlockFunKey.Resourece) && !Hub.ResourceCopyData.IsTodayPlayed),
        };

    private static GameDataMgr Hub => GameDataMgr.Instance;

    public void RegisterRedDot(RedDotItem badge) => badges.Add(badge);

    public void UnRegisterRedDot(RedDotItem badge) => badges.Remove(badge);

    /// <summary>Asks the condition of each kind; a kind without one never answers.</summary>
    public void Check(IEnumerable<RedDotType> kinds, Action<bool> answer)
    {
        foreach (var kind in kinds)
            Conditions.GetValueOrDefault(kind)?.Invoke(answer);
    }

    /// <summary>Has every badge of this kind look again. Call it when the state behind the kind has changed.</summary>
    public void NotifyAll(RedDotType kind)
    {
        foreach (var badge in badges.FindAll(badge => badge.RedDotTypes.Contains(kind)))
        {
            if (badge.Exists())
                badge.CheckRedDotStatus();
        }
    }
}
