/*
 * Plays a new game through a simulated novice up to stage 13, then reads back the recorded moves:
 * the opening eight in exact order, a few later ones only by presence.
 */
namespace RacketRoad.Tests.Game.Battle;

public sealed class FirstStagesTests
{
    [Fact]
    public void A_new_player_who_follows_the_tutorial_learns_to_buy_and_merge_and_gains_a_hero()
    {
        using var game = TestGame.NewPlayer();
        var novice = new Novice(game);
        List<string> moves = [];
        novice.Moving += moves.Add;

        novice.PlayTo(stage: 13);

        // Closings of the level-up popup are dropped before the eight are taken, so its turning up
        // cannot shift the order compared.
        Assert.Equal(
            [
                "UIGuide/Btn",
                "UIGuide/Btn",
                "UIVictoryLayer/BtnBack",
                "UIGuide/Btn",
                "UIGuide/Btn",
                "UIDrawCard/BtnConfirm",
                // The story's finger leads the first merge, and the lesson comes after it.
                "merge",
                "UIComposeGuide/Ok",
            ],
            moves.Where(move => move != "UISoldierLevelUpShow/BtnClose").Take(8)
        );
        Assert.Contains("UIDrawCardLucky/BtnCard", moves);
        Assert.Contains("strike", moves);
        Assert.Contains("UIBagLayer/BtnMerg", moves);
        Assert.NotEmpty(game.Hub.GetUnLockList());
    }
}
