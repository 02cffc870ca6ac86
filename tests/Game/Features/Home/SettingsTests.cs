/*
 * Drives the settings page by taps from the home map and checks what it does when the platform
 * lacks a feature. PlatformServices.Instance describes the device and the build, so a test that
 * changes it does so before the page is opened. App.Instance.UrlRequested shows which address the
 * game asks the desktop to open.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Platform;

namespace RacketRoad.Tests.Game.Features.Home;

public sealed class SettingsTests
{
    /// <summary>
    /// No handler is added to UrlRequested here, so the feedback button is expected to answer with
    /// the support address as text on the screen.
    /// </summary>
    [Fact]
    public void Feedback_answers_on_a_desktop_without_mail_and_no_button_leads_to_a_missing_page()
    {
        using var game = TestGame.AtHome();
        (PlatformServices.Instance.CommunityPageUrl, PlatformServices.Instance.SocialPageUrl) = (null, null);
        game.Tap("UIMainMap/BtnSetting");
        game.Tap("UISettingPrepositionDialog/BtnSetting");
        Assert.False(game.IsActive("UISetting/BtnCommunity"));
        Assert.False(game.IsActive("UISetting/BtnSocial"));
        game.Tap("UISetting/BtnFeedback");
        game.ExpectText(Loc.Format("UISetting/WriteToUs", PlatformServices.Instance.SupportAddress));
    }

    [Fact]
    public void Feedback_hands_the_desktop_a_letter_to_the_support_address()
    {
        using var game = TestGame.AtHome();
        var asked = new List<string>();
        App.Instance.UrlRequested += asked.Add;
        game.Tap("UIMainMap/BtnSetting");
        game.Tap("UISettingPrepositionDialog/BtnSetting");
        game.Tap("UISetting/BtnFeedback");
        Assert.Equal(["mailto:" + PlatformServices.Instance.SupportAddress], asked);
    }

    [Theory]
    [InlineData("BtnCommunity")]
    [InlineData("BtnSocial")]
    public void A_page_that_the_build_names_is_opened(string button)
    {
        using var game = TestGame.AtHome();
        var (community, news) = ("https://example.org/gang", "https://example.org/news");
        (PlatformServices.Instance.CommunityPageUrl, PlatformServices.Instance.SocialPageUrl) = (community, news);
        var asked = new List<string>();
        App.Instance.UrlRequested += asked.Add;
        game.Tap("UIMainMap/BtnSetting");
        game.Tap("UISettingPrepositionDialog/BtnSetting");
        game.Tap($"UISetting/{button}");
        // The list must hold one address only, so a second request or the other button's page
        // fails the test.
        Assert.Equal([button == "BtnCommunity" ? community : news], asked);
    }

    /// <summary>
    /// The tap flips the stored value whether or not the device can honour it; the note on the page
    /// and the message after the tap appear only when it cannot.
    /// </summary>
    [Theory]
    [InlineData("Vibration", false)]
    [InlineData("Notification", false)]
    [InlineData("Vibration", true)]
    [InlineData("Notification", true)]
    public void A_switch_that_the_device_cannot_honour_is_kept_and_says_so(string name, bool deviceCan)
    {
        using var game = TestGame.AtHome();
        var services = PlatformServices.Instance;
        (services.CanVibrate, services.CanNotify) = (deviceCan, deviceCan);
        var player = game.Hub.PlayerData;
        // A delegate, not a value, so that the same setting is read afresh after the tap and
        // compared with the earlier reading.
        Func<bool> stored = name == "Vibration" ? () => player.IsVibrateOn : () => player.IsNotificateOn;
        var before = stored();
        game.Tap("UIMainMap/BtnSetting");
        game.Tap("UISettingPrepositionDialog/BtnSetting");

        Assert.Equal(!deviceCan, game.IsActive($"UISetting/Note{name}"));
        game.Tap($"UISetting/Btn{name}");
        Assert.Equal(!before, stored());
        var told = Loc.Get(name == "Vibration" ? "UISetting/NoVibration" : "UISetting/NoNotices");
        Assert.Equal(!deviceCan, game.Texts.Contains(told));
    }
}
