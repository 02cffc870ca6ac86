namespace RacketRoad.Game.Net.Http;

/// <summary>Carries HTTP requests, off the game's thread.</summary>
public interface IHttpTransport
{
    /// <summary>Sends a request and disposes of it. The task never faults: a failure is a reply that says so.</summary>
    Task<HttpReply> Send(HttpRequestMessage request);
}
