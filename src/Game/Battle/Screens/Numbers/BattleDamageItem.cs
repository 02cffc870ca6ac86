using RacketRoad.Engine.Tweening;

namespace RacketRoad.Game.Battle.Screens.Numbers;

/// <summary>Moves a floating number or token, then calls its owner back to remove it. The item must float.</summary>
public sealed class BattleDamageItem(Label text, Image? image = null) : Widget
{
    private const float CashRise = 100;

    /// <summary>How far above the point it is given a boss's damage number starts its rise.</summary>
    public const float BossNumberStart = 300;

    /// <summary>How far above the point it is given a boss's damage number ends its rise.</summary>
    public const float BossNumberEnd = 450;
    private static readonly Vector3 RewardIcon = new(350, 900, 0);
    private static readonly Vector2 RewardIconInset = new(193, 64);

    /// <summary>The point at <paramref name="t"/> of an arc that rises <paramref name="height"/> above the straight line.</summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t) =>
        Vector3.Lerp(start, end, t) + Vector3.UnitY * (4 * height * (t - t * t));

    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t) =>
        Parabola(start.WithZ(0), end.WithZ(0), height, t).XY();

    /// <summary>A cash label rises from where it stands and fades.</summary>
    public void PlayAnim(Action endAction)
    {
        text.Color = text.Color with { A = 1 };
        var motion = Tween
            .Sequence(this)
            .Append(Node.TweenLocalMoveY(Node.LocalPosition.Y + CashRise, 0.8f))
            .Join(text.TweenAlpha(0, 2))
            .OnComplete(endAction);
        if (image is null)
            return;
        image.Color = image.Color with { A = 1 };
        motion.Join(image.TweenAlpha(0, 1));
    }

    /// <summary>A damage number rises over the boss and fades.</summary>
    public void PlayAnimForHeader(Vector3 bossPos, Action endAction)
    {
        Node.LocalPosition = bossPos + Vector3.UnitY * BossNumberStart;
        text.Color = text.Color with { A = 1 };
        Tween
            .Sequence(this)
            .Append(Node.TweenLocalMoveY(bossPos.Y + BossNumberEnd, 0.5f))
            .Join(text.TweenAlpha(0, 3))
            .OnComplete(endAction);
    }

    /// <summary>A token leaps from the boss, lies a moment, and flies to the reward icon of the boss's header.</summary>
    public void WorldBossDropRespect(
        Vector3 bossPos,
        Action endAction,
        Vector3 endPos,
        float height,
        RectNode? header = null
    )
    {
        var icon = header is null ? RewardIcon : (header.Size / 2 - RewardIconInset).WithZ(0);
        Node.LocalPosition = bossPos;
        Tween
            .Sequence(this)
            .Append(
                Tween
                    .Value(this, 0, 1, 1, t => Node.LocalPosition = Parabola(bossPos, endPos, height, t))
                    .SetEase(Ease.Linear)
            )
            .AppendInterval(0.5f)
            .Append(Node.TweenLocalMove(icon, 1))
            .OnComplete(endAction);
    }

    public void RemoveItem() => Node.Destroy();
}
