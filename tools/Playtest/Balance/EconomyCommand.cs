using System.CommandLine;

namespace RacketRoad.Playtest.Balance;

/// <summary>The subcommand "economy": what a new player owns after some stages of a fixed routine.</summary>
public sealed class EconomyCommand : PlaytestCommand
{
    private readonly Argument<int> stages = new("STAGES") { Description = "How many stages to pass." };
    private readonly Argument<EconomyAction[]> actions = new("ACTIONS")
    {
        Description =
            "What to do after each stage, such as 2,2,5: 1 thirty cash draws, 2 buy a card, 3 hero box, "
            + "4 soldier box, 5 merge, 6 star up.",
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = result =>
        {
            var parsed = StageSimulator.ParseActions(result.Tokens[0].Value);
            if (parsed is null)
                result.AddError("The actions are whole numbers with commas between them.");
            return parsed;
        },
    };

    public EconomyCommand()
        : base("economy", "Replays a new player's rewards and spending, and prints the units that come of it.")
    {
        Add(stages);
        Add(actions);
    }

    protected override void Run(ParseResult given, TestGameOptions options, Findings findings)
    {
        // Always a scratch folder: the run must start from nothing and touch no real save.
        using var game = TestGame.AtHome(options: options with { DataFolder = null });
        StageSimulator.StartOperate(given.GetValue(stages), given.GetRequiredValue(actions));
        findings.Figures["cash"] = game.Hub.ItemListData.GetMoneyNum();
        findings.Figures["units"] = game.Hub.GetAllGetUnits();
    }
}
