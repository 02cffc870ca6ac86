using RacketRoad.Game.Features.Arena.Arrange;
using RacketRoad.Game.Features.Arena.Cards;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Features.Arena.Records;
using RacketRoad.Game.Features.Arena.Reports;
using RacketRoad.Game.Features.Arena.Results;
using RacketRoad.Game.Features.Arena.Seasons;

namespace RacketRoad.Playtest.Monkey;

/// <summary>
/// The arena's screens that a player can reach, so that a run tells which of them it never came to. The challenge
/// list's offer of more tickets is a part of the list, in two forms: the sale itself with the premium pass, the way to
/// the pass without it.
/// </summary>
public static class ArenaReach
{
    public const string TicketSale = "UIArenaDareDialog/btnBuy";
    public const string PassOffer = "UIArenaDareDialog/btnGoto";

    public static readonly string[] All =
    [
        nameof(UIArena),
        nameof(UIArenaDareDialog),
        TicketSale,
        PassOffer,
        nameof(UIArenaMatchingDialog),
        nameof(UIBattleArrangeArena),
        nameof(UIBattleArrangeArenaDefense),
        nameof(UIBattleArrangeMirror),
        nameof(UIArenaDareBattleVictoryDialog),
        nameof(UIArenaDareBattleFailDialog),
        nameof(UIArenaBattleReportDialog),
        nameof(UIArenaBattleReportDetailsDialog),
        nameof(UIArenaRewards),
        nameof(UIArenaMasterRank),
        nameof(UIArenaLastSeason),
        nameof(UIArenaDesc),
        nameof(UIArenaRecord),
        nameof(UIArenaPlayerInfoDialog),
        nameof(UIArenaRenameDialog),
    ];

    /// <summary>The offer's forms on show now, by the button that each one alone carries.</summary>
    public static IEnumerable<string> OffersShown(TestGame game) =>
        ((string[])[TicketSale, PassOffer]).Where(game.CanTap);
}
