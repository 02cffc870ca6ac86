using RacketRoad.Game.Features.WorldBoss.Hud;
using RacketRoad.Game.Features.WorldBoss.Panels;
using RacketRoad.Game.Features.WorldBoss.Results;

namespace RacketRoad.Playtest.Monkey;

/// <summary>The world boss's screens that a player can reach, so that a run tells which of them it never came to.</summary>
public static class BossReach
{
    public static readonly string[] All =
    [
        nameof(UiBossMain),
        nameof(UIBossDesc),
        nameof(UIBossExchange),
        nameof(UIBossLog),
        nameof(UIBossRank),
        nameof(UIBattleArrangeHeader),
        nameof(UIBattleHeader),
        nameof(UIBattleDamge),
        nameof(UIBattleHeaderDrop),
        nameof(UIVictoryHeaderLayer),
    ];
}
