namespace RacketRoad.Game.Platform.Bridge;

/// <summary>Hears every parsed message of the native side.</summary>
public interface IVantorCallback
{
    void OnCallback(IReadOnlyDictionary<string, string> message);
}
