using RacketRoad.Game.Data.Inventory;

namespace RacketRoad.Game.Features.Events.Wheel;

/// <summary>
/// Holds back the presentations of units that boxes open while the spins are granted, so that they follow the prize
/// window instead of covering the wheel as it starts to turn.
/// </summary>
internal sealed class HeldReveals
{
    private readonly List<Action<Action?>> held = [];
    private Action? afterShowing;
    private bool isShowing;

    /// <summary>Runs the grant with the box presentations held.</summary>
    public void During(Action grant)
    {
        var gains = GainScreens.Instance;
        var (hero, soldiers) = (gains.HeroFromBox, gains.Soldiers);
        gains.HeroFromBox = (heroId, num, playerExp) =>
            held.Add(then =>
            {
                hero(heroId, num, playerExp);
                then?.Invoke();
            });
        gains.Soldiers = (units, playerExp, fromBox, closed) =>
            held.Add(then => soldiers(units, playerExp, fromBox, closed + then));
        try
        {
            grant();
        }
        finally
        {
            (gains.HeroFromBox, gains.Soldiers) = (hero, soldiers);
        }
    }

    /// <summary>
    /// Shows what was held, in order. The action runs once the last of them has closed; at once when none was held
    /// and none is still showing.
    /// </summary>
    public void Show(Action? then = null)
    {
        afterShowing += then;
        var shows = held.ToList();
        held.Clear();
        if (shows.Count == 0)
        {
            if (!isShowing)
                Finish();
            return;
        }
        isShowing = true;
        for (var i = 0; i < shows.Count; i++)
            shows[i](i == shows.Count - 1 ? Finish : null);
    }

    private void Finish()
    {
        var then = afterShowing;
        (afterShowing, isShowing) = (null, false);
        then?.Invoke();
    }
}
