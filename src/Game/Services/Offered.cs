using RacketRoad.Engine.Core;

namespace RacketRoad.Game.Services;

/// <summary>
/// The services that features offer one another. A feature registers its own with <see cref="Runtime.Set{T}"/> in its
/// <c>Register</c>; another asks for the interface here and never names the feature behind it.
/// </summary>
public static class Offered
{
    /// <summary>The current game's <typeparamref name="T"/>.</summary>
    /// <exception cref="InvalidOperationException">No feature of this game offers one.</exception>
    public static T Get<T>()
        where T : class =>
        Runtime.Find<T>() ?? throw new InvalidOperationException($"No feature of this game offers {typeof(T).Name}.");
}
