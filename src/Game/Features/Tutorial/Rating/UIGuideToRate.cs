/*
 * Follow-up to a five-star score: the commit button tries the store and then ends the prompt,
 * while Later and the close button end it directly.
 */
using RacketRoad.Game.Platform;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial.Rating;

/// <summary>Invites a happy player to rate the game in the store.</summary>
public sealed class UIGuideToRate() : RatingPanel("ui_rate_guide")
{
    private Button Cancel = null!,
        Commit = null!;

    protected override Node Layout() =>
        Prompt(
            Sprites.IconHeart,
            Kit.Button(ButtonStyle.Neutral, Texts.UIGuideScore.Later, out Cancel),
            Kit.Button(ButtonStyle.Main, Texts.UIGuideToRate.Commit, out Commit)
        );

    protected override void OnInit()
    {
        base.OnInit();
        Cancel.Clicked += Finish;
        Commit.Clicked += Rate;
        Commit.Clicked += Finish;
    }

    /// <summary>
    /// Where CanRate is false the player gets a toast instead, and Finish still runs afterwards, so
    /// the prompt does not return for another try.
    /// </summary>
    private static void Rate()
    {
        if (PlatformServices.Instance.CanRate)
            NativeSupport.Instance.ToRate();
        else
            UIHelp.Toast(Texts.UIGuideToRate.NoStore);
    }
}
