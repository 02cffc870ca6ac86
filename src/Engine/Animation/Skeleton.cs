namespace RacketRoad.Engine.Animation;

/// <summary>A joint of a skeleton. At rest it is unturned and stands at <paramref name="Position"/> in the model.</summary>
public sealed record Bone(string Name, int Parent, Vector3 Position, bool IsExposed);

/// <summary>The bones of a model, parents before their children. The first is the root.</summary>
public sealed class Skeleton
{
    private readonly List<Bone> bones = [];

    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>The index that vertices use for a bone.</summary>
    public int this[string name] =>
        bones.FindIndex(bone => bone.Name == name) is >= 0 and var index
            ? index
            : throw new ArgumentException($"The skeleton has no bone \"{name}\".", nameof(name));

    /// <summary>Adds a bone whose pivot is given in the model's coordinates. An exposed one gets a node on each model.</summary>
    public Skeleton Add(string name, string? parent, Vector3 position, bool exposed = false)
    {
        bones.Add(new Bone(name, parent is null ? -1 : this[parent], position, exposed));
        return this;
    }
}
