using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Recruiting.Tavern;

/// <summary>The state of one of the tavern's progress chests.</summary>
public enum BoxState
{
    Unmet = 0,
    Meet = 1,
    Unfold = 2,
}

/// <summary>The tavern's pools, and the experience that its draws earn towards a cycle of chests.</summary>
public sealed partial class TavernData(RecruitingSave record)
{
    public const int ChestCount = 5;

    /// <summary>What a chest past the cost list asks: more experience than a player ever holds.</summary>
    private const int CostPastTheList = 999999;

    public EntityData_PoolCfg? HeroDrawPoolCfg { get; set; }
    public EntityData_PoolCfg? DrawPoolCfg { get; set; }

    /// <summary>Experience not yet spent on chests.</summary>
    public int TavernExp
    {
        get => record.DrawHeroTimes;
        set
        {
            record.DrawHeroTimes = value;
            Hub.SaveData();
            ListenerType.OnTavernExpChange.Fire();
        }
    }

    /// <summary>The chest that comes next.</summary>
    public int SelfBoxIdx => record.DrawHeroBox.Count;

    public static IReadOnlyList<int> ChestCosts => ConstKey.RewardsTimes.Row().NumValues;

    public bool IsOpenBox(int idx) => record.DrawHeroBox.Contains(idx);

    public BoxState GetBoxState(int idx)
    {
        var costs = ChestCosts;
        if (costs.Count == 0 || TavernExp < (idx < costs.Count ? costs[idx] : CostPastTheList))
            return BoxState.Unmet;
        return IsOpenBox(idx) ? BoxState.Unfold : BoxState.Meet;
    }

    public int GetCanOpenBoxNum() => Enumerable.Range(0, ChestCount).Count(idx => GetBoxState(idx) == BoxState.Meet);

    /// <summary>A chest's reward as "item id:count"; the last one serves for any further chest.</summary>
    public string GetBoxRewardId(int idx)
    {
        var rewards = ConstKey.BoxReward.Row().StrValues;
        return rewards[Math.Min(idx, rewards.Count - 1)];
    }

    /// <summary>Pays for a chest; after the last one the cycle starts again.</summary>
    public void AddOpenBox(int idx)
    {
        if (TavernExp >= ChestCosts[idx] && SelfBoxIdx < ChestCosts.Count)
        {
            record.DrawHeroBox.Add(idx);
            record.DrawHeroTimes -= ChestCosts[idx];
        }
        if (SelfBoxIdx == ChestCosts.Count)
            record.DrawHeroBox.Clear();
        Hub.SaveData();
    }
}
