/*
 * Checks the journal of resource changes: when it sends a batch, what the batch holds, and which
 * records remain for later. Records go in through GameSecurityMgr, mostly by way of Add, and
 * Batches reads back what the wire saw. A batch needs fifty waiting records and, after an earlier
 * one, a pause as well, which LeaveFor supplies. Each restart is followed by a new Wiretap, so
 * Batches then counts only what was sent since.
 */
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Net;
using RacketRoad.Game.Net.Http;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Game.Net;

public sealed class JournalTests : IDisposable
{
    private const RouterMap Route = RouterMap.ResourceChange;
    private static readonly TimeSpan BetweenBatches = TimeSpan.FromSeconds(30);

    private readonly TestGame game = TestGame.AtHome();
    private Wiretap wire;
    /// <summary>
    /// The last amount used. It runs on across restarts within a test, so an amount tells which
    /// record it is.
    /// </summary>
    private int added;

    public JournalTests()
    {
        // The saved journal is deleted before the restart, so that the game comes up with no
        // records waiting and the counts to fifty are exact.
        Settings.DeleteKey("GameSecurity_RecordDic");
        game.Restart();
        wire = new Wiretap();
    }

    private List<ResourceChangeRequest> Batches => wire.Sent<ResourceChangeRequest>(Route);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Batches_start_at_fifty_records_carry_at_most_101_and_the_rest_survive_a_restart()
    {
        Add(49);
        Assert.Empty(Batches);
        Add(1);
        Add(149);
        // Records 51 to 199 are waiting now, well over fifty, but the pause between batches has
        // not passed.
        Assert.Equal(50, Assert.Single(Batches).Datas.Count);

        game.LeaveFor(BetweenBatches);
        Add(1);
        // Record 200 sets off the second batch. It takes the oldest 101 of the 150 waiting, 51 to
        // 151, and leaves 49.
        Assert.Equal(Enumerable.Range(51, 101), Batches[1].Datas.Select(data => (int)data.Num));

        game.Restart();
        wire = new Wiretap();
        Add(1);
        // The 49 left over, 152 to 200, came through the restart, and record 201 makes them fifty.
        Assert.Equal(Enumerable.Range(152, 50), Assert.Single(Batches).Datas.Select(data => (int)data.Num));
    }

    [Theory]
    [InlineData(ErrorCode.UnknownError, true)]
    [InlineData(null, true)]
    [InlineData(ErrorCode.ErrorParamValue, false)]
    [InlineData(ErrorCode.ErrorLostParam, false)]
    public void A_batch_goes_again_unless_the_server_took_it_or_refused_what_it_holds(ErrorCode? reply, bool goesAgain)
    {
        // No code at all is a reply that does not read, as from a server cut off mid-answer.
        wire.Answer(Route, reply is { } code ? Wiretap.Code(code) : new HttpReply(HttpReply.Ok, []));
        Add(50);
        game.LeaveFor(BetweenBatches);
        // A batch that is kept needs only one more record to set it off, and starts at 1 again. A
        // dropped one leaves nothing waiting, so fifty new records are needed and the next batch
        // starts at 51.
        Add(goesAgain ? 1 : 50);
        Assert.Equal(goesAgain ? [1, 1] : [1, 51], Batches.Select(batch => (int)batch.Datas[0].Num));
    }

    [Fact]
    public void A_batch_groups_items_heroes_and_soldiers_with_their_real_values()
    {
        // More than a 32-bit integer can hold, so a narrowed amount would show.
        const long fortune = 5_000_000_000;
        var journal = GameSecurityMgr.Instance;
        journal.AddRecord(ResourceChangeType.Reduce, uid: 7, SoldierData.Soldier(1001, level: 4));
        journal.AddRecord(ResourceChangeType.Reduce, ConstValue.ItemMoney, fortune);
        journal.AddRecord(ResourceChangeType.Add, SoldierData.Hero(10401, level: 2));
        game.Restart();
        wire = new Wiretap();
        // With the three records above, which must survive the restart, this makes fifty.
        Add(47);

        var batch = Assert.Single(Batches);
        // The types follow the groups and not the order of recording: the money, then 47 gems and
        // the hero as 48 additions, then the soldier, though it was recorded first.
        Assert.Equal(
            [ResourceChangeType.Reduce, .. Enumerable.Repeat(ResourceChangeType.Add, 48), ResourceChangeType.Reduce],
            batch.Types_
        );
        Assert.Equal(fortune, batch.Datas[0].Num);
        Assert.Equal([new OwnHero { Id = 10401, Level = 2 }], batch.Heros);
        Assert.Equal(
            [
                new OwnSoldier
                {
                    Uid = 7,
                    Id = 1001,
                    Level = 4,
                },
            ],
            batch.Soldiers
        );
        Assert.Equal(game.Hub.PlatformData.FromPool.Count, batch.Storage.Heros.Count + batch.Storage.Soldiers.Count);
    }

    [Fact]
    public void A_merge_on_the_board_names_both_soldiers()
    {
        game.RestartAt(
            stage: 30,
            hub =>
            {
                TestGame.FillBoard(hub, slots: 0, level: 1);
                for (var slot = 0; slot < 2; slot++)
                    hub.AddSoldierInPos(slot, SoldierData.Soldier(1001, level: 3));
            }
        );
        game.ToBoard();
        // Read before the drag, because the batch must name the soldiers as they were before they
        // merged.
        var pair = game.Hub.PlatformData.Soldiers.Take(2).ToList();
        wire = new Wiretap();
        game.Drag(TestGame.Slot(0), TestGame.Slot(1));
        Add(50);

        // The gems only fill the batch and are listed apart, so the last two soldiers are the
        // merged pair, each at its old level 3.
        var merged = Assert.Single(Batches).Soldiers.TakeLast(2);
        Assert.Equal([(pair[0], 3), (pair[1], 3)], merged.Select(soldier => (soldier.Uid, soldier.Level)));
    }

    /// <summary>Adds records whose amounts count up from 1, and lets any reply arrive.</summary>
    private void Add(int count)
    {
        for (var i = 0; i < count; i++)
            GameSecurityMgr.Instance.AddRecord(ResourceChangeType.Add, ConstValue.ItemGem, ++added);
        game.Step();
    }
}
