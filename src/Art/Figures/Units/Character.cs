using System.Collections.Concurrent;
using RacketRoad.Art.Figures.Motions;
using RacketRoad.Art.Figures.Rig;
using RacketRoad.Art.Figures.Wardrobe;

namespace RacketRoad.Art.Figures.Units;

/// <summary>Makes models and portraits from one recipe. Meshes and clips are built on first use and shared by every copy.</summary>
public sealed class Character(string name, Func<Livery, Figure> recipe)
{
    private const float InkWidth = 0.03f;
    private const int HeadPixels = 256;
    private const int LongWidth = 384;
    private const int LongHeight = 512;

    private readonly Lazy<Repertoire> repertoire = new(() => new Repertoire(name, recipe(Livery.Ours)));
    private readonly ConcurrentDictionary<(Livery, Detail), Lazy<Meshes>> meshes = new();

    // Lazy, so that a portrait asked for while a worker builds it waits for that rather than building it again.
    private readonly Lazy<Mesh> statueMesh = new(() => Posed(recipe(Livery.Ours)).ToMesh(Detail.CloseUp));

    public string Name => name;
    public Repertoire Repertoire => repertoire.Value;

    /// <summary>Builds the clips and the meshes of one side at one detail ahead of need, on any thread.</summary>
    public void Prepare(Livery side, Detail detail = Detail.Normal) =>
        Parallel.Invoke(() => _ = Repertoire, () => Cut(side, detail).ReadyAhead());

    /// <summary>A model as it fights, at its own size. Those who come in squads are cut coarsely.</summary>
    public UnitModel Fighter(Livery side) => Unanimated(side).Animated(Repertoire.Fighting);

    /// <summary>The same model, for the caller to animate.</summary>
    public UnitModel Unanimated(Livery side) => Assemble(name, side, Detail.Normal);

    /// <summary>A finely cut model for panels, whose animated node has the given name.</summary>
    public UnitModel Exhibit(string modelName) =>
        Assemble(modelName, Livery.Ours, Detail.CloseUp).Animated(Repertoire.OnShow);

    /// <summary>A finely cut still, at ease, at the size of a common soldier.</summary>
    public Solid Statue(Livery side) => Posed(recipe(side));

    /// <summary>Builds the mesh that both portraits show ahead of need, on any thread. It is kept, as the clips are.</summary>
    public void PreparePortraits() => _ = statueMesh.Value;

    /// <summary>Head and shoulders. Every face is framed alike, whatever the hat.</summary>
    public Portrait Head()
    {
        var eyes = recipe(Livery.Ours).Build.HeadHeight;
        return new Portrait(HeadPixels, HeadPixels, StatueNode)
        {
            Yaw = 16,
            Pitch = 12,
            Zoom = 1,
            Focus = new Bounds(new Vector3(-1, eyes - 1.08f, 0), new Vector3(1.2f, eyes + 1.12f, 0)),
            Prepare = PreparePortraits,
        };
    }

    public Portrait FullLength() =>
        new(LongWidth, LongHeight, StatueNode)
        {
            Yaw = 16,
            Pitch = 12,
            Zoom = 0.98f,
            Prepare = PreparePortraits,
        };

    private Node StatueNode() => new Node(name).AddMesh(statueMesh.Value).Node;

    private static Solid Posed(Figure figure) => Body.Posed(figure, figure.Stance.AtEase).Inked(InkWidth);

    private UnitModel Assemble(string modelName, Livery side, Detail detail)
    {
        var cut = Cut(side, detail);
        var figure = cut.Figure;
        var unit = new UnitModel(modelName, figure.Build.HeadHeight + Skull.Radius, figure.Size);
        var skin = unit.Model.AddSkin(cut.Mesh, Repertoire.Animation);
        unit.Shadow.Add(new BlobShadow(skin));

        var hand = skin.Joint(nameof(BodyPart.RightHand));
        unit.Attach(AttachPoint.Muzzle, hand, figure.Weapon.Muzzle)
            .Attach(AttachPoint.RightHand, hand, Vector3.Zero)
            .Attach(AttachPoint.Fist, hand, Vector3.Zero)
            .Attach(AttachPoint.LeftHand, skin.Joint(nameof(BodyPart.LeftHand)), Vector3.Zero);
        foreach (var (index, mesh) in cut.Insignia.Index())
        {
            var part = skin.Joint(nameof(BodyPart.Chest)).AddPart($"Rank{index + 1}", mesh, shadow: ShadowMode.None);
            part.SetActive(false);
            unit.LevelParts[index + 1] = part;
        }
        return unit;
    }

    // Lazy, so that a second thread that asks for the same meshes waits for them rather than building them again.
    private Meshes Cut(Livery side, Detail detail) =>
        meshes
            .GetOrAdd(
                (side, detail),
                static (key, character) => new Lazy<Meshes>(() => character.NewMeshes(key.Item1, key.Item2)),
                this
            )
            .Value;

    private Meshes NewMeshes(Livery side, Detail detail) => new(recipe(side), side, detail);

    /// <summary>The meshes of one side at one detail.</summary>
    private sealed class Meshes
    {
        public Meshes(Figure figure, Livery side, Detail detail)
        {
            if (detail == Detail.Normal && figure.Size < Figure.Single)
                detail = Detail.Crowd;
            Figure = figure;
            var body = Body.Bound(figure);
            Mesh = (detail == Detail.CloseUp ? body.Inked(InkWidth / 2) : body).ToMesh(detail);
            Insignia =
            [
                .. Enumerable
                    .Range(1, Wardrobe.Insignia.Ranks)
                    .Select(rank => Wardrobe.Insignia.Of(rank, side)(figure.Build).ToMesh(detail)),
            ];
        }

        public Figure Figure { get; }
        public Mesh Mesh { get; }
        public Mesh[] Insignia { get; }

        public void ReadyAhead()
        {
            MeshesAhead.Ready(Mesh);
            Array.ForEach(Insignia, insignia => MeshesAhead.Ready(insignia));
        }
    }
}
