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

    /// <summary>Of a skinned batch, each copy's pose, in the order of <see cref="Instances"/>.</summary>
    public List<SkinPose> Poses { get; } = [];

    /// <summary>
    /// Of a skinned batch, the first copy that each window of the <see cref="MeshQueue.Bones"/> serves, with the
    /// window's first row.
    /// </summary>
    public List<(int FirstCopy, int FirstRow)> Windows { get; } = [];

    public int FirstInstance { get; set; }

    /// <summary>Whether its copies are posed on the processor, and so need neither instances nor bones on the card.</summary>
    public bool Posed { get; set; }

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
    public BonePalette Bones { get; } = new();
    public bool IsEmpty => batches.Count == 0;

    /// <summary>As they were gathered, before they are put in drawing order.</summary>
    public ReadOnlySpan<MeshBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>
    /// Puts the batches by for the next frame. A spare batch lets go of its mesh, material and animation, since the
    /// spares are as many as the fullest frame ever drawn needed, and would otherwise keep the meshes of a battle or a
    /// scene left long ago.
    /// </summary>
    public void Clear()
    {
        foreach (var batch in batches)
        {
            batch.Key = default;
            spare.Push(batch);
        }
        batches.Clear();
        byKey.Clear();
    }

    /// <param name="pose">Of a skinned mesh, the pose it is drawn in.</param>
    public void Add(in BatchKey key, in Instance instance, float order, in SkinPose pose = default)
    {
        if (!byKey.TryGetValue(key, out var batch))
        {
            byKey[key] = batch = spare.TryPop(out var used) ? used : new MeshBatch();
            (batch.Key, batch.Order, batch.Posed) = (key, order, false);
            batch.Instances.Clear();
            batch.Poses.Clear();
            batches.Add(batch);
        }
        batch.Instances.Add(instance);
        if (key.Skin is not null)
            batch.Poses.Add(pose);
    }

    /// <summary>Sends the instances and their bones to the graphics card and returns the batches in drawing order.</summary>
    public ReadOnlySpan<MeshBatch> Upload(GpuCache<BakedSkinAnimation, BoneRows> bones)
    {
        batches.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        all.Clear();
        Bones.Clear();
        foreach (var batch in batches)
        {
            batch.FirstInstance = all.Count;
            batch.Windows.Clear();
            if (batch.Posed)
                continue;
            if (batch.Key.Skin is { } skin)
                AddSkinned(batch, bones[skin], skin.Bones.Length);
            else
                all.AddRange(batch.Instances);
        }
        Instances.Fill<Instance>(CollectionsMarshal.AsSpan(all));
        Bones.Upload();
        return CollectionsMarshal.AsSpan(batches);
    }

    public void Dispose()
    {
        Instances.Dispose();
        Bones.Dispose();
    }

    /// <summary>Adds the copies with their bones, in as many windows of the palette as they fill.</summary>
    private void AddSkinned(MeshBatch batch, BoneRows matrices, int bonesPerPose)
    {
        var rowsPerPose = bonesPerPose * PackedBone.Rows;
        var window = 0;
        for (var copy = 0; copy < batch.Instances.Count; copy++)
        {
            if (copy == 0 || Bones.Count - window + rowsPerPose > Bones.Window)
            {
                window = Bones.StartWindow();
                batch.Windows.Add((copy, window));
            }
            var row = Bones.Count - window;
            Bones.Add(matrices, bonesPerPose, batch.Poses[copy]);
            all.Add(batch.Instances[copy] with { BoneRow = row });
        }
    }
}
