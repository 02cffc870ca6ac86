namespace RacketRoad.Tables;

/// <summary>A lucky-wheel event. The server can supply these rows.</summary>
[Sheet]
public sealed record EntityData_LuckywheelCfg
{
    public int ID { get; init; }

    /// <summary>Start, Unix seconds.</summary>
    public int StartTime { get; init; }

    /// <summary>End, Unix seconds.</summary>
    public int EndTime { get; init; }

    [RefersTo<EntityData_ItemCfg>(Place = IdPlace.Entries)]
    public string Rewards { get; init; } = "";
    public IReadOnlyList<int> Probsorting { get; init; } = [];

    [RefersTo<EntityData_HeroCfg>]
    public int HeroReward { get; init; }

    /// <summary>Draw counts at which the treasure chests open.</summary>
    public IReadOnlyList<int> RewardsTimes { get; init; } = [];

    /// <summary>Chest rewards: item id and amount per entry, each written "id;amount|".</summary>
    [RefersTo<EntityData_ItemCfg>(Place = IdPlace.Entries)]
    public string BoxReward { get; init; } = "";

    /// <summary>Price of a single draw on the event's first day while the player's draw count is 0.</summary>
    public int ActivitySingleDrawPrice { get; init; }

    /// <summary>Price of a single draw on any other day while the draw count is 0.</summary>
    public int FirstSingleDrawPrice { get; init; }

    /// <summary>Price of a single draw once the draw count is above 0.</summary>
    public int SingleDrawPrice { get; init; }

    /// <summary>Price of five draws when fewer than five draw tickets are held.</summary>
    public int FiveConsecutiveDrawsPrice { get; init; }

    /// <summary>Number of draws the event allows; the tip shows how many are left.</summary>
    public int Rewardtimelimit { get; init; }
}
