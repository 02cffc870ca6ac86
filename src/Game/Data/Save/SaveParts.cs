using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Data.Save;

/// <summary>The parts of the save record that the features of this game have registered, in their order.</summary>
public sealed class SaveParts : Singleton<SaveParts>
{
    private readonly List<Kind> kinds = [];

    /// <summary>One registered part: how to make it empty, and what its feature does once the record is read.</summary>
    public sealed record Kind(Type Type, Func<SavePart> Create, Action<SavePart>? Loaded);

    public IReadOnlyList<Kind> Kinds => kinds;

    public void Add<T>(Action<T>? loaded)
        where T : SavePart, new()
    {
        if (kinds.Exists(kind => kind.Type == typeof(T)))
            throw new InvalidOperationException($"{typeof(T).Name} is registered with the save twice.");
        kinds.Add(new Kind(typeof(T), static () => new T(), loaded is null ? null : part => loaded((T)part)));
    }
}
