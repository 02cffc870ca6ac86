using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Graphics;
using RacketRoad.Game.Battle.Merge;

namespace RacketRoad.Tests.Game.Battle.Merge;

public sealed class LockedPlaceTests
{
    /// <summary>
    /// With two trucks the places behind them are locked, and with three the last one; each padlock and its number
    /// must stand clear of the board's buttons, where a tap reaches the padlock and says when its truck joins.
    /// </summary>
    [Theory]
    [InlineData(16, new[] { 2, 3 })]
    [InlineData(35, new[] { 2, 3 })]
    [InlineData(46, new[] { 3 })]
    public void Every_padlock_is_seen_whole_and_a_tap_on_it_says_when_its_truck_joins(int stage, int[] locked)
    {
        using var game = TestGame.AtHome(stage, TestGame.Veteran);
        game.ToBoard();
        var places = MergeController
            .Instance.Node.GetAllInChildren<LockPlane>()
            .Where(place => place.Node.ActiveInHierarchy)
            .ToList();
        Assert.Equal(locked, places.Select(place => place.TeamId).Order());

        foreach (var place in places)
        {
            foreach (var point in Outline(place))
            {
                Assert.True(
                    Screen.Bounds.Contains(point) && UiRoot.Instance.HitTest(point) is null,
                    $"The padlock of truck {place.TeamId + 1} reaches {point}, under {UiRoot.Instance.HitTest(point)}."
                );
            }
            game.Tap(TestGame.OnScreen(Padlock(place).Center));
            var opens = ConstKey.UnlockCar.Row().NumValues[place.TeamId];
            game.ExpectText($"joins the convoy at stage {opens}");
            game.Wait(3);
        }
    }

    private static Bounds Padlock(LockPlane place)
    {
        var padlock = place.Node.Find("padlock")!;
        return padlock.Require<MeshRenderer>().LocalBounds.Transformed(padlock.LocalToWorld);
    }

    /// <summary>The corners of the padlock's box and the reach of its number, on the screen.</summary>
    private static IEnumerable<Vector2> Outline(LockPlane place)
    {
        var (box, view) = (Padlock(place), Camera.Main!.View);
        foreach (var corner in Enumerable.Range(0, 8))
        {
            var pick = new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1);
            yield return TestGame.OnScreen(box.Min + box.Size * pick);
        }
        var number = place.Node.Find("Number")!.Require<WorldText>();
        foreach (var reach in (Vector3[])[view.Right, -view.Right, view.Up, -view.Up])
            yield return TestGame.OnScreen(number.Node.Position + reach * number.Size / 2);
    }
}
