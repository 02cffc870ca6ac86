using RacketRoad.Engine.Core;

namespace RacketRoad.Tests.Playtest;

public sealed class TestGameTests
{
    /// <summary>The game's error throws with the lines that led up to it, which often say what the error does not.</summary>
    [Fact]
    public void An_error_throws_with_the_lines_before_it()
    {
        using var game = TestGame.AtHome();
        Log.Info("the first attempt was cut");
        Log.Warning("so it is tried again");
        Log.Error("it was tried again");

        var failure = Assert.Throws<PlaytestException>(() => game.Step());

        Assert.StartsWith("The game logged: it was tried again\nBefore the first error:\n", failure.Message);
        Assert.Contains(
            "\n  Info: the first attempt was cut\n  Warning: so it is tried again\n   at ",
            failure.Message
        );
    }
}
