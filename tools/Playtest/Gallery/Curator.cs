using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using SkiaSharp;

namespace RacketRoad.Playtest.Gallery;

/// <summary>Visits exhibits in a fresh game each, checks their layout and, given a window, takes their pictures.</summary>
public sealed class Curator(TestGameOptions options)
{
    public static IEnumerable<Exhibit> Exhibits =>
        typeof(Curator)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IWing)))
            .OrderBy(type => type.Name)
            .SelectMany(type => ((IWing)Activator.CreateInstance(type)!).Exhibits);

    public List<string> Faults { get; } = [];

    public SortedSet<string> PanelsSeen { get; } = [];

    /// <summary>Returns the picture, or null without a window or when the exhibit could not be reached.</summary>
    public SKImage? Visit(Exhibit exhibit, string language)
    {
        SKImage? picture = null;
        try
        {
            using var game = TestGame.AtHome(exhibit.Stage, Prepare, options);
            exhibit.Arrange(game);
            game.Wait(exhibit.Settle);
            picture = options.Window?.Capture();
            PanelsSeen.UnionWith(game.ShownPanels.Select(panel => panel.Name));
            Faults.AddRange(game.LayoutFaults().Select(Blame));
        }
        catch (PlaytestException failure)
        {
            Faults.Add(Blame(failure.Message));
        }
        return picture;

        string Blame(string fault) => $"{exhibit.Name} in {language}: {fault}";

        void Prepare(GameDataMgr hub)
        {
            Loc.Language = language;
            exhibit.Prepare?.Invoke(hub);
        }
    }
}
