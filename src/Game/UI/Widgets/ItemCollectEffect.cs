using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Effects;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.UI;

/// <summary>Icons of a currency that pop out around a spot, hover, and fly to their counter one after another.</summary>
public sealed class ItemCollectEffect(CollectType collectType, string sprite) : Widget
{
    private const float CreateStagger = 0.03f;
    private const float FlyStagger = 0.04f;
    private const float StayTime = 0.7f;
    private const float FlyTime = 0.5f;
    private const float BurstTime = 0.8f;
    private const float HoverScale = 1.4f;
    private const float IconSize = 80;
    private const float SpotSpacing = 56;
    private const float GoldenAngle = 2.39996f;

    private static readonly SprayRecipe Burst = new(Sprites.Sparkle, Count: 6, Life: 0.5f, Size: 44)
    {
        Reach = 70,
        Spin = 180,
    };

    /// <summary>The amounts above which one more icon flies, and the sound of an arrival.</summary>
    // csharpier-ignore
    private static readonly Dictionary<CollectType, (int[] Thresholds, string? Sound)> Kinds = new()
    {
        [CollectType.Cash] = ([1, 5, 11, 19, 29, 39, 49, 69, 89, 119, 149, 179, 239, 299], Sounds.CashCollectEnd),
        [CollectType.Gem] = ([2, 5, 11, 19, 29, 39, 49, 69, 89, 119, 149, 179, 239, 299], Sounds.GemCollectEnd),
        [CollectType.Honor] = ([2, 5, 11, 19, 29, 39, 49, 69, 89, 119, 149, 179, 239, 299], Sounds.PrestigeCollectEnd),
        [CollectType.Level] = ([2, 5, 12, 19, 29, 39, 49, 69, 89, 119, 149, 179, 239, 299], Sounds.PlayerExpCollectEnd),
        [CollectType.Pass] = ([1, 2, 3, 4], Sounds.BattlePassCollectEnd),
        [CollectType.UnionCoin] = ([2, 5, 12, 50, 100, 200, 500, 1000, 2000], null),
        [CollectType.Chip] = ([1, 3, 6, 9, 18, 50, 100, 200, 500], Sounds.PlayerExpCollectEnd),
    };

    private readonly (int[] Thresholds, string? Sound) kind = Kinds.GetValueOrDefault(collectType, ([], null));

    /// <summary>Makes an effect in the middle of <paramref name="parent"/>; move its node to start it elsewhere.</summary>
    public static ItemCollectEffect Create(CollectType type, string sprite, RectNode parent) =>
        parent
            .AddChild(new RectNode(nameof(ItemCollectEffect)) { Floats = true })
            .Add(new ItemCollectEffect(type, sprite));

    /// <summary>Plays for an amount. Plays may overlap.</summary>
    /// <param name="counter">Where the icons fly to.</param>
    /// <param name="isShowBao">Whether each ends in a burst.</param>
    /// <param name="isDestroy">Whether the effect destroys itself once no icon is left.</param>
    /// <returns>How long the play lasts, in seconds.</returns>
    public float ShowCollectAnim(long amount, Node counter, bool isShowBao = true, bool isDestroy = true)
    {
        var last = kind.Thresholds.Count(threshold => threshold < amount);
        var spots = NumberUtil.GetRandomIndexArray(kind.Thresholds.Length + 1);
        var target = Node.InverseTransformPoint(counter.Position).WithZ(0);
        for (var turn = last; turn >= 0 && Node.ActiveInHierarchy; turn--)
            ShowOneAnim(turn, Spot(spots[turn]), target, isShowBao, isDestroy);
        return (CreateStagger + FlyStagger) * last + StayTime + FlyTime + BurstTime;
    }

    protected override void OnDisable() => Node.DestroyChildren();

    /// <summary>The spots wind outward like the seeds of a sunflower, so they never crowd.</summary>
    private static Vector3 Spot(int index)
    {
        var (sin, cos) = MathF.SinCos(index * GoldenAngle);
        return new Vector3(cos, sin, 0) * SpotSpacing * MathF.Sqrt(index);
    }

    private void ShowOneAnim(int turn, Vector3 spot, Vector3 target, bool isShowBao, bool isDestroy)
    {
        var icon = Node.AddChild(new RectNode("Icon") { Size = new(IconSize), LocalScale = new(0.01f) });
        var image = icon.Add(new Image { SpriteName = sprite });
        icon.LocalEulerAngles = new Vector3(0, 0, Rng.Range(-40f, 40f));
        icon.TweenSpin(new Vector3(0, 0, -360), StayTime + FlyTime);
        Tween
            .Sequence(icon)
            .AppendInterval(CreateStagger * turn)
            .Append(icon.TweenLocalMove(spot, StayTime))
            .Join(icon.TweenScale(HoverScale, StayTime))
            .AppendInterval(FlyStagger * turn)
            .Append(icon.TweenLocalMove(target, FlyTime))
            .Join(icon.TweenScale(1, FlyTime))
            .AppendCallback(Arrive)
            .AppendInterval(BurstTime)
            .OnComplete(Finish);

        void Arrive()
        {
            image.Enabled = false;
            if (isShowBao)
                icon.Add(new Spray(Burst));
            AudioMgr.Instance.PlaySound(kind.Sound);
        }

        void Finish()
        {
            icon.Destroy();
            if (isDestroy && Node.ChildCount == 0)
                Node.Destroy();
        }
    }
}
