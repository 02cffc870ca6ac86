using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Gallery;

/// <summary>One picture of the gallery: a save to start from at home, and the way from there to what it shows.</summary>
/// <param name="Name">The panel's name, followed by a dash and a word where one panel has several pictures.</param>
public sealed record Exhibit(string Name, Action<TestGame> Arrange)
{
    public int Stage { get; init; } = 46;

    public Action<GameDataMgr>? Prepare { get; init; } = TestGame.Veteran;

    /// <summary>Seconds between the arranging and the picture, for entrances to finish.</summary>
    public float Settle { get; init; } = 1;

    /// <summary>A panel opened directly over the home screen.</summary>
    public static Exhibit Of<T>(Func<IOpenData<T>>? data = null)
        where T : UIPanel, new() => new(typeof(T).Name, game => game.Open(data?.Invoke()));
}

/// <summary>The exhibits of one feature. The gallery finds every wing by itself.</summary>
public interface IWing
{
    IEnumerable<Exhibit> Exhibits { get; }
}
