using RacketRoad.Engine.Core;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Net;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena;

/// <summary>
/// What the arena adds to the game: its battle kinds, its home tab and the jump to it, the console's command for
/// tickets, and its tickets, records and duellists for other features.
/// </summary>
public sealed class ArenaFeature : IArenaTickets, IArenaRecords, IDuellists
{
    public string PlayerName => ArenaData.Instance.SelfPlayerInfo.PlayerName;

    public string EnemyName => ArenaData.Instance.EnemyPlayerInfo.PlayerName;

    public static void Register()
    {
        SaveData.Register<ArenaSave>(saved => ArenaData.Instance.ReadLocalData(saved));
        SignInFollowUps.Instance.Settlements.Add(() => ArenaData.Instance.SettlePendingClaims());
        var arena = new ArenaFeature();
        Runtime.Set<IArenaTickets>(arena);
        Runtime.Set<IArenaRecords>(arena);
        Runtime.Set<IDuellists>(arena);
        Runtime.Set<IBattleReports>(new Reports.BattleReports());
        BattleModes.Instance.Register(new ArenaMode(), new ArenaDefenseMode(), new MirrorMode());
        HomeTabs.Instance.Add(
            new HomeTab(TabToggles.TabArena, typeof(UIArena), Sprites.UnlockArena)
            {
                Entrance = Entrance.Arena,
                ReopensWhenShown = true,
            }
        );
        Jumps.Instance.Destinations[JumpDes.Arena] = () => ListenerType.OnChangeMainTab.Fire(TabToggles.TabArena);
        FeatureCheats.Instance.Amounts["ticket"] = amount =>
        {
            // After the day's refill, which would otherwise replace them at the next look. They are the device's
            // alone: the server keeps its own count, refuses a challenge past it, and its next reply replaces them.
            ArenaData.Instance.GetTicketNum();
            ArenaData.Instance.AddTicket(int.CreateSaturating(amount));
        };
    }

    /// <summary>The pass's tickets, on the device at once and on the server, which counts them once a day.</summary>
    public void AddPremiumPassTickets()
    {
        ArenaData.Instance.AddTicket(ArenaData.PremiumPassTickets);
        ArenaData.Instance.ClaimPassTickets();
    }

    public bool HasEnteredMasterRank => ArenaData.Instance.HasEnterMasterRank;

    public void ReportFullStarHeroes(int count) => ArenaData.Instance.SavefullStarHero(count);
}
