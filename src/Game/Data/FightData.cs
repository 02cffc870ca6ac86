/*
 * Keeps both switches in the save record itself, with no copy here. Each setter passes the other
 * switch's present value to Store, which writes both and then asks for a save.
 */
using RacketRoad.Game.Data.Save;

namespace RacketRoad.Game.Data;

/// <summary>The two switches of the battle screen, which survive a restart.</summary>
public sealed class FightData(SaveData record)
{
    private const int NormalSpeed = 1;
    private const int DoubleSpeed = 2;

    public bool IsAutoBattle
    {
        get => record.AutoBattle;
        set => Store(value, IsSpeedUpBattle);
    }

    public bool IsSpeedUpBattle
    {
        // Any stored number other than 2 reads as normal speed.
        get => record.Speedup == DoubleSpeed;
        set => Store(IsAutoBattle, value);
    }

    private void Store(bool isAuto, bool isSpeedUp)
    {
        record.AutoBattle = isAuto;
        record.Speedup = isSpeedUp ? DoubleSpeed : NormalSpeed;
        GameDataMgr.Instance.SaveData();
    }
}
