/*
 * Builds the English log lines for RewardedAdController: one when an ad is requested, and one for
 * each event that the ad raises.
 */
namespace RacketRoad.Game.Platform.Ads;

/// <summary>The log lines of advertisements.</summary>
internal static class AdLog
{
    public static string NameOf(AdFormat format) =>
        format switch
        {
            AdFormat.RewardedInterstitial => "Rewarded Interstitial",
            AdFormat.AppOpen => "App Open",
            _ => format.ToString(),
        };

    public static string Requesting(AdFormat format) => $"Requesting {NameOf(format)} ad.";

    public static string Describe(AdFormat format, AdEvent what, string detail)
    {
        // The rewarded format is shortened to "Reward ad", so its reward reads "User earned Reward
        // ad reward: ...". The Paid line goes back to NameOf and says "Rewarded ad".
        var ad = format == AdFormat.Rewarded ? "Reward ad" : $"{NameOf(format)} ad";
        // Closed has no arm of its own, so an event added to AdEvent without one here would be
        // logged as "closed."
        return what switch
        {
            AdEvent.Loaded => $"{ad} loaded.",
            AdEvent.FailedToLoad => $"{ad} failed to load with error: {detail}",
            AdEvent.Opening => $"{ad} opening.",
            AdEvent.FailedToShow => $"{ad} failed to show with error: {detail}",
            AdEvent.Impression => $"{ad} recorded an impression.",
            AdEvent.Paid => $"{NameOf(format)} ad received a paid event. ({detail})",
            AdEvent.EarnedReward => $"User earned {ad} reward: {detail}",
            _ => $"{ad} closed.",
        };
    }
}
