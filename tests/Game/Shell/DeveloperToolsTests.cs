/*
 * Feeds command texts to the developer console of a game at home and reads their effect from the
 * game's data. The returned bool tells whether the text may be cleared: a refused command returns
 * false and changes nothing here.
 */
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Shell;

public sealed class DeveloperToolsTests : IDisposable
{
    private const int Brawler = 1002;

    private readonly TestGame game = TestGame.AtHome();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A count of zero is valid and adds nothing, "two" is refused as a number, and an unknown
    /// command such as "dance" still clears the text.
    /// </summary>
    [Theory]
    [InlineData("sod,1002,2,5", true, 2)]
    [InlineData("sod,10001", false, 0)]
    [InlineData("sod,1002,0", true, 0)]
    [InlineData("hero,100", false, 0)]
    [InlineData("hero,10001,0", true, 0)]
    [InlineData("sod,1002,two", false, 0)]
    [InlineData("dance,5", true, 0)]
    public void Console_commands_clear_the_text_unless_it_needs_mending(string command, bool clears, int added)
    {
        var before = Units();
        Assert.Equal(clears, CheatCommands.Run(command));
        Assert.Equal(added, Units() - before);
        // When nothing was added, TakeLast(0) is empty and this check passes by itself.
        Assert.All(
            game.Hub.PlatformData.FromPool.Values.Where(unit => unit.SoldierId == Brawler).TakeLast(added),
            unit => Assert.Equal(5, unit.Level)
        );
    }

    [Fact]
    public void Amounts_go_to_their_own_currencies()
    {
        var items = game.Hub.ItemListData;
        var (honor, coins) = (items.GetItemNum(ConstValue.ItemHonor), items.GetItemNum(ConstValue.ItemUnionCoin));
        CheatCommands.Run("ryz,250");
        CheatCommands.Run("stage,12");
        Assert.Equal((honor + 250, 12), (items.GetItemNum(ConstValue.ItemHonor), game.Hub.PlayerData.Stage));
        Assert.False(CheatCommands.Run("ghb"));
        Assert.Equal(coins, items.GetItemNum(ConstValue.ItemUnionCoin));
    }

    private int Units() => game.Hub.PlatformData.FromPool.Count;
}
