using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// Rigid parts that hang right on a bone of a skinned model, such as a soldier's rank insignia, are drawn as part of
/// that model: its mesh and theirs go out as one, moved by the bone texture. A crowd of hundreds then costs no copy,
/// instance or place in the world for each insignia.
/// </summary>
internal sealed class Riders(MeshTwins twins, ConditionalWeakTable<Mesh, Mesh[]> joinedFrom)
{
    private readonly ConditionalWeakTable<Mesh, List<Assembly>> assemblies = [];
    private readonly List<SkinnedRenderer> skins = [];
    private readonly List<MeshRenderer> waiting = [];
    private readonly List<(MeshRenderer Part, Mesh Mesh, Mesh Body)> ready = [];
    private int gathering;

    /// <summary>The triangles of all the meshes, in order.</summary>
    public static Mesh Joined(IReadOnlyList<Mesh> parts)
    {
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        foreach (var part in parts)
        {
            var first = vertices.Count;
            vertices.AddRange(part.Vertices);
            indices.AddRange(part.Indices.Select(index => first + index));
        }
        return new Mesh([.. vertices], [.. indices]);
    }

    /// <summary>A skinned model waits for the parts on its bones, and such a part for its model.</summary>
    /// <returns>Whether the renderer waits, to come out of <see cref="Settle"/>.</returns>
    public bool Hold(MeshRenderer part)
    {
        if (part is SkinnedRenderer { Animation: not null } skin)
        {
            skins.Add(skin);
            return true;
        }
        if (part.GetType() != typeof(MeshRenderer) || SeatOf(part) is not { Skin: { } carrier, Bone: var bone })
            return false;
        var ride = KeptOn(carrier).Ride ??= new Ride();
        if (ride.Gathering != gathering)
        {
            ride.Gathering = gathering;
            ride.Riders.Clear();
        }
        ride.Riders.Add((part, bone));
        waiting.Add(part);
        return true;
    }

    /// <summary>The mesh that draws the renderer's own: the first of its kind (see <see cref="MeshTwins"/>).</summary>
    public Mesh TwinOf(MeshRenderer part)
    {
        var kept = KeptOn(part);
        if (kept.Mesh != part.Mesh)
            (kept.Mesh, kept.Twin) = (part.Mesh, twins.Of(part.Mesh!));
        return kept.Twin!;
    }

    /// <summary>
    /// What waited, each with the mesh to draw and the mesh whose size sets how coarse it may be: a skinned model
    /// together with the parts on its bones, and on their own the parts that cannot go with it.
    /// </summary>
    public List<(MeshRenderer Part, Mesh Mesh, Mesh Body)> Settle()
    {
        ready.Clear();
        foreach (var skin in skins)
        {
            var body = TwinOf(skin);
            var mesh = body;
            if (KeptOn(skin).Ride is { } ride && ride.Gathering == gathering)
            {
                ride.Keep(skin);
                if (ride.Riders.Count > 0)
                {
                    mesh = ride.MeshFor(skin, body, this);
                    foreach (var (rider, _) in ride.Riders)
                        KeptOn(rider).JoinedIn = gathering;
                }
            }
            ready.Add((skin, mesh, body));
        }
        foreach (var part in waiting)
        {
            if (KeptOn(part).JoinedIn == gathering)
                continue;
            var mesh = TwinOf(part);
            ready.Add((part, mesh, mesh));
        }
        skins.Clear();
        waiting.Clear();
        gathering++;
        return ready;
    }

    /// <summary>What this gathering keeps on a renderer; another renderer's is replaced.</summary>
    private Kept KeptOn(MeshRenderer part)
    {
        if (part.Drawing is Kept kept && kept.Owner == this)
            return kept;
        part.Drawing = kept = new Kept(this);
        return kept;
    }

    /// <summary>Where the part hangs, if it hangs right on a bone of a skinned model that is shown.</summary>
    private Kept? SeatOf(MeshRenderer part)
    {
        var joint = part.Node.Parent;
        var seat = KeptOn(part);
        if (!seat.IsFound || seat.Joint != joint || seat.Animation != seat.Skin?.Animation)
            seat.Find(joint);
        return seat.Skin is { Node.ActiveInHierarchy: true, Animation: not null } skin && skin.Node == joint?.Parent
            ? seat
            : null;
    }

    /// <summary>The one mesh for a body and these parts, shared by every model that carries them alike.</summary>
    private Mesh Assemble(Mesh body, BakedSkinAnimation animation, List<Place> places)
    {
        var known = assemblies.GetValue(body, static _ => []);
        foreach (var assembly in known)
        {
            if (
                assembly.Animation == animation
                && assembly.Places.AsSpan().SequenceEqual(CollectionsMarshal.AsSpan(places))
            )
                return assembly.Mesh;
        }
        Mesh[] parts = [body, .. places.Select(place => OnBone(place, animation))];
        var mesh = Joined(parts);
        joinedFrom.Add(mesh, parts);
        known.Add(new Assembly(animation, [.. places], mesh));
        return mesh;
    }

