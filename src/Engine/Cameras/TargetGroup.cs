using System.Runtime.InteropServices;

namespace RacketRoad.Engine.Cameras;

/// <summary>The nodes that a <see cref="VirtualCamera"/> keeps in view. Cheap to rebuild every frame.</summary>
public sealed class TargetGroup : Component
{
    private readonly List<Member> members = [];
    private readonly List<Vector4> spheres = [];

    public IReadOnlyList<Member> Members => members;

    public void Clear() => members.Clear();

    public void AddMember(Node target, float weight, float radius) => members.Add(new Member(target, weight, radius));

    /// <summary>Centre and radius of each member that counts; valid until the next call.</summary>
    internal ReadOnlySpan<Vector4> Spheres()
    {
        spheres.Clear();
        foreach (var (target, weight, radius) in members)
        {
            if (weight > 0 && target.Exists())
                spheres.Add(new Vector4(target.Position, radius * weight));
        }
        return CollectionsMarshal.AsSpan(spheres);
    }

    /// <summary>A node with room around it; a heavier member is given more of that room, a weightless one none.</summary>
    public readonly record struct Member(Node Target, float Weight, float Radius);
}
