using ArchUnitNET.Domain;

namespace RacketRoad.Tests.Game;

/// <summary>
/// The features meet through the services they offer one another. The few references from one feature's namespace to
/// another's that are left are listed here, and the list only shrinks: a new one fails, and so does one that has gone
/// and is still listed.
/// </summary>
public sealed class FeatureReferencesTests
{
    private const string FeaturesPrefix = "RacketRoad.Game.Features.";

    private static readonly string[] Allowed =
    [
        "Arena -> Shop",
        "Arena -> Tutorial",
        "Arena -> WorldBoss",
        "Heroes -> Events",
        "Heroes -> Recruiting",
        "Heroes -> Shop",
        "Heroes -> Tutorial",
        "Home -> Events",
        "Home -> Heroes",
        "Home -> Mailbox",
        "Home -> Quests",
        "Home -> Recruiting",
        "Home -> Shop",
        "Home -> Tutorial",
        "Mailbox -> Recruiting",
        "Mailbox -> Shop",
        "Recruiting -> Shop",
        "Tutorial -> Recruiting",
        "Union -> Arena",
    ];

    [Fact]
    public void Features_reference_one_another_only_as_listed()
    {
        var found = References(LayersTests.Game);
        var unlisted = found
            .Keys.Except(Allowed)
            .Order()
            .Select(pair => $"{pair}, by {string.Join(", ", found[pair])}");
        var gone = Allowed.Except(found.Keys).Order();
        Assert.True(
            !unlisted.Any() && !gone.Any(),
            $"New references between features, which a service should carry: {string.Join("; ", unlisted)}. "
                + $"Listed references that have gone, to take off the list: {string.Join("; ", gone)}."
        );
    }

    [Fact]
    public void The_listed_references_make_no_cycle()
    {
        var uses = Allowed.Select(pair => pair.Split(" -> ")).ToLookup(pair => pair[0], pair => pair[1]);
        var done = new HashSet<string>();
        foreach (var feature in uses.Select(group => group.Key))
            AssertNoCycleFrom(feature, [], done, uses);
    }

    private static void AssertNoCycleFrom(
        string feature,
        List<string> path,
        HashSet<string> done,
        ILookup<string, string> uses
    )
    {
        if (path.Contains(feature))
            Assert.Fail($"The features reference one another in a circle: {string.Join(" -> ", path)} -> {feature}.");
        if (!done.Add(feature))
            return;
        path.Add(feature);
        foreach (var used in uses[feature])
            AssertNoCycleFrom(used, path, done, uses);
        path.RemoveAt(path.Count - 1);
    }

    /// <summary>Each pair of features that one names the other, with the types that do it.</summary>
    private static Dictionary<string, SortedSet<string>> References(Architecture game)
    {
        var found = new Dictionary<string, SortedSet<string>>();
        foreach (var type in game.Types)
        {
            if (FeatureOf(type.Namespace) is not { } from)
                continue;
            foreach (var dependency in type.Dependencies)
            {
                if (FeatureOf(dependency.Target.Namespace) is not { } to || to == from)
                    continue;
                var pair = $"{from} -> {to}";
                if (!found.TryGetValue(pair, out var examples))
                    found[pair] = examples = [];
                examples.Add($"{type.Name} -> {dependency.Target.Name}");
            }
        }
        return found;
    }

    /// <summary>The feature whose folder holds that namespace; none for the feature list itself or outside features.</summary>
    private static string? FeatureOf(Namespace? space)
    {
        var name = space?.FullName ?? "";
        if (!name.StartsWith(FeaturesPrefix, StringComparison.Ordinal))
            return null;
        var rest = name[FeaturesPrefix.Length..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? rest : rest[..dot];
    }
}
