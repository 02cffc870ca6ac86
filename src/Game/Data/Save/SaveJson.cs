using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace RacketRoad.Game.Data.Save;

/// <summary>The save record's text form: one line of JSON.</summary>
public static partial class SaveJson
{
    /// <summary>Writes the save record, and the records within it, with their stored keys.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { NameKeys, KeepDefaultsOverNull } },
    };

    public static string Write(SaveData record) => JsonSerializer.Serialize(record, Options);

    /// <summary>
    /// Writes and reads back an empty record, on any thread: the first save that is read or written would otherwise
    /// wait while the serialiser learns the record's shape.
    /// </summary>
    public static void Rehearse() => Read(Write(new SaveData()));

    /// <summary>Absent keys keep their defaults and unknown keys are dropped.</summary>
    /// <exception cref="JsonException">The text is not a save record.</exception>
    public static SaveData Read(string text) =>
        JsonSerializer.Deserialize<SaveData>(text, Options) ?? throw new JsonException("The text holds no record.");

    private static void NameKeys(JsonTypeInfo type)
    {
        if (type.Type != typeof(SaveData))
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
}
