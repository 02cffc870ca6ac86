using RacketRoad.Art.Figures.Rig;
using RacketRoad.Art.Figures.Wardrobe;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Figures.Units;

/// <summary>Where effects attach to a unit. The effect table names them by these numbers.</summary>
public enum AttachPoint
{
    Feet,
    Chest,
    Overhead,
    Muzzle,
    LeftHand,
    RightHand,
    Fist,
}

/// <summary>One copy of a unit's nodes, before it is given a view: root, then body (knocked back), then model (animated).</summary>
public sealed class UnitModel
{
    private const float Headroom = 0.6f;

    private static readonly Lazy<Mesh> FlagMesh = (
        Rod(Wood, 0.05f, default, new(0, 2.4f, 0))
        + Extrude(White, 0.04f, 0, (0, 1.6f), (0.6f, 1.5f), (1.2f, 1.65f), (1.2f, 2.4f), (0.6f, 2.25f), (0, 2.35f))
    ).ToSharedMesh();

    /// <summary><paramref name="height"/> is the model's own, before it is scaled by <paramref name="size"/>.</summary>
    public UnitModel(string name, float height, float size = 1)
    {
        Size = size;
        Root = new Node(name);
        Body = Root.AddChild("Body");
        Model = Body.AddChild(name);
        Model.LocalScale = new Vector3(size);

        Shadow = Root.AddChild("Shadow");
        SurrenderFlag = Model.AddPart(
            "SurrenderFlag",
            FlagMesh.Value,
            new Vector3(-0.9f, height / 2, 0),
            ShadowMode.None
        );
        SurrenderFlag.SetActive(false);

        Points =
        [
            .. Enum.GetValues<AttachPoint>()
                .Select(point => Model.AddChild($"{point}Point", new Vector3(0, height / 2, 0))),
        ];
        Attach(AttachPoint.Feet, Model, Vector3.Zero);
        Attach(AttachPoint.Overhead, Model, new Vector3(0, height + Headroom, 0));
    }

    /// <summary>The scale of the model, by the figure's size.</summary>
    public float Size { get; }

    public Node Root { get; }
    public Node Body { get; }
    public Node Model { get; }
    public Node Shadow { get; }
    public Node SurrenderFlag { get; }
    public Node[] Points { get; }

    /// <summary>Hidden until a level asks for them. Slot 0 is never used.</summary>
    public Node?[] LevelParts { get; } = new Node?[Insignia.Ranks + 1];

    public Animator? Animator { get; private set; }

    public UnitModel Attach(AttachPoint point, Node parent, Vector3 position)
    {
        Points[(int)point].SetParent(parent);
        Points[(int)point].LocalPosition = position;
        return this;
    }

    public UnitModel Animated(AnimatorController controller)
    {
        Animator = Model.Add<Animator>();
        Animator.Controller = controller;
        return this;
    }
}
