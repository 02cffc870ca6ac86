/*
 * Each check makes its requests first, lets game time pass and only then counts models, answers
 * and screens.
 */
using RacketRoad.Game.Battle.Views.Previews;

namespace RacketRoad.Tests.Game.Battle;

public sealed class PreviewTests
{
    [Fact]
    public void Only_the_model_asked_for_last_is_shown_and_handed_out()
    {
        using var game = TestGame.AtHome();
        var stage = HeroViewRootController.Instance;
        var answers = new List<View>();
        foreach (var model in (string[])["don", "viper", "viper"])
            stage.CreateHeroModel(model, HeroViewRootController.PreviewMask, answers.Add);
        game.Wait(0.5f);
        Assert.Equal("viper", Assert.Single(stage.Node.Children).Require<View>().ABName);
        // Three requests give two answers: "don" is overtaken before it is handed out, and both
        // "viper" requests receive the one model shown.
        Assert.Equal([stage.GetCurrentModel()!, stage.GetCurrentModel()!], answers);

        stage.CreateHeroModel("zero", HeroViewRootController.PreviewMask, answers.Add);
        stage.CloseHeroModel();
        game.Wait(0.5f);
        // Still two answers: closing before the wait also drops the pending one for "zero".
        Assert.Equal((0, 2), (stage.Node.ChildCount, answers.Count));
    }

    [Fact]
    public void A_boss_introduction_closes_itself()
    {
        using var game = TestGame.AtHome();
        game.Open<UIHeroIntroduce>();
        game.Wait(2.5f);
        Assert.False(game.IsShowing<UIHeroIntroduce>());
    }

    /// <summary>
    /// The rows fit height / 1920 with a floor of 1: 2400 gives 1.25, while 1600 would give 0.83
    /// and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(2400, 1.25f)]
    [InlineData(1920, 1f)]
    [InlineData(1600, 1f)]
    public void The_boss_close_up_grows_on_tall_screens_and_never_shrinks(float canvasHeight, float scale) =>
        Assert.Equal(scale, UIHeroIntroduce.CloseUpScale(canvasHeight));
}
