/*
 * Registers two kinds of carriage and the boss's tank as templates, the carriages each with a step
 * that prepares meshes in parallel. A carriage's root carries its alternative cars as children,
 * with a CarriageLook that points at them and at the blast effects; the TeamSnow or TeamArmored
 * component then holds that look and the grid. The tank has a single car and no look.
 */
using RacketRoad.Art.Effects;
using RacketRoad.Art.Vehicles;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Views;
using static RacketRoad.Art.Modelling.Palette;
using FoughtTank = RacketRoad.Fight.Convoy.Boss.BossTank;

namespace RacketRoad.Art.Convoy;

/// <summary>Assembles the carriages of both trains and the boss's tank.</summary>
internal static class EnemyVehicles
{
    private static readonly Vector3 Deck = new(0, Train.DeckHeight, 0);

    /// <summary>
    /// Shared by PrepareSnow and SnowCarriage: whichever asks first builds the mesh, and Lazy's
    /// default locking lets only one thread do so.
    /// </summary>
    private static readonly Lazy<Mesh> Crates = new(() => Freight.Crates().ToMesh());
    private static readonly Lazy<Mesh> Loot = new(() => Train.LootAtBothEnds().ToMesh());

    public static void Register(AssetCatalog catalog)
    {
        // CarriageShapesFromArt finds both carriages by these same type names.
        catalog.AddTemplate(nameof(TeamSnow), SnowCarriage, PrepareSnow);
        catalog.AddTemplate(nameof(TeamArmored), ArmouredCarriage, PrepareArmoured);
        catalog.AddTemplate(nameof(TeamTankBoss), Tank);
    }

    /// <summary>
    /// Invoke returns when all four have finished, in no set order, so none may rely on another.
    /// </summary>
    private static void PrepareSnow() =>
        Parallel.Invoke(
            Train.Snow.Carriage.Prepare,
            Train.Snow.Locomotive.Prepare,
            () => MeshesAhead.Ready(Loot.Value),
            () => MeshesAhead.Ready(Crates.Value)
        );

    private static void PrepareArmoured()
    {
        var train = Train.Armoured;
        // These are the five cars that ArmouredCarriage mounts; a car added there belongs here
        // too, or it misses the preparation.
        Parallel.ForEach(
            [train.Carriage, train.CrateWagon, train.Tanker, train.Cargo, train.Locomotive],
            car => car.Prepare()
        );
    }

    private static Node SnowCarriage()
    {
        var root = Block();
        // Kept in a variable because the loot and crates hang under the coach's own node, so they
        // move and hide with the coach and not with the locomotive.
        var coach = Car(root, Train.Snow.Carriage);
        var grid = root.AddChild("gridContainer");
        var look = root.Add(
            new CarriageLook
            {
                TranisCoach = coach,
                TranisTop = Car(root, Train.Snow.Locomotive),
                ContainerMoney = coach.Node.AddPart("ContainerMoney", Loot.Value),
                TruckBox = coach.Node.AddPart("TruckBox", Crates.Value, Deck),
                EffectPrefabs = Blasts(root),
            }
        );
        root.Add(new TeamSnow { GridContainer = grid, Look = look });
        return root;
    }

    private static Node ArmouredCarriage()
    {
        var root = Block();
        var grid = root.AddChild("gridContainer");
        var look = root.Add(
            new CarriageLook
            {
                TranisCoach = Car(root, Train.Armoured.Carriage),
                FirstEmpty = Car(root, Train.Armoured.CrateWagon),
                SecondEmpty = Car(root, Train.Armoured.Tanker),
                Cargo = Car(root, Train.Armoured.Cargo),
                TranisTop = Car(root, Train.Armoured.Locomotive),
                EffectPrefabs = Blasts(root),
            }
        );
        root.Add(new TeamArmored { GridContainer = grid, Look = look });
        return root;
    }

    private static Node Tank()
    {
        var root = Block();
        // Offset and scale come from the fight's own BossTank, so view and fight share one set of
        // measures. The soldiers' parent lies inside the grid and so inherits its scale.
        var car = root.AddChild("Car", FoughtTank.CarOffset);
        var grid = car.AddChild("gridContainer");
        grid.LocalScale = new Vector3(FoughtTank.ModelScale);
        root.Add(
            new TeamTankBoss
            {
                GridContainer = grid,
                CarD = car.Add(new CarView { SoldierParent = grid.AddChild("soldierParent") }),
            }
        );
        return root;
    }

    private static Node Block()
    {
        var root = new Node();
        root.Add<View>();
        return root;
    }

    private static CarView Car(Node root, Vehicle look) => root.AddChild(look.Create()).Require<CarView>();

    /// <summary>In the order of <see cref="Fight.Convoy.Train.CarriageFire"/>.</summary>
    private static Node[] Blasts(Node root)
    {
        return
        [
            Add("Burning", z: 0, Bursts.Blast(4.5f, puffs: 8)),
            Add("Cash", z: 0, [.. Bursts.Blast(4, puffs: 6), Spill(Lime), Spill(Gold)]),
            Add("CashAndGems", z: 0, [.. Bursts.Blast(4, puffs: 6), Spill(Lime), Spill(Sky), Spill(Pink)]),
            Add("RearBlast", z: -6, [.. Bursts.Blast(6, puffs: 10), Particles.Debris(Wood, 12, 30)]),
            Add("FrontBlast", z: 6, [.. Bursts.Blast(7.5f, puffs: 13), Particles.Debris(Charcoal, 12, 34)]),
        ];

        Node Add(string name, float z, ParticleRecipe[] layers)
        {
            // Hung on the root and not on a car, so one set serves whichever car is shown; z runs
            // along the carriage, from -6 at the rear to 6 at the front.
            var effect = root.AddChild(name, Deck + Vec.Forward * z);
            effect.AddParticles(layers);
            return effect;
        }

        // Bigger pieces than plain debris, 0.9 to 1.3 against 0.3 to 0.8, thrown from an area
        // longer along the carriage than across it.
        static ParticleRecipe Spill(Color color) =>
            Particles.Debris(color, 22, 30) with
            {
                Size = (0.9f, 1.3f),
                Scatter = new(3, 0, 9),
            };
    }
}
