using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>What the meshes of one draw call have in common. For the coarseness, see <see cref="Coarsening"/>.</summary>
/// <param name="CasterStep">
/// Of a caster drawn whole, which caster form it takes (see <see cref="GpuStore.CasterForms"/>), or
/// <see cref="NoCasterForm"/> while that is being made.
/// </param>
internal readonly record struct BatchKey(
    Mesh Mesh,
    Material Material,
    BakedSkinAnimation? Skin,
    bool Fading,
    bool Mirrored,
    bool Shadowed,
    int Coarseness = 0,
    int CasterStep = 0
)
{
    public const int NoCasterForm = int.MinValue;
}

/// <summary>The copies of a mesh that go into one draw call.</summary>
internal sealed class MeshBatch
{
    public BatchKey Key { get; set; }
    public List<Instance> Instances { get; } = [];
    public int FirstInstance { get; set; }

    /// <summary>Lower is drawn earlier.</summary>
    public float Order { get; set; }
}

/// <summary>Gathers the meshes of one pass into as few draw calls as it can.</summary>
internal sealed class MeshQueue : IDisposable
{
    private readonly Dictionary<BatchKey, MeshBatch> byKey = [];
    private readonly List<MeshBatch> batches = [];
    private readonly Stack<MeshBatch> spare = [];
    private readonly List<Instance> all = [];

    public StreamBuffer Instances { get; } = new();
    public bool IsEmpty => batches.Count == 0;

    public void Clear()
    {
        foreach (var batch in batches)
            spare.Push(batch);
        batches.Clear();
        byKey.Clear();
    }

    public void Add(in BatchKey key, in Instance instance, float order)
    {
        if (!byKey.TryGetValue(key, out var batch))
        {
            byKey[key] = batch = spare.TryPop(out var used) ? used : new MeshBatch();
            (batch.Key, batch.Order) = (key, order);
            batch.Instances.Clear();
            batches.Add(batch);
        }
        batch.Instances.Add(instance);
    }

    /// <summary>Sends the instances to the graphics card and returns the batches in drawing order.</summary>
    public ReadOnlySpan<MeshBatch> Upload()
    {
        batches.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        all.Clear();
        foreach (var batch in batches)
        {
            batch.FirstInstance = all.Count;
            all.AddRange(batch.Instances);
        }
        Instances.Fill<Instance>(CollectionsMarshal.AsSpan(all));
        return CollectionsMarshal.AsSpan(batches);
    }

    public void Dispose() => Instances.Dispose();
}
