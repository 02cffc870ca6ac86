using System.Text.Json;

namespace RacketRoad.Game.Net.Records;

/// <summary>A record whose text form is its JSON, with members named in snake case.</summary>
public abstract class JsonDataBase
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        RespectNullableAnnotations = true,
    };

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Parse<T>(string json)
        where T : JsonDataBase =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"The text holds no {typeof(T).Name}.");

    public override string ToString() => JsonSerializer.Serialize(this, GetType(), Options);
}
