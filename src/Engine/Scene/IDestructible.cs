using System.Diagnostics.CodeAnalysis;

namespace RacketRoad.Engine.Scene;

/// <summary>Something that references can outlive: a node or a component.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

public static class DestructibleExtensions
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IDestructible? thing) => thing is { IsDestroyed: false };
}
