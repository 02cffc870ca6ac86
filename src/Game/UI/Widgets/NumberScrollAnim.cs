using RacketRoad.Engine.Timing;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.UI;

/// <summary>Rolls the number on its node's label up or down to a new value.</summary>
public sealed class NumberScrollAnim : Component
{
    private Roll? roll;
    private float elapsed;
    private float sinceShown;

    /// <summary>The length of a roll, in seconds.</summary>
    public float DuringTime { get; set; } = 0.8f;

    /// <summary>The least time between two changes of the text.</summary>
    public float IntervalTime { get; set; } = 0.05f;

    /// <param name="isShowUnit">Whether large numbers are shortened, as 1.23M.</param>
    public void OnUpdateNumber(long from, long to, string prefix = "", bool isShowUnit = true) =>
        (roll, elapsed, sinceShown) = (new Roll(from, to, prefix, isShowUnit), 0, 0);

    /// <summary>The text keeps what it shows.</summary>
    public void OnStopAnim() => roll = null;

    protected override void OnDisable() => OnStopAnim();

    protected override void Update()
    {
        if (roll is null)
            return;
        elapsed += Time.Delta;
        sinceShown += Time.Delta;
        var isOver = elapsed >= DuringTime;
        if (!isOver && sinceShown <= IntervalTime)
            return;
        sinceShown = 0;
        Node.Require<Label>().Text = roll.TextAt(isOver ? 1 : elapsed / DuringTime);
        if (isOver)
            OnStopAnim();
    }

    private sealed record Roll(long From, long To, string Prefix, bool IsShowUnit)
    {
        public string TextAt(double progress)
        {
            var moved = Math.Max(1, (long)(Math.Abs(To - From) * progress));
            var number = From + Math.Sign(To - From) * moved;
            return Prefix + (IsShowUnit ? NumberUtil.UnitFormat(number) : number.ToString());
        }
    }
}
