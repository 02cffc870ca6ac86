using System.Globalization;
using nietras.SeparatedValues;
using RacketRoad.Engine.Animation;

namespace RacketRoad.Fight.Clips;

/// <summary>
/// The clip timings of every model that fights, taken from the art: for each model and action (the animator
/// parameter that a cast or a death raises), the clips that it plays in turn. The fight times its blows, cast ends
/// and deaths from these, so that it runs the same with or without a view. The shipped table is checked against
/// the art by a test, and written anew by the playtest's "clips" command.
/// </summary>
public sealed class ClipTable
{
    /// <summary>The actions whose clips the fight times.</summary>
    public static readonly string[] Actions =
    [
        "attack1",
        "attack2",
        "skill1",
        "skill2",
        "taunt",
        "dance",
        "die",
        "die1",
        "die2",
        "die3",
        "drag",
    ];

    /// <summary>The ways a vehicle can blow up; its wreck goes at the clip's end.</summary>
    public static readonly string[] WreckActions = ["Pose2Boom", "Pose3Boom"];

    /// <summary>
    /// The firings of a vehicle that carries weapons of its own, played by the animator of its <see cref="WeaponsNode"/>:
    /// each weapon's flag raises its clip, whose cues time the firing's shots, hits and end.
    /// </summary>
    public static readonly string[] FiringActions = ["skill1", "skill2", "skill3", "skill4"];

    /// <summary>The part of such a vehicle whose animator fires its weapons.</summary>
    public const string WeaponsNode = "Weapons";

    private const string ResourceName = "clips.csv";
    private const string Header = "model,action,clip,length,loop,cues";
    private const string Number = "0.#####";

    private static readonly Lazy<ClipTable> ShippedTable = new(LoadShipped);

    private readonly SortedDictionary<string, SortedDictionary<string, ClipTiming[]>> models = new(
        StringComparer.OrdinalIgnoreCase
    );

    // Asset names are looked up without regard to case, as the catalog does.
    private readonly Dictionary<(string Model, int Action), ClipTiming[]> byHash = new(new ModelActionComparer());

    /// <summary>The table built into the library.</summary>
    public static ClipTable Shipped => ShippedTable.Value;

    public IEnumerable<string> Models => models.Keys;

    /// <summary>The clips that the model plays for an action, by the action's parameter hash; empty for none.</summary>
    public ClipTiming[] Of(string model, int action) => byHash.GetValueOrDefault((model, action), []);

    public ClipTiming[] Of(string model, string action) => Of(model, Animator.Hash(action));

    public bool Has(string model) => models.ContainsKey(model);

    /// <summary>Sets what a model plays for an action; no clips removes it.</summary>
    public ClipTable Set(string model, string action, params ClipTiming[] clips)
    {
        var actions = models.TryGetValue(model, out var known)
            ? known
            : models[model] = new SortedDictionary<string, ClipTiming[]>(StringComparer.Ordinal);
        if (clips.Length == 0)
        {
            actions.Remove(action);
            byHash.Remove((model, Animator.Hash(action)));
            return this;
        }
        actions[action] = clips;
        byHash[(model, Animator.Hash(action))] = clips;
        return this;
    }

    /// <summary>A table of its own with the same rows, to add models to.</summary>
    public ClipTable Copy()
    {
        var copy = new ClipTable();
        foreach (var (model, actions) in models)
        {
            foreach (var (action, clips) in actions)
                copy.Set(model, action, clips);
        }
        return copy;
    }

    /// <summary>One row per clip, sorted by model and action; the clips of one action in the order they play.</summary>
    public string Format()
    {
        var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        text.WriteLine(Header);
        foreach (var (model, actions) in models)
        {
            foreach (var (action, clips) in actions)
            {
                foreach (var clip in clips)
                    text.WriteLine(
                        string.Join(
                            ',',
                            model,
                            action,
                            clip.Name,
                            clip.Length.ToString(Number, CultureInfo.InvariantCulture),
                            clip.Loops ? "1" : "0",
                            string.Join(' ', clip.Marks.Select(FormatMark))
                        )
                    );
            }
        }
        return text.ToString();
    }

    public static ClipTable Parse(string csv)
    {
        var table = new ClipTable();
        var rows = new List<(string Model, string Action, ClipTiming Clip)>();
        using var reader = Sep.New(',').Reader().FromText(csv);
        foreach (var row in reader)
        {
            var place = $"{ResourceName}:{row.LineNumberFrom}";
            var clip = new ClipTiming(
                row["clip"].ToString(),
                ParseNumber(row["length"].ToString(), place),
                row["loop"].ToString() == "1",
                ParseMarks(row["cues"].ToString(), place)
            );
            rows.Add((row["model"].ToString(), row["action"].ToString(), clip));
        }
        foreach (var group in rows.GroupBy(row => (row.Model, row.Action)))
            table.Set(group.Key.Model, group.Key.Action, [.. group.Select(row => row.Clip)]);
        return table;
    }

    private static ClipTable LoadShipped()
    {
        using var stream =
            typeof(ClipTable).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The fight library carries no {ResourceName}.");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    private static string FormatMark(ClipMark mark) =>
        $"{mark.Cue}@{mark.Time.ToString(Number, CultureInfo.InvariantCulture)}";

    private static ClipMark[] ParseMarks(string text, string place) =>
        [
            .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(mark =>
                    mark.Split('@') is [var cue, var time] && Enum.TryParse<ClipCue>(cue, out var kind)
                        ? new ClipMark(ParseNumber(time, place), kind)
                        : throw new FormatException($"{place}: \"{mark}\" is no cue such as Dmg@0.35.")
                ),
        ];

    private static float ParseNumber(string text, string place) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= 0
            ? value
            : throw new FormatException($"{place}: \"{text}\" is no time in seconds.");

    private sealed class ModelActionComparer : IEqualityComparer<(string Model, int Action)>
    {
        public bool Equals((string Model, int Action) x, (string Model, int Action) y) =>
            x.Action == y.Action && string.Equals(x.Model, y.Model, StringComparison.OrdinalIgnoreCase);

        public int GetHashCode((string Model, int Action) key) =>
            HashCode.Combine(StringComparer.OrdinalIgnoreCase.GetHashCode(key.Model), key.Action);
    }
}
