using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Battle;

/// <summary>How an arena fight ends once one side has all but won it.</summary>
public sealed class DuelEndingTests
{
    private const int Slugger = 1002;
    private const int Dealer = 10301;

    /// <summary>The survivors of one side that many times the other's make a fight as good as won.</summary>
    private const int Overwhelming = 10;

    private const float MostSecondsToFinish = 10;

    /// <summary>
    /// Sluggers fight on foot and go for the riders of trucks; a rival whose last man rides his own hero's car must
    /// still be reached, or the fight stands still while he picks them off one by one.
    /// </summary>
    [Fact]
    public void A_duel_ends_soon_after_one_side_has_ten_times_the_others_survivors()
    {
        using var game = TestGame.AtHome(
            stage: 27,
            hub =>
            {
                TestGame.FillBoard(hub, slots: 0, level: 1);
                foreach (var uid in hub.PlatformData.Heroes.Where(uid => uid != 0).ToList())
                    hub.DownUnit(uid);
                for (var slot = 0; slot < hub.GetUnlockTeamNum() * GameDataMgr.GridCount; slot++)
                    hub.AddSoldierInPos(slot, SoldierData.Soldier(Slugger, level: 3));
            }
        );
        UILoadManager.Instance.HidePanel<UIMainTab>();
        game.TakeOfferedRival();
        BattleModes
            .Instance.Get<ArenaMode>()
            .Enter([SoldierData.Hero(Dealer, level: 3)], [.. Enumerable.Repeat(SoldierData.Soldier(0), 32)]);
        game.WaitForBoard();
        game.StartFight();

        float? overwhelmedAt = null;
        var seconds = 0f;
        while (StageManager.IsFighting && seconds < StageManager.TimeLimit)
        {
            game.Step();
            seconds += Time.Delta;
            var (ours, theirs) = (Survivors(ActorType.Player), Survivors(ActorType.Enemy));
            if (
                overwhelmedAt is null
                && Math.Min(ours, theirs) > 0
                && Math.Max(ours, theirs) >= Overwhelming * Math.Min(ours, theirs)
            )
                overwhelmedAt = seconds;
        }

        Assert.NotNull(overwhelmedAt);
        Assert.False(StageManager.IsFighting, $"Still fighting after {seconds:0} s.");
        Assert.InRange(seconds - overwhelmedAt.Value, 0, MostSecondsToFinish);
    }

    private static int Survivors(ActorType side)
    {
        var count = 0;
        foreach (var unit in GameManager.GetGroup(side))
        {
            if (unit.IsValid())
                count++;
        }
        return count;
    }
}
