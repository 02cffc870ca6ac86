/*
 * Renders a fight as text and finds where two such texts part. Of writes the random source's state
 * as the first line, then one line for each entity without an effect component, sorted by creation
 * index; Describe and Value fill that line by reflection over the components' public members.
 * Differences takes two of those lists and depends on their layout: random source at index 0,
 * "#number" up to the first space, and " | " before each component. A change to how Of writes a
 * line therefore has to be matched in Differences and its local functions.
 */
using System.Collections;
using System.Reflection;
using System.Text;

namespace RacketRoad.Playtest.Bench;

/// <summary>
/// The whole state of a fight at one step, written out entity by entity and component by component, the state of its
/// random source first: what two runs of one fight must share beyond their digest, for finding where they part. What
/// only the views hold (their links, their listeners, the blocks' names) is left out, as are effects.
/// </summary>
public static class FightSnapshot
{
    /// <summary>
    /// Two longer collections whose first 64 items agree are written alike, so a difference further
    /// on does not show.
    /// </summary>
    private const int ListedItems = 64;
    /// <summary>
    /// The random source's entry counts towards this limit as well as the entities.
    /// </summary>
    private const int ListedDifferences = 6;

    /// <summary>
    /// Looked up by the field's name as text, so renaming that private field in RandomStream
    /// compiles but leaves null here, and Of then throws.
    /// </summary>
    private static readonly FieldInfo RandomState = typeof(RandomStream).GetField(
        "state",
        BindingFlags.NonPublic | BindingFlags.Instance
    )!;

    /// <summary>One line for the random source, then one an entity, in the order they were made.</summary>
    public static List<string> Of(FightWorld world)
    {
        List<string> lines = [$"random {RandomState.GetValue(world.Random)}"];
        var info = world.Contexts.Game.Info;
        var line = new StringBuilder();
        // Sorting by creation index gives both runs the same line order, whatever order the
        // context hands its entities out in.
        foreach (var entity in world.Contexts.Game.GetEntities().OrderBy(entity => entity.CreationIndex))
        {
            if (entity.HasEffectComp)
                continue;
            line.Clear().Append('#').Append(entity.CreationIndex);
            for (var index = 0; index < info.ComponentNames.Count; index++)
            {
                // The position of a name in ComponentNames is also the component's index, which
                // HasComponent and GetComponent take.
                var name = info.ComponentNames[index];
                if (!entity.HasComponent(index) || IsShowOnly(name, entity))
                    continue;
                line.Append(" | ").Append(name);
                Describe(line, entity.GetComponent(index));
            }
            lines.Add(line.ToString());
        }
        return lines;
    }

    /// <summary>Where two snapshots of one step part: the first few entities that differ, and in what.</summary>
    public static List<string> Differences(List<string> game, List<string> replay)
    {
        List<string> found = [];
        if (game[0] != replay[0])
            found.Add($"random source: game {game[0]}, replay {replay[0]}");
        var (inGame, inReplay) = (ByEntity(game), ByEntity(replay));
        foreach (var (entity, line) in inGame)
        {
            if (found.Count >= ListedDifferences)
                break;
            if (!inReplay.TryGetValue(entity, out var other))
                found.Add($"{entity} only in the game: {Cut(line)}");
            else if (other != line)
            {
                // Components written alike on both sides cancel out. With "#12 | A x=1 | B y=2"
                // against "#12 | A x=1 | B y=3", only "game B y=2; replay B y=3" is reported.
                var (ours, theirs) = (line.Split(" | ").ToHashSet(), other.Split(" | ").ToHashSet());
                var parts = ours.Except(theirs)
                    .Select(part => $"game {Cut(part)}")
                    .Concat(theirs.Except(ours).Select(part => $"replay {Cut(part)}"));
                found.Add($"{entity} {NameOf(line)}: {string.Join("; ", parts)}");
            }
        }
        foreach (var (entity, line) in inReplay)
        {
            if (found.Count < ListedDifferences && !inGame.ContainsKey(entity))
                found.Add($"{entity} only in the replay: {Cut(line)}");
        }
        return found;

        // Skips the random source's line and keys the others by the text before the first space,
        // such as "#12". ToDictionary throws on a repeated key, so creation indices must be unique
        // within a snapshot.
        static Dictionary<string, string> ByEntity(List<string> lines) =>
            lines.Skip(1).ToDictionary(line => line[..line.IndexOf(' ')]);

        // Drops the component's name and the space after it, leaving its members as "name=value"
        // text; empty where Of left the name component out, as it does for entities with a
        // VehicalComp.
        static string NameOf(string line) =>
            line.Split(" | ").FirstOrDefault(part => part.StartsWith("ComponentsBaseViewNameComp")) is { } name
                ? name["ComponentsBaseViewNameComp ".Length..]
                : "";

        static string Cut(string text) => text.Length > 300 ? text[..300] + "…" : text;
    }

