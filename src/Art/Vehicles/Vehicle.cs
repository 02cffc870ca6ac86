using RacketRoad.Game.Battle.Views;

namespace RacketRoad.Art.Vehicles;

/// <summary>Where a vehicle's wheels are, and what they look like.</summary>
/// <param name="Track">From the middle of a left wheel to that of a right one.</param>
internal sealed record Wheels(Color Hub, float Radius, float Track, float Width, params float[] Axles);

/// <summary>The look of a vehicle. Every copy shares its meshes and comes with a working <see cref="CarView"/>.</summary>
internal sealed class Vehicle(Func<Solid> body, Wheels wheels)
{
    private const int SkillEffectSlots = 6;
    private const int HandholdsPerSide = 4;

    private static readonly ParticleRecipe Dust = new()
    {
        Shape = Shape.Puff,
        Rate = 9,
        Life = (0.35f, 0.55f),
        Size = (0.9f, 1.4f),
        Growth = 2.4f,
        Speed = (0.5f, 2f),
        Wind = new(0, 1.5f, -16),
        Angle = (0, 360),
        Color = Color.Hex(0xF3E2BE, 0.5f),
        FadeOut = 0.8f,
    };

    private readonly Lazy<Mesh> bodyMesh = new(() => body().ToMesh());
    private readonly Lazy<Mesh> axleMesh = new(() =>
        Fittings.Axle(wheels.Hub, wheels.Radius, wheels.Track, wheels.Width).ToMesh()
    );

    /// <summary>The origin of the places that units take on this vehicle.</summary>
    public Vector3 SoldierAnchor { get; init; }

    /// <summary>A flag that goes up when its driver gives in.</summary>
    public Lazy<Mesh>? Flag { get; init; }

    /// <summary>Builds the meshes ahead of need, on any thread.</summary>
    public void Prepare() =>
        Parallel.Invoke(
            () => MeshesAhead.Ready(bodyMesh.Value),
            () => MeshesAhead.Ready(axleMesh.Value),
            () => _ = Flag?.Value
        );

    /// <summary>A copy for the game to drive.</summary>
    public Node Create()
    {
        var root = new Node("Car");
        var chassis = root.AddChild(CreateScenery());
        if (Flag is not null)
            chassis.AddPart(VehicleClips.Flag, Flag.Value, new Vector3(1.4f, 2, 1.4f)).SetActive(false);

        var (side, front, rear) = (wheels.Track / 2, wheels.Axles.Max(), wheels.Axles.Min());
        var tires = Pair(root, "Tire", new(side, 0, rear));
        root.Add(
            new CarView
            {
                Animator = root.Add(new Animator { Controller = VehicleClips.Driving }),
                SoldierParent = root.AddChild("soldierParent", SoldierAnchor),
                Tires = tires,
                WheelParent = tires,
                Tails = [.. tires.Select(AddDust)],
                LightParent = Pair(chassis, "Light", new(side * 0.6f, 2, front + wheels.Radius)),
                BreakEffGos =
                [
                    .. Pair(chassis, "Break", new(side * 0.6f, 2, front)),
                    .. Pair(chassis, "Break", new(side * 0.6f, 2, rear)),
                ],
                SkillEffTrans = [chassis.AddChild("Skill", new(0, 3, front))],
                SkillIDs = new int[SkillEffectSlots],
                SidePoints =
                [
                    .. Enumerable
                        .Range(0, HandholdsPerSide)
                        .SelectMany(i =>
                            Pair(
                                root,
                                "Handhold",
                                new(side, 0.6f, float.Lerp(rear, front, (float)i / HandholdsPerSide))
                            )
                        ),
                ],
            }
        );
        return root;
    }

    /// <summary>A copy that is only to be looked at.</summary>
    /// <param name="rolling">Whether it rocks and its wheels turn.</param>
    public Node CreateScenery(bool rolling = true)
    {
        var chassis = new Node(VehicleClips.Chassis);
        chassis.AddPart(VehicleClips.Body, bodyMesh.Value);
        foreach (var (index, z) in wheels.Axles.Index())
            chassis.AddPart(VehicleClips.Axle(index), axleMesh.Value, new Vector3(0, wheels.Radius, z));
        if (rolling)
            chassis.Add(new Animator { Controller = VehicleClips.Rolling(wheels.Axles.Length) });
        return chassis;
    }

    private static Node[] Pair(Node parent, string name, Vector3 right) =>
        [parent.AddChild(name, right.WithX(-right.X)), parent.AddChild(name, right)];

    private static Node AddDust(Node tire)
    {
        var tail = tire.AddChild("Tail", new(0, 0.4f, -1.2f));
        tail.AddParticles(Dust);
        return tail;
    }
}
