using RacketRoad.Playtest.Scripts;

namespace RacketRoad.Tests.Playtest;

/// <summary>Each script in the plays folder runs from start to end without a failed step or a logged error.</summary>
public sealed class PlayScriptTests
{
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "plays");

    public static TheoryData<string> Scripts() =>
        [.. Directory.GetFiles(Folder, "*.play").Select(Path.GetFileName).OfType<string>()];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_script_plays_to_its_end(string name)
    {
        var lines = File.ReadAllLines(Path.Combine(Folder, name));
        Assert.False(ScriptPlayer.NeedsWindow(lines), "A script that runs with the tests takes no screenshots.");
        using var game = new TestGame();
        var steps = new ScriptPlayer(game, TextWriter.Null).Play(lines);
        Assert.Equal(lines.Count(line => line.Trim() is { Length: > 0 } step && !step.StartsWith('#')), steps);
    }
}
