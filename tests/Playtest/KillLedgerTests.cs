using System.Diagnostics;
using RacketRoad.Tests.ContentBuild;

namespace RacketRoad.Tests.Playtest;

/// <summary>The kill trials' ledger reads a killed data folder as the next start does.</summary>
public sealed class KillLedgerTests
{
    [Fact]
    public void A_kill_between_the_saves_two_moves_leaves_the_predecessor_that_the_ledger_reads()
    {
        using var game = TestGame.AtHome(12, TestGame.Veteran);
        game.Runtime.Store.WaitForWrite();
        var settings = Path.Combine(game.DataFolder, "settings.json");
        var whole = Ledger(game.DataFolder);
        Assert.Contains("\"stage\": 12", whole);

        // The save's first move has put the file aside as its predecessor; the second never came.
        File.Move(settings, settings + ".bak", overwrite: true);

        Assert.Equal(whole, Ledger(game.DataFolder));
    }

    private static string Ledger(string folder)
    {
        var start = new ProcessStartInfo("python3")
        {
            ArgumentList = { Path.Combine(Repository.Root, "tools", "Playtest", "kills", "ledger"), folder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var ledger = Process.Start(start)!;
        var output = ledger.StandardOutput.ReadToEndAsync();
        var errors = ledger.StandardError.ReadToEnd();
        ledger.WaitForExit();
        Assert.True(ledger.ExitCode == 0, errors);
        return output.Result;
    }
}
