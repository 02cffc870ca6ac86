using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Tweening;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Screens.Numbers;

namespace RacketRoad.Game.Battle.Merge.Purchase;

/// <summary>The ball that carries a bought card to its slot, or to the bag.</summary>
public static class CardFlight
{
    public const float JunpTime = 0.5f;

    private static readonly Vector3 Bag = new(-400, 230 - Screen.Height / 2f, 0);

    /// <param name="ball">A floating piece of a panel that covers the screen.</param>
    /// <param name="bag">Where it lands without a slot, if not at the usual place.</param>
    public static void Fly(RectNode ball, GridData? grid, Vector3? bag = null)
    {
        var start = ball.LocalPosition;
        var end = grid is null
            ? bag ?? Bag
            : CameraUtil.WorldToScreenPoint(ball.Parent!, TeamPos.Instance.GetGridPosById(grid.SlotIndex));
        var height = Math.Min(Math.Abs(end.Y) + 50, 1000);
        ball.SetActive(true);
        Tween
            .Value(ball, 0, 1, JunpTime, t => ball.LocalPosition = BattleDamageItem.Parabola(start, end, height, t))
            .SetEase(Ease.Linear);
    }
}
