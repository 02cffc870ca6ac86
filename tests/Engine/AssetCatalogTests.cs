/*
 * Prepares templates by name and records which preparations ran, to show that case is ignored,
 * repeats run nothing, and unknown names or templates without a preparation do no harm.
 */
using System.Collections.Concurrent;
using RacketRoad.Engine.Loading;

namespace RacketRoad.Tests.Engine;

public class AssetCatalogTests
{
    [Fact]
    public async Task A_template_is_prepared_once_whatever_the_case_of_its_name_and_other_names_are_passed_over()
    {
        var catalog = new AssetCatalog();
        var runs = new ConcurrentBag<string>();
        catalog.AddTemplate("Yard", () => new Node(), () => runs.Add("yard"));
        catalog.AddTemplate("Road", () => new Node(), () => runs.Add("road"));
        catalog.AddTemplate("Bare", () => new Node());

        await catalog.Prepare("yard", "Bare", "Nowhere");
        await catalog.Prepare("YARD", "road");
        await catalog.Prepare("Road");

        // The bag keeps no order, so the names are sorted first.
        Assert.Equal(["road", "yard"], runs.Order());
    }
}
