using RacketRoad.Game.Data;

namespace RacketRoad.Playtest.Campaign;

/// <summary>
/// Takes a picture of each screen that the bot comes to, once it has stood still for a moment, so that a long
/// campaign can be looked through as a player saw it. A screen is the list of panels shown; each is taken once a stage.
/// </summary>
internal sealed class Photographer(TestGame game, string folder)
{
    private const int SteadyFrames = 40;

    private readonly HashSet<(int Stage, string Screen)> taken = [];
    private string screen = "";
    private int steadyFor;

    public int Pictures => taken.Count;

    public void Watch() => game.Stepped += Look;

    private void Look()
    {
        var now = string.Join(' ', game.ShownPanels.Select(panel => panel.Name));
        (steadyFor, screen) = now == screen ? (steadyFor + 1, screen) : (0, now);
        if (
            steadyFor != SteadyFrames
            || GameDataMgr.Existing is not { } hub
            || !taken.Add((hub.PlayerData.Stage, screen))
        )
            return;
        var top = game.ShownPanels.LastOrDefault()?.Name ?? "none";
        game.Screenshot(Path.Combine(folder, $"{taken.Count:0000}-stage{hub.PlayerData.Stage:000}-{top}.png"));
    }
}
