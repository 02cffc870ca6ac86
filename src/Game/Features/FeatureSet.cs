using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Heroes;
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.Features.Mailbox;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Recruiting;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.WorldBoss;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features;

/// <summary>
/// Starts the game with all its features. Each feature tells the framework what it adds (its battle kinds, red dots,
/// jumps, top-bar hooks and portraits made ahead) before the shell begins, so the framework never names a feature.
/// </summary>
public static class FeatureSet
{
    /// <summary>Registers every feature in the current runtime, then starts the game in it.</summary>
    /// <param name="configPath">Tables to use in place of those beside the executable.</param>
    public static GameMain Launch(string? configPath = null)
    {
        Register();
        return GameMain.Launch(configPath);
    }

    /// <summary>
    /// One line a feature: each registers itself with the framework of the current runtime. A game without screens
    /// calls it alone, before anything asks for the player's data.
    /// </summary>
    /// <remarks>Recruiting, the heroes and home add their portraits in that order, which is the order they are made.</remarks>
    public static void Register()
    {
        RecruitingFeature.Register();
        HeroesFeature.Register();
        HomeFeature.Register();
        TutorialFeature.Register();
        UnionFeature.Register();
        ShopFeature.Register();
        ArenaFeature.Register();
        QuestsFeature.Register();
        MailFeature.Register();
        EventsFeature.Register();
        WorldBossFeature.Register();
    }
}