    /// <summary>A part's mesh moved into the model's pose at rest and bound whole to the bone it hangs on.</summary>
    private Mesh OnBone(in Place place, BakedSkinAnimation animation)
    {
        var toRest =
            Matrix4x4.CreateScale(place.Scale)
            * Matrix4x4.CreateFromQuaternion(place.Rotation)
            * Matrix4x4.CreateTranslation(place.Position)
            * animation.Bones[place.Bone].BindposeInv;
        var skin = BoneWeights.Rigid(place.Bone);
        var vertices = Array.ConvertAll(
            twins.Of(place.Mesh).Vertices,
            vertex =>
                vertex with
                {
                    Position = Vector3.Transform(vertex.Position, toRest),
                    Normal = Vector3.TransformNormal(vertex.Normal, toRest).Normalized(),
                    Skin = skin,
                }
        );
        return new Mesh(vertices, place.Mesh.Indices);
    }

    /// <summary>Whether the part looks the same drawn with the model: what differs per model is the model's.</summary>
    private static bool CanRide(MeshRenderer part, SkinnedRenderer skin) =>
        part.Shadow == ShadowMode.None
        && skin.Shadow != ShadowMode.Cast
        && part.Node.Layer == skin.Node.Layer
        && part.Material == skin.Material
        && part.Tint == skin.Tint
        && part.UvScale == skin.UvScale
        && part.UvOffset == skin.UvOffset;

    /// <summary>Where a part hangs: on which bone, and how it sits there.</summary>
    private readonly record struct Place(Mesh Mesh, int Bone, Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static Place Of(MeshRenderer part, int bone) =>
            new(part.Mesh!, bone, part.Node.LocalPosition, part.Node.LocalRotation, part.Node.LocalScale);
    }

    /// <summary>What the gathering keeps on a renderer between frames.</summary>
    private sealed class Kept(Riders owner)
    {
        public Riders Owner { get; } = owner;

        // As a part: the node that it hangs from, and whether that is a bone of a skinned model.
        public bool IsFound { get; private set; }
        public Node? Joint { get; private set; }
        public SkinnedRenderer? Skin { get; private set; }
        public BakedSkinAnimation? Animation { get; private set; }

        /// <summary>Of the model's animation; -1 when the part hangs on no bone.</summary>
        public int Bone { get; private set; } = -1;

        /// <summary>The gathering in which the part last went out with its model.</summary>
        public int JoinedIn { get; set; } = -1;

        /// <summary>As a skinned model: the parts on its bones.</summary>
        public Ride? Ride { get; set; }

        /// <summary>The renderer's mesh when its twin was looked up, and that twin.</summary>
        public Mesh? Mesh { get; set; }
        public Mesh? Twin { get; set; }

        public void Find(Node? joint)
        {
            (IsFound, Joint, Skin, Animation, Bone) = (true, joint, null, null, -1);
            if (
                joint?.Parent?.Get<SkinnedRenderer>() is { Animation: { } animation } skin
                && animation.BoneIndex(joint.Name) is >= 0 and var bone
                && animation.Bones[bone].IsExposed
            )
                (Skin, Animation, Bone) = (skin, animation, bone);
        }
    }

    private sealed record Assembly(BakedSkinAnimation Animation, Place[] Places, Mesh Mesh);

    /// <summary>The parts that a skinned model carries in one gathering, and the mesh that they last made with it.</summary>
    private sealed class Ride
    {
        private readonly List<Place> places = [];
        private readonly List<MeshRenderer> carried = [];
        private (Mesh Body, BakedSkinAnimation Animation, Mesh Joined)? made;

        public List<(MeshRenderer Part, int Bone)> Riders { get; } = [];
        public int Gathering { get; set; } = -1;

        /// <summary>Lets go of the parts that would look different drawn with the model.</summary>
        public void Keep(SkinnedRenderer skin)
        {
            for (var i = Riders.Count - 1; i >= 0; i--)
            {
                if (!CanRide(Riders[i].Part, skin))
                    Riders.RemoveAt(i);
            }
        }

        public Mesh MeshFor(SkinnedRenderer skin, Mesh body, Riders owner)
        {
            var animation = skin.Animation!;
            if (made is { } last && last.Body == body && last.Animation == animation && IsAsBefore())
                return last.Joined;

            // In the order of the bones, and of the parts on each, so that models dressed alike share a mesh.
            Riders.Sort(
                static (a, b) =>
                    a.Bone != b.Bone
                        ? a.Bone.CompareTo(b.Bone)
                        : a.Part.Node.SiblingIndex.CompareTo(b.Part.Node.SiblingIndex)
            );
            carried.Clear();
            places.Clear();
            foreach (var (part, bone) in Riders)
            {
                carried.Add(part);
                places.Add(Place.Of(part, bone));
            }
            var joined = owner.Assemble(body, animation, places);
            made = (body, animation, joined);
            return joined;
        }

        private bool IsAsBefore()
        {
            if (Riders.Count != carried.Count)
                return false;
            // The scene lists its renderers in a steady order: the parts mostly come as they came last time.
            for (var i = 0; i < Riders.Count; i++)
            {
                var (part, bone) = Riders[i];
                var at = carried[i] == part ? i : carried.IndexOf(part);
                if (at < 0 || places[at] != Place.Of(part, bone))
                    return false;
            }
            return true;
        }
    }
}
