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

        Assert.Equal(
            [
                "UIGuide/Btn",
                "UIGuide/Btn",
                "UIVictoryLayer/BtnBack",
                "UIGuide/Btn",
                "UIGuide/Btn",
                "UIDrawCard/BtnConfirm",
                "UIGuideDialog/Bg",
                "UIComposeGuide/Ok",
                "merge",
            ],
            moves.Take(9)
        );
        Assert.Contains("UIDrawCardLucky/BtnCard", moves);
        Assert.Contains("strike", moves);
        Assert.Contains("UIBagLayer/BtnMerg", moves);
        Assert.NotEmpty(game.Hub.GetUnLockList());
    }
}