    private static bool IsShowOnly(string component, GameEntity entity) =>
        component is "ComponentsBaseViewComp" or "ComponentsBaseDestroyFlagListener"
        || (component == "ComponentsBaseViewNameComp" && entity.HasVehicalComp);

    /// <summary>
    /// Public fields come first, then public properties, whose getters run as they are read. State
    /// held only in private members stays out of the snapshot.
    /// </summary>
    private static void Describe(StringBuilder text, object component)
    {
        var type = component.GetType();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            text.Append(' ').Append(field.Name).Append('=');
            Value(text, field.GetValue(component), nested: false);
        }
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // An indexer cannot be read without arguments, so it is passed over.
            if (property.GetIndexParameters().Length > 0)
                continue;
            text.Append(' ').Append(property.Name).Append('=');
            Value(text, property.GetValue(component), nested: false);
        }
    }

    /// <summary>
    /// Goes one level deep: a component's own members come in with nested false, the items of a
    /// collection or the fields of a struct with nested true. The order of the cases matters, since
    /// a string is itself an IEnumerable and would otherwise be listed letter by letter.
    /// </summary>
    private static void Value(StringBuilder text, object? value, bool nested)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                return;
            // Bit for bit: two fights that differ in the last bit of a float differ.
            case float number:
                // 1f becomes 3f800000; 0 and -0 are told apart as 0 and 80000000.
                text.Append(BitConverter.SingleToInt32Bits(number).ToString("x"));
                return;
            case Vector3 vector:
                text.Append(FormattableString.Invariant($"({vector.X:R},{vector.Y:R},{vector.Z:R})"));
                return;
            case Quaternion turn:
                text.Append(FormattableString.Invariant($"({turn.X:R},{turn.Y:R},{turn.Z:R},{turn.W:R})"));
                return;
            case string words:
                text.Append(words);
                return;
            case GameEntity entity:
                // Only the number is written, so a reference to another entity does not pull that
                // entity's components into this line.
                text.Append('#').Append(entity.CreationIndex);
                return;
            case IEnumerable items when !nested:
                text.Append('[');
                var listed = 0;
                foreach (var item in items)
                {
                    // Compares before it counts up: items 0 to 63 are written, and a 65th puts the
                    // ellipsis in their place and ends the list.
                    if (listed++ == ListedItems)
                    {
                        text.Append('…');
                        break;
                    }
                    Value(text, item, nested: true);
                    text.Append(',');
                }
                text.Append(']');
                return;
        }
        // What reaches here without being a primitive, an enum or an outermost struct is written
        // as its type name alone, so a change inside such an object does not show as a difference.
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum)
            text.Append(value);
        else if (type.IsValueType && !nested)
        {
            text.Append('{');
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                text.Append(field.Name).Append(':');
                Value(text, field.GetValue(value), nested: true);
                text.Append(' ');
            }
            text.Append('}');
        }
        else
            text.Append(type.Name);
    }
}
