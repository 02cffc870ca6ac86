using System.Globalization;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Arrange;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Features.Arena.Results;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Server.Arena;

/// <summary>Two players' games, each with a folder of its own, on one server: they meet in its arena.</summary>
public sealed class TwoGamesTests : IDisposable
{
    private const string HostName = "Lucky_Lou";

    private readonly TestGame host = TestGame.AtHome(
        stage: 30,
        hub => TestGame.FillBoard(hub, slots: 12, level: 4, squadsOnly: true)
    );
    private readonly TestGame guest;

    public TwoGamesTests() =>
        guest = TestGame.AtHome(
            stage: 30,
            options: new TestGameOptions { Seed = 2, ServerAddress = host.ServerAddress }
        );

    public void Dispose()
    {
        guest.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Each_sees_the_other_in_the_ranking_and_fights_its_saved_defence()
    {
        // Entering the arena saves the board as the defence team, since the server has no power for it yet.
        var hostId = EnterHub(host);
        var defence = Slots(host.Hub.PlatformData);
        Renamed(host, HostName);
        var guestId = EnterHub(guest);

        Assert.Equal(HostName, Ranked(guest).Single(row => row.PlayerID == hostId).PlayerName);
        Assert.Contains(Ranked(host), row => row.PlayerID == guestId);
        host.Runtime.Activate();
        host.Tap("UIMainTab/TabMap");
        host.WaitUntil(() => !host.IsShowing<UIArena>());
        host.Tap("UIMainTab/TabArena");
        host.WaitFor<UIArena>();
        host.ExpectText(HostName);

        guest.Runtime.Activate();
        guest.Tap("UIArena/BtnFight");
        guest.WaitFor<UIArenaDareDialog>();
        guest.ExpectText(HostName);
        var row = Enumerable.Range(0, 5).First(i => guest.TextOf($"UIArenaDareDialog/{i}/PlayerName") == HostName);
        var tickets = ArenaData.Instance.GetTicketNum();
        guest.Tap($"UIArenaDareDialog/{row}/ChallengeBtn");
        guest.WaitFor<UIBattleArrangeArena>();
        guest.WaitForBoard();
        Assert.Equal(hostId, ArenaData.Instance.EnemyPlayerInfo.PlayerID);
        Assert.Equal(defence, Slots(TeamController.Instance.EnemyList!));

        guest.Tap("UIBattleArrangeArena/BtnFight");
        guest.WaitUntil(() => StageManager.IsFighting, what: "the fight to start");
        Assert.Equal(tickets - 1, ArenaData.Instance.GetTicketNum());
        guest.WaitUntil(() => !StageManager.IsFighting, StageManager.TimeLimit + 10);
        var isWin = StageManager.GetPlayerUnit() > 0;
        // The result dialog reports the fight and shows the cups that it moved.
        var dialog = isWin ? nameof(UIArenaDareBattleVictoryDialog) : nameof(UIArenaDareBattleFailDialog);
        guest.WaitFor(dialog);
        var sign = isWin ? "+" : "-";
        guest.WaitUntil(() => guest.Texts.Any(text => text.StartsWith(sign, StringComparison.Ordinal)), 12);
        var shown = guest.Texts.First(text => text.StartsWith(sign, StringComparison.Ordinal));
        guest.Tap($"{dialog}/nextBtn");
        guest.WaitFor<UIArena>();
        var attack = Assert.Single(Records(guest));
        Assert.Equal((hostId, isWin, false), (attack.PlayerID, attack.IsWin, attack.IsBeFight));
        Assert.Equal(sign + attack.CupChange.ToString(CultureInfo.InvariantCulture), shown);

        var defended = Assert.Single(Records(host));
        Assert.Equal((guestId, !isWin, true), (defended.PlayerID, defended.IsWin, defended.IsBeFight));
    }

    /// <summary>Opens the arena tab and waits for the season's answer; the player's arena id.</summary>
    private static string EnterHub(TestGame game)
    {
        game.Runtime.Activate();
        game.Tap("UIMainTab/TabArena");
        game.WaitUntil(() => ArenaData.Instance.SelfPlayerInfo.PlayerID.Length > 0);
        // The defence team goes out as the hub shows; its answer comes a frame or two later.
        game.WaitUntil(() => game.Hub.LoginData.PlayerInfo.BattlePower == game.Hub.GetBattlePower());
        return ArenaData.Instance.SelfPlayerInfo.PlayerID;
    }

    private static List<ArenaRecord> Records(TestGame game)
    {
        game.Runtime.Activate();
        List<ArenaRecord>? records = null;
        ArenaData.Instance.GetArenaRecord(list => records = list);
        game.WaitUntil(() => records is not null);
        return records!;
    }

    private static void Renamed(TestGame game, string name)
    {
        game.Runtime.Activate();
        var renamed = false;
        ArenaData.Instance.SavePlayerName(name, () => renamed = true);
        game.WaitUntil(() => renamed);
    }

    /// <summary>The region's ranking as far as the hub pages it.</summary>
    private static List<ArenaRank> Ranked(TestGame game)
    {
        game.Runtime.Activate();
        List<ArenaRank> rows = [];
        for (var page = 0; page < UIArena.MaxRows / UIArena.PageRows; page++)
        {
            List<ArenaRank>? got = null;
            ArenaData.Instance.SendGetArenaRankList(rows.Count, UIArena.PageRows, list => got = list);
            game.WaitUntil(() => got is not null);
            rows.AddRange(got!);
            if (got!.Count < UIArena.PageRows)
                break;
        }
        return rows;
    }

    private static List<(int Id, int Level)> Slots(PlatFormData board) =>
        [
            .. board.MakeWithEnemy(SoldierType.Hero).Select(slot => (slot.SoldierId, slot.Level)),
            .. board.MakeWithEnemy(SoldierType.Soldier).Select(slot => (slot.SoldierId, slot.Level)),
        ];
}
