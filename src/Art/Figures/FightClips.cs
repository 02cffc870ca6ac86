using RacketRoad.Fight.Clips;
using RacketRoad.Game.Battle.Views;

namespace RacketRoad.Art.Figures;

/// <summary>The clip table as the art has it: the timings of every template of the catalog that fights.</summary>
public static class FightClips
{
    /// <summary>Makes a copy of each template, so it needs a runtime.</summary>
    public static ClipTable FromArt(AssetCatalog catalog) =>
        ClipTaker.Take(
            catalog
                .Names<Node>()
                .Order(StringComparer.OrdinalIgnoreCase)
                .Select(name => (name, catalog.Find<Node>(name)))
                .Where(template => template.Item2 is not null)
                .Select(template => (template.name, template.Item2!))
        );
}
