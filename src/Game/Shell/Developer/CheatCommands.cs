/*
 * Turns one line of console text into a change of the player's data. Run takes the first
 * comma-separated part as the command and needs whole numbers in the rest, then hands over to
 * AddHeroes, AddSoldiers or an action from AmountCommand. Its result tells GMDebug whether to
 * clear the input.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Shell;

/// <summary>The commands of the developers' console, such as "my,5000" or "sod,1001,2,5".</summary>
public static class CheatCommands
{
    public const string Help =
        "hero,id,n  sod,id,n,level  my  zs  exp  ticket (device only)  stage  ryz  xz  potion  ghb";

    /// <summary>Soldier ids lie below it, hero ids above.</summary>
    private const int UnitIdBorder = 9999;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <returns>False when an argument is missing or wrong, so that the console keeps the text for mending.</returns>
    public static bool Run(string command)
    {
        var parts = command.Split(',', StringSplitOptions.TrimEntries);
        List<long> numbers = [];
        foreach (var part in parts.Skip(1))
        {
            // An empty part fails as well, so "my," is refused before anything runs.
            if (!long.TryParse(part, out var number))
                return false;
            numbers.Add(number);
        }

        if (parts[0] == "hero")
            return AddHeroes(Argument(0, 0), Argument(1, 1));
        if (parts[0] == "sod")
            return AddSoldiers(Argument(0, 0), Argument(1, 1), Argument(2, 1));
        // A name that is found nowhere counts as done, so the console clears it.
        if (AmountCommand(parts[0]) is not { } run)
            return true;
        if (numbers.Count > 0)
            run(numbers[0]);
        return numbers.Count > 0;

        // Stands in for arguments left out: "sod,1001" adds one soldier of level 1. Numbers beyond
        // int stop at its limits, so 3000000000 becomes 2147483647.
        int Argument(int index, int fallback) =>
            index < numbers.Count ? int.CreateSaturating(numbers[index]) : fallback;
    }

    /// <summary>
    /// Features are asked last, so a built-in name wins over a feature's entry of the same name.
    /// </summary>
    private static Action<long>? AmountCommand(string name) =>
        name switch
        {
            "my" => amount => UIHelp.AddMoney(amount),
            "zs" => amount => UIHelp.AddGem(amount),
            "exp" => amount => UIHelp.AddPlayerExp(int.CreateSaturating(amount)),
            "stage" => stage => Hub.PlayerData.Stage = Math.Max(1, int.CreateSaturating(stage)),
            "ryz" => amount => UIHelp.AddHonor(amount),
            "xz" => amount => UIHelp.AddItemPass(amount),
            "potion" => amount =>
                Hub.ItemListData.AddItemNum(ConstValue.ItemBossCoin, amount, "", isSave: true, playEffect: true),
            "ghb" => amount => Hub.ItemListData.DelItemNum(ConstValue.ItemUnionCoin, amount, ""),
            _ => FeatureCheats.Instance.Amounts.GetValueOrDefault(name),
        };

    /// <summary>
    /// The id is checked before the loop, so a refused command adds nothing. A count of zero or
    /// less succeeds without adding.
    /// </summary>
    private static bool AddHeroes(int id, int count)
    {
        if (id < UnitIdBorder || EntityData_HeroCfgMgr.Instance.GetDataByID(id) is null)
            return false;
        for (var i = 0; i < count; i++)
            Hub.AddHeroData(SoldierData.Hero(id));
        return true;
    }

    private static bool AddSoldiers(int id, int count, int level)
    {
        if (id > UnitIdBorder || EntityData_SoldierCfgMgr.Instance.GetDataByID(id) is null)
            return false;
        // Level 12 becomes 9 and level 0 becomes 1.
        for (var i = 0; i < count; i++)
            Hub.AddSoldierById(id, Math.Clamp(level, 1, ConstValue.SoldierMaxLevel));
        return true;
    }
}
