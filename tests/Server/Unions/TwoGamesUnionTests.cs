/*
 * Runs the life of a membership through UnionData's own calls, with no pages tapped: found, apply,
 * admit, look up, remove. The two games share the host's server, and UnionData.Instance stands for
 * the one activated last, so each change of side begins with Runtime.Activate. Until turns the
 * model's callbacks into plain return values by playing the game on until the reply comes.
 */
using RacketRoad.Game.Features.Union;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Net;

namespace RacketRoad.Tests.Server.Unions;

/// <summary>Two players' games on one server: one founds a union, the other applies, is admitted and removed.</summary>
public sealed class TwoGamesUnionTests : IDisposable
{
    private readonly TestGame host = TestGame.AtHome(stage: 30);
    private readonly TestGame guest;

    /// <summary>
    /// The guest is built here, not in a field initializer, because it needs the address of the
    /// host's running server.
    /// </summary>
    public TwoGamesUnionTests() =>
        guest = TestGame.AtHome(
            stage: 30,
            options: new TestGameOptions { Seed = 2, ServerAddress = host.ServerAddress }
        );

    public void Dispose()
    {
        // The guest goes first, since it plays on the server that the host owns.
        guest.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_founder_admits_an_applicant_through_the_model_and_removes_it_again()
    {
        host.Runtime.Activate();
        var boss = host.Hub.LoginData.PlayerInfo.Uid;
        // The cups are written straight to the database while the server is down, and it starts
        // again before the union is founded.
        host.StopServer();
        ServerDatabase.ChangeOne(host, $"UPDATE players SET cups = 1600 WHERE uid = '{boss}'");
        host.StartServer();
        var union = Until(
            host,
            (UnionData model, Action<int> done) => model.SendCreateUnion("Night Shift", 7, reply => done(reply.Info.Id))
        );
        Assert.Equal(union, UnionData.Instance.UnionIdRecord);
        // The union's info is fetched first, so that there is a record to copy; the condition is
        // then changed on the copy and sent.
        Until(host, (UnionData model, Action<bool> done) => model.SendGetMyUnionInfo(_ => done(true)));
        var settings = UnionData.Instance.CopyOfMyUnionInfo()!;
        settings.Condition = GuildCondition.Require;
        Until(host, (UnionData model, Action<bool> done) => model.SendChangeUnionInfo(settings, _ => done(true)));

        guest.Runtime.Activate();
        var applicant = guest.Hub.LoginData.PlayerInfo.Uid;
        var isJoin = Until(
            guest,
            (UnionData model, Action<bool> done) => model.SendJoinUnion(union, reply => done(reply.IsJoin))
        );
        Assert.False(isJoin);
        Assert.Equal(0, UnionData.Instance.UnionIdRecord);

        host.Runtime.Activate();
        Assert.True(Until(host, (UnionData model, Action<bool> done) => model.CheckHasApproval(done)));
        Until(
            host,
            (UnionData model, Action<bool> done) =>
                model.SendHandleUnionApply(_ => done(true), isAgree: true, isAll: false, applicant)
        );
        var members = Until(
            host,
            (UnionData model, Action<List<string>> done) =>
                model.SendGetMyUnionInfo(reply => done([.. reply.MemberList.Select(member => member.PlayerId)]))
        );
        Assert.Equal([boss, applicant], members);
        // Asked again after the acceptance: the same check that gave true must now give false, as
        // no application is left.
        Assert.False(Until(host, (UnionData model, Action<bool> done) => model.CheckHasApproval(done)));

        guest.Runtime.Activate();
        var row = Until(guest, (UnionData model, Action<GuildRankInfo?> done) => model.SendGetMyUnionRank(done));
        Assert.Equal((union, 2), (row?.GuildId, row?.MemNum));

        host.Runtime.Activate();
        Until(host, (UnionData model, Action<bool> done) => model.SendKickUnion(applicant, _ => done(true)));
        guest.Runtime.Activate();
        // Until would return at the first answer, but here two come: first the union still known
        // to the guest, then none, which the list below counts as 0.
        var rows = new List<GuildRankInfo?>();
        UnionData.Instance.SendGetMyUnionRank(rows.Add);
        guest.WaitUntil(() => rows.Count == 2, what: "the removed member's second answer");
        Assert.Equal([union, 0], rows.Select(known => known?.GuildId ?? 0));
    }

    /// <summary>Sends through the game's model and plays on until it calls back.</summary>
    private static T Until<T>(TestGame game, Action<UnionData, Action<T>> send)
    {
        // The flag, not the value, marks the reply, so an answer of false or null also ends the
        // wait.
        var answered = false;
        T answer = default!;
        send(
            UnionData.Instance,
            value =>
            {
                (answered, answer) = (true, value);
            }
        );
        game.WaitUntil(() => answered, what: "the union's answer");
        return answer;
    }
}
