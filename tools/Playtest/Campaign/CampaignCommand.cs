using System.CommandLine;
using RacketRoad.Playtest.Viewing;

namespace RacketRoad.Playtest.Campaign;

/// <summary>The subcommand "campaign": a <see cref="Novice"/> plays a new save, and every move is printed.</summary>
public sealed class CampaignCommand : PlaytestCommand
{
    private readonly Option<int> toStage = new("--to-stage")
    {
        Description = "The stage to reach.",
        HelpName = "N",
        DefaultValueFactory = _ => 10,
    };
    private readonly Option<string> pictures = new("--pictures")
    {
        Description = "A folder for a picture of the screen before each move.",
        HelpName = "DIR",
    };

    public CampaignCommand()
        : base("campaign", "Plays a new save by tapping: the tutorial, buying, merging and fighting.")
    {
        Add(toStage);
        Add(pictures);
    }

    protected override void Run(ParseResult given, TestGameOptions options, Findings findings)
    {
        var folder = given.GetValue(pictures);
        using var window = folder is null ? null : VirtualDisplay.OpenWindow();
        using var game = TestGame.NewPlayer(options with { Window = window });
        var novice = new Novice(game);
        var moves = 0;
        novice.Moving += move =>
        {
            Console.WriteLine($"{++moves:000} stage {game.Hub.PlayerData.Stage}: {move}");
            if (folder is not null)
                game.Screenshot(Path.Combine(folder, $"{moves:000}.png"));
        };
        novice.PlayTo(given.GetValue(toStage));
        findings.Figures["stage"] = game.Hub.PlayerData.Stage;
        findings.Figures["moves"] = moves;
        findings.Figures["minutes"] = game.Frames / Time.FramesPerSecond / 60;
    }
}
