using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Platform;

namespace RacketRoad.Tests.Game.Features.Home;

public sealed class SettingsTests
{
    [Theory]
    [InlineData("BtnFeedback", "UISetting/WriteToUs")]
    [InlineData("BtnCommunity", "UISetting/NoPage")]
    [InlineData("BtnSocial", "UISetting/NoPage")]
    public void The_ways_to_reach_us_answer_on_a_desktop_without_mail_or_pages(string button, string answer)
    {
        using var game = TestGame.AtHome();
        game.Tap("UIMainMap/BtnSetting");
        game.Tap("UISettingPrepositionDialog/BtnSetting");
        game.Tap($"UISetting/{button}");
        game.ExpectText(Loc.Format(answer, PlatformServices.Instance.SupportAddress));
    }
}
