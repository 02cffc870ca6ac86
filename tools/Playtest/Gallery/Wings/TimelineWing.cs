/*
 * Turns each name in Films into an exhibit that hides the shown panels, instantiates the film and
 * starts its OpeningTimeline. All share one settle of 3.8 seconds, so a film added to the array
 * must suit that moment.
 */
using RacketRoad.Engine.Loading;
using RacketRoad.Game.Battle.Cameras;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The films played after certain stages, each shortly before its end.</summary>
public sealed class TimelineWing : IWing
{
    private static readonly string[] Films =
    [
        Models.UnlockTavern,
        Models.UnlockArena,
        Models.UnlockActivity,
        Models.UnlockTrainChase,
        Models.CashCarTL,
        Models.GemCarTL,
    ];

    public IEnumerable<Exhibit> Exhibits =>
        Films.Select(film => new Exhibit($"Timeline-{film}", game => Play(game, film)) { Settle = 3.8f });

    private static void Play(TestGame game, string name)
    {
        // Hidden, not closed, and nothing here shows them again.
        game.ShownPanels.ForEach(panel => panel.Node.SetActive(false));
        var film = Assets.Instantiate(name)!;
        film.SetActive(true);
        film.Require<OpeningTimeline>().PlayTimeLine();
    }
}
