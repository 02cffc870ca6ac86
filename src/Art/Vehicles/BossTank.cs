using RacketRoad.Game.Features.WorldBoss;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;
using static RacketRoad.Art.Vehicles.Fittings;

namespace RacketRoad.Art.Vehicles;

/// <summary>The world boss in its three forms: 24 wide and 38 long, hull top at y 8, its guns trained on -x.</summary>
internal sealed class BossTank(Color paint, Color trim, int barrels)
{
    private const int RoadWheels = 5;

    public static IReadOnlyList<BossTank> Forms { get; } =
    [new(Rust, Charcoal, 1), new(Gunmetal, Red, 2), new(Gold, Plum, 3)];

    /// <summary>Where the turret turns, on the hull, and how it rests: trained ahead and to the left.</summary>
    private static readonly Vector3 TurretPivot = new(0, 8, 2);

    private const float TurretRest = -60;

    private Lazy<Mesh> TurretMesh => field ??= new(() => Turret().ToMesh());

    /// <summary>The hull and tracks; the turret and the fire points are fitted by <see cref="Create"/>.</summary>
    public Vehicle Vehicle => field ??= new(() => Tracks() + Hull(), new Wheels(trim, 2.2f, 22.6f, 1.2f, -11, 11));

    /// <summary>A copy for the fight: it turns its turret and fires its four weapons from their named points.</summary>
    public Node Create()
    {
        var car = Vehicle.Create();
        Arm(car.FindDeep(VehicleClips.Chassis)!, firing: true);
        return car;
    }

    /// <summary>A copy for the boss's page, at rest.</summary>
    public Node CreateShow()
    {
        var show = Vehicle.CreateScenery(rolling: false);
        Arm(show, firing: false);
        return show;
    }

    public void Prepare()
    {
        Vehicle.Prepare();
        MeshesAhead.Ready(TurretMesh.Value);
    }

    /// <summary>
    /// The turret on its pivot, which the laser turns, with the main gun's muzzle and the laser's lens on it; the
    /// grenade tubes and the machine guns on the hull; and the clips that fire each weapon.
    /// </summary>
    private void Arm(Node chassis, bool firing)
    {
        var weapons = chassis.AddChild(BossClips.Weapons);
        var pivot = weapons.AddChild(BossClips.Pivot, TurretPivot);
        pivot.LocalEulerAngles = new Vector3(0, TurretRest, 0);
        var turret = pivot.AddPart(BossClips.Turret, TurretMesh.Value);
        turret.AddChild($"{BossWeaponsShow.CannonFire}0", new Vector3(0, 2.4f, 17.5f));
        turret.AddChild($"{BossWeaponsShow.LaserFire}0", new Vector3(0, 6.1f, 0.4f));
        pivot.Name = $"{BossWeaponsShow.LaserFire}1";
        weapons.AddChild($"{BossWeaponsShow.LaserFire}2", new Vector3(0, 4, 0));
        for (var tube = 0; tube < 3; tube++)
            weapons.AddChild($"{BossWeaponsShow.GrenadeFire}{tube}", new Vector3(-2.4f, 10.8f, -12.3f + tube * 1.8f));
        weapons.AddChild($"{BossWeaponsShow.GunFire}0", new Vector3(-13.2f, 7.1f, -9));
        weapons.AddChild($"{BossWeaponsShow.GunFire}1", new Vector3(-13.2f, 7.1f, 11));
        if (firing)
            weapons.Add(new Animator { Controller = BossClips.Firing });
    }

    private Solid Tracks() =>
        (
            Profile(Rubber, 5, 0.6f, (-15, 0), (15, 0), (18.5f, 3), (17, 5.4f), (-17, 5.4f), (-18.5f, 3))
            + Cylinder(Steel, 1.5f, 5.4f, 10, 0.3f).AlongX().Repeated(RoadWheels - 2, 0, 0, 5).At(0, 2.2f, -5)
            + Box(trim, 5.8f, 1, 6.4f, 0.3f).Repeated(RoadWheels, 0, 0, 6.8f).At(0, 5.8f, -13.6f)
        )
            .At(8.8f, 0, 0)
            .Mirrored();

    private Solid Hull() =>
        Profile(paint, 15, 0.7f, (-16, 2), (15, 2), (19, 4.5f), (13, 8), (-15, 8), (-17, 5))
        + Cone(Chrome, 0.9f, 3, 8).AlongZ().Repeated(5, 2.8f, 0, 0).At(-5.6f, 4.4f, 19.6f)
        + Headlamp(1.2f).At(5.4f, 7, 15.4f).Mirrored()
        + Stack(4).Scaled(2).At(5.6f, 7, -14).Mirrored()
        + (
            Box(trim, 6, 2.6f, 4, 0.4f)
            + Barrel(Charcoal, Orange, 0.55f, 1.6f).Repeated(3, 1.8f, 0, 0).At(-1.8f, 0, 1.6f)
        )
            .Turned(x: -30, y: -90)
            .At(0, 9.6f, -10.5f)
        + (Dome(trim, 1.9f) + Barrel(Charcoal, Steel, 0.3f, 4.4f).At(0.5f, 0.8f, 0).Mirrored())
            .Turned(y: -90)
            .Repeated(2, 0, 0, 20)
            .At(-8.8f, 6.3f, -9);

    private Solid Turret() =>
        Taper(paint, (12, 13), (9, 9.5f), 4.6f, 0.8f).At(0, 2.3f, 0)
        + Box(trim, 8.4f, 3, 2.4f, 0.5f).At(0, 2.3f, 6)
        + Barrel(Charcoal, trim, 1.25f - barrels * 0.12f, 11)
            .Repeated(barrels, 2.7f, 0, 0)
            .At(-1.35f * (barrels - 1), 2.4f, 6)
        + Box(Yellow, 2, 0.5f, 0.4f).Glowing().Turned(z: 18).At(2, 4.2f, 5).Mirrored()
        + Cylinder(trim, 2.2f, 1.2f, 10, 0.3f).At(0, 5.1f, -1)
        + Sphere(Red, 1.3f).Glowing(0.8f).At(0, 6.1f, -1)
        + Cone(Cream, 0.9f, 2 + barrels, 8).Turned(z: -35).At(4.9f, 5, 0).Mirrored();
}
