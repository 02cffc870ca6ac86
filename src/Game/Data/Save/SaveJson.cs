using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace RacketRoad.Game.Data.Save;

/// <summary>
/// The save record's text form: one line of JSON, one object whose keys are the record's properties and its parts'
/// together, in the order of their numbers.
/// </summary>
public static partial class SaveJson
{
    /// <summary>Writes the save record, and the records within it, with their stored keys.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { NameKeys, KeepDefaultsOverNull } },
    };

    public static string Write(SaveData record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Options.Encoder }))
        {
            writer.WriteStartObject();
            foreach (var (owner, property) in Layout.Of(record).Stored)
            {
                writer.WritePropertyName(property.Name);
                JsonSerializer.Serialize(
                    writer,
                    property.Get!(Layout.Owner(record, owner)),
                    property.PropertyType,
                    Options
                );
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Writes and reads back an empty record, on any thread: the first save that is read or written would otherwise
    /// wait while the serialiser learns the record's shape.
    /// </summary>
    public static void Rehearse() => Read(Write(new SaveData([])), []);

    /// <summary>Reads a record with the parts that the current game registered.</summary>
    /// <inheritdoc cref="Read(string, IEnumerable{SaveParts.Kind})"/>
    public static SaveData Read(string text) => Read(text, SaveParts.Instance.Kinds);

    /// <summary>Absent keys keep their defaults and unknown keys are dropped.</summary>
    /// <exception cref="JsonException">The text is not a save record.</exception>
    public static SaveData Read(string text, IEnumerable<SaveParts.Kind> kinds)
    {
        var reader = new Utf8JsonReader(
            Encoding.UTF8.GetBytes(text),
            new JsonReaderOptions { MaxDepth = Options.MaxDepth }
        );
        if (!reader.Read() || reader.TokenType == JsonTokenType.Null)
            throw new JsonException("The text holds no record.");
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"The text holds a {reader.TokenType}, not a record.");
        var record = new SaveData(kinds);
        var layout = Layout.Of(record);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            if (layout.ByKey.TryGetValue(key, out var slot))
                slot.Property.Set!(
                    Layout.Owner(record, slot.Owner),
                    JsonSerializer.Deserialize(ref reader, slot.Property.PropertyType, Options)
                );
            else
                reader.Skip();
        }
        if (reader.Read())
            throw new JsonException("The text goes on after the record.");
        return record;
    }

    private static void NameKeys(JsonTypeInfo type)
    {
        if (type.Type != typeof(SaveData) && !type.Type.IsSubclassOf(typeof(SavePart)))
            return;
        foreach (var property in type.Properties)
        {
            if (property.AttributeProvider?.IsDefined(typeof(JsonPropertyNameAttribute), false) != true)
                property.Name = WordBoundary().Replace(property.Name, "_");
        }
    }

    // The models take their lists and maps for granted, so a stored null reads as the empty default, except where
    // it can only be damage.
    private static void KeepDefaultsOverNull(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.PropertyType.IsValueType || property.IsSetNullable || property.Set is not { } set)
                continue;
            var isDamage = property.AttributeProvider?.IsDefined(typeof(DamagedIfNullAttribute), false) == true;
            var name = property.Name;
            property.Set = (owner, value) =>
            {
                if (value is not null)
                    set(owner, value);
                else if (isDamage)
                    throw new JsonException($"{name} is null.");
            };
        }
    }

    [GeneratedRegex("(?<=[a-z])(?=[A-Z])")]
    private static partial Regex WordBoundary();

    /// <summary>
    /// Where each stored key of a record lives: on the record itself (owner -1) or on one of its parts (the index of
    /// the part's kind), in the order of the keys on the disk.
    /// </summary>
    internal sealed class Layout
    {
        private Layout(List<(int Owner, JsonPropertyInfo Property)> stored)
        {
            Stored = stored;
            foreach (var (owner, property) in stored)
            {
                if (!ByKey.TryAdd(property.Name, (owner, property)))
                    throw new InvalidOperationException(
                        $"Two properties of the save are stored under {property.Name}."
                    );
            }
        }

        public List<(int Owner, JsonPropertyInfo Property)> Stored { get; }

        public Dictionary<string, (int Owner, JsonPropertyInfo Property)> ByKey { get; } = [];

        public static Layout Of(SaveData record) => record.Layout ??= Build(record.Kinds);

        public static object Owner(SaveData record, int owner) => owner < 0 ? record : record.Part(record.Kinds[owner]);

        private static Layout Build(IReadOnlyList<SaveParts.Kind> kinds)
        {
            List<(int Owner, JsonPropertyInfo Property)> stored = [];
            stored.AddRange(Options.GetTypeInfo(typeof(SaveData)).Properties.Select(property => (-1, property)));
            for (var index = 0; index < kinds.Count; index++)
            {
                var owner = index;
                stored.AddRange(
                    Options.GetTypeInfo(kinds[index].Type).Properties.Select(property => (owner, property))
                );
            }
            var places = stored.GroupBy(slot => slot.Property.Order).FirstOrDefault(place => place.Count() > 1);
            if (places is not null)
                throw new InvalidOperationException(
                    $"{string.Join(" and ", places.Select(slot => slot.Property.Name))} share the place {places.Key} in the save."
                );
            return new Layout([.. stored.OrderBy(slot => slot.Property.Order)]);
        }
    }
}
