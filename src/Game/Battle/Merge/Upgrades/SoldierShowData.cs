using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Upgrades;

/// <summary>What a show of a soldier's new level is opened with.</summary>
public abstract record SoldierShowData
{
    /// <summary>The soldier at his new level.</summary>
    public SoldierData Soldier { get; init; }

    /// <summary>Runs when the player closes the show, or at once if it cannot be played.</summary>
    public Action? SuccessAction { get; init; }
}

/// <summary>Opens the show of a paid upgrade.</summary>
public sealed record UISoldierUpGradeShowData : SoldierShowData, IOpenData<UISoldierUpGradeShow>;

/// <summary>Opens the show of a level reached for the first time.</summary>
public sealed record UISoldierLevelUpShowData : SoldierShowData, IOpenData<UISoldierLevelUpShow>;
