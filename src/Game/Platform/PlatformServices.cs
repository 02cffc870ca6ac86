using RacketRoad.Game.Platform.Ads;
using RacketRoad.Game.Platform.Bridge;
using RacketRoad.Game.Platform.Purchases;
using RacketRoad.Game.Platform.StandIn;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Platform;

/// <summary>
/// What the device provides to the game. By default these are the desktop stand-ins, which charge
/// nothing and send nothing anywhere; a port or a test swaps them before the game starts.
/// </summary>
public sealed class PlatformServices : Singleton<PlatformServices>
{
    /// <summary>Without one, queries give their defaults and no callback ever comes.</summary>
    public INativeSide? NativeSide { get; set; } = new DesktopSide();

    public IBilling Billing { get; set; } = new DesktopBilling();

    public IAdNetwork AdNetwork { get; set; } = new DesktopAds();

    public AdSettings AdSettings { get; set; } = new();

    public string SupportAddress { get; set; } = "support@racketroad.example";

    /// <summary>The players' community page, where a build has one; without it the settings show no button for it.</summary>
    public string? CommunityPageUrl { get; set; }

    /// <summary>The privacy policy that the subscription's offer links to, where a build has one.</summary>
    public string? PrivacyPolicyUrl { get; set; }

    /// <summary>The news page, where a build has one.</summary>
    public string? SocialPageUrl { get; set; }

    /// <summary>Whether the device can vibrate; a desktop cannot, and the settings tell the player so.</summary>
    public bool CanVibrate { get; set; }

    /// <summary>Whether the device can show the game's notifications; a desktop cannot, and the settings say so.</summary>
    public bool CanNotify { get; set; }

    /// <summary>Whether the device has a store page to rate the game on; a desktop has none, and the prompt says so.</summary>
    public bool CanRate { get; set; }
}
