namespace RacketRoad.Engine.Physics;

/// <summary>Casts rays at the colliders that are active and enabled at the moment of the call.</summary>
public sealed class Raycaster
{
    internal List<Collider> Colliders { get; } = [];

    /// <summary>Finds the nearest collider on the layers of the mask. One that the ray starts inside is not hit.</summary>
    public static bool Cast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int mask = -1)
    {
        hit = default;
        foreach (var collider in Runtime.Get<Raycaster>().Colliders)
        {
            if ((mask & (1 << collider.Node.Layer)) == 0)
                continue;
            if (collider.DistanceAlong(ray) is { } distance && distance <= maxDistance)
            {
                hit = new RaycastHit(collider, ray.GetPoint(distance), distance);
                maxDistance = distance;
            }
        }
        return hit.Collider is not null;
    }
}
