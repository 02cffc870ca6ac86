namespace RacketRoad.Fight.Boss;

/// <summary>What the boss's tactics ask of the tank that they drive.</summary>
public interface IBossTank
{
    /// <summary>The tank is taking its next form: it fires nothing meanwhile.</summary>
    bool IsChangingForm { get; }

    /// <summary>Calls in support soldiers; false while those of the last call still stand.</summary>
    bool CallSupport();

    /// <summary>Fires the weapon of that skill.</summary>
    void UseSkill(int skillId);
}
