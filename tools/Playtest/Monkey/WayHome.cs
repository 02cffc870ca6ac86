using RacketRoad.Game.Features.Tutorial.Demos;

namespace RacketRoad.Playtest.Monkey;

/// <summary>Shows that no screen is a trap, by backing out of it as a player would.</summary>
public static class WayHome
{
    private const int Patience = 300;
    private const float SecondsPerTry = 0.5f;

    /// <summary>What the names of the controls that lead out contain, the likeliest first.</summary>
    private static readonly string[] Exits = ["TipsOk", "Close", "Back", "Skip", "Confirm", "Pause", "UIMainTab/"];

    public static void Walk(TestGame game, RandomHand hand, Random dice)
    {
        for (var tries = 0; tries < Patience; tries++)
        {
            if (game.CanTap("UIMainMap/BtnBattle") || IsInDragLesson(game))
                return;
            var targets = RandomHand.Targets();
            var exits = Exits
                .Select(exit => targets.FindAll(target => target.Name.Contains(exit)))
                .FirstOrDefault(found => found.Count > 0);
            // Now and then something else, in case the likeliest exit leads in a circle.
            if (exits is not null && dice.Next(4) > 0)
                hand.Tap(exits[dice.Next(exits.Count)]);
            else if (targets.Count > 0)
                hand.Tap(targets[dice.Next(targets.Count)]);
            else
                hand.Move();
            game.Wait(SecondsPerTry);
        }
        throw game.Failure("Home cannot be reached.");
    }

    /// <summary>These hold the player on purpose, until one particular drag is made.</summary>
    private static bool IsInDragLesson(TestGame game) =>
        game.IsShowing<UIComposeGuide>() || game.IsShowing<UIGuideDragCar>() || game.IsShowing<UIGuideDragCapo>();
}
