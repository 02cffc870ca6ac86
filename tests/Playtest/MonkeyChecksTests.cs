/*
 * Runs the checks that automated play relies on against a live TestGame, to prove that they both
 * pass and fail when they should. Two tests drive Invariants.CheckRestart, one with a save that
 * must come back equal and one with a value altered behind the last write. The third breaks one
 * balance at a time through the Overdrawn table and expects Invariants.Check to name it. Its rows
 * share one save record, so a row must be put back to its sound value before the next is tried.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Recruiting;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.WorldBoss;
using RacketRoad.Playtest.Monkey;

namespace RacketRoad.Tests.Playtest;

public sealed class MonkeyChecksTests
{
    [Fact]
    public void A_restart_passes_when_the_disk_holds_the_record_the_game_quit_with()
    {
        using var game = TestGame.AtHome(30, TestGame.Veteran);
        game.Hub.PlayerData.Stage = 31;
        Invariants.CheckRestart(game, TimeSpan.FromHours(2));
        Assert.Equal(31, game.Hub.PlayerData.Stage);
    }

    [Fact]
    public void A_change_made_after_the_last_write_fails_the_restart_by_the_key_that_differs()
    {
        using var game = TestGame.AtHome(30, TestGame.Veteran);
        // After the game's own write on quitting, as a late handler of the quit would: it never reaches the disk.
        App.Instance.Quitting += () => game.Hub.PlayerData.BuyCardCount = 7;
        var failure = Assert.Throws<PlaytestException>(() => Invariants.CheckRestart(game, TimeSpan.Zero));
        Assert.Contains("The save read back after quitting differs", failure.Message);
        // The failure names the key under which the value is saved, not the property: BuyCardCount
        // is reported as draw_soldier_times.
        Assert.Contains("draw_soldier_times", failure.Message, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Each balance, put below zero in the save in turn and then put back, as the broken rule names it.</summary>
    private static readonly (string Balance, Action<SaveData, int> Set, int Bad, int Sound)[] Overdrawn =
    [
        ("arena tickets", (record, value) => record.Part<ArenaSave>().ArenaTicket = value, -1, 0),
        ("arena tickets left to buy today", (record, value) => record.Part<ArenaSave>().ArenaAddTicket = value, -3, 0),
        ("union member battles", (record, value) => record.Part<UnionSave>().UnionBattleMemberNum = value, -1, 5),
        ("tavern experience", (record, value) => record.Part<RecruitingSave>().DrawHeroTimes = value, -40, 0),
        (
            "hero box advertisements left today",
            (record, value) => record.Part<RecruitingSave>().HeroStageBoxAd = new(AdStamp: 0, AdCnt: value),
            4,
            3
        ),
        (
            "cash boosts left today",
            (record, value) =>
                record.Part<ShopSave>().CashBoost = record.Part<ShopSave>().CashBoost with { TodayUseTimes = value },
            41,
            40
        ),
    ];

    [Fact]
    public void A_balance_below_zero_fails_the_check_by_its_name()
    {
        using var game = TestGame.AtHome(120, TestGame.Veteran);
        var record = game.Hub.GetSaveData();
        // The untouched record has to pass first, or a throw inside the loop would prove nothing
        // about the row being tried.
        Invariants.Check(game);
        foreach (var (balance, set, bad, sound) in Overdrawn)
        {
            set(record, bad);
            var failure = Assert.Throws<PlaytestException>(() => Invariants.Check(game));
            // The match stops at the minus sign because the rows store different things. An arena
            // ticket count of -1 is itself the balance, while 4 advertisements is a count upwards
            // that must still be reported as a negative balance.
            Assert.Contains($"The balance of {balance} is -", failure.Message);
            set(record, sound);
            Invariants.Check(game);
        }

        // The boss's challenges are the server's count, as its last entry told the game.
        WorldBossData.Instance.SendEnterBoss(null);
        // The entry's reply arrives while the game runs, so BossInfo may be null until this wait
        // ends; the next line dereferences it.
        game.WaitUntil(() => WorldBossData.Instance.BossInfo is not null, what: "the boss's entry");
        WorldBossData.Instance.BossInfo!.LeftTimes = -1;
        var overdrawn = Assert.Throws<PlaytestException>(() => Invariants.Check(game));
        Assert.Contains("The balance of world boss challenges is -1.", overdrawn.Message);
    }
}
