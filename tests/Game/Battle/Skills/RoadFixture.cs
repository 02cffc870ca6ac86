/*
 * Builds a small battle straight on the engine's Runtime, so that tests can field units and step
 * time themselves. The constructor loads the tables, sets the game and the stage state, lays out
 * the anchors and restarts GameManager, in that order, before a test fields anybody. Field links a
 * unit to a block and a car, creating both when they are not there yet. Play and Until then step
 * the runtime, and Dispose fails the test if any error was logged.
 */
using RacketRoad.Art;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Skills.Targeting;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Skills;

/// <summary>A battle of the shipped units, with their real models, clips, vehicles and effects, but no screens and no end.</summary>
public abstract class RoadFixture : IDisposable
{
    protected const int Gunslinger = 1001;
    protected const int Medic = 10001;
    protected const int FrontTruck = 1;
    protected const int FrontSeat = 4;

    /// <summary>Outlives any test.</summary>
    protected static readonly Radio Sturdy = new(Atk: 1, Def: 1, Hp: 1000);

    /// <summary>
    /// The row in the car table used for a soldier's truck, as opposed to a hero's own car.
    /// </summary>
    private const int Truck = 20000;
    /// <summary>
    /// Ids from here on are looked up as heroes: 1001 is a soldier, 10001 a hero.
    /// </summary>
    private const int FirstHero = 10000;

    /// <summary>
    /// Created before the constructor's body runs, which already needs the scene. The fixed seed
    /// makes the random choices repeat from run to run.
    /// </summary>
    private readonly Runtime runtime = new(new RuntimeOptions { Catalog = ArtCatalog.Shared, Seed = 1 });

    protected RoadFixture()
    {
        TableSet.Current = ConfigManager.Shipped;
        Runtime.Set(new GameMain());
        // The stage manager is switched off while its state says Battle, so the units fight but it
        // does not end the battle.
        var stage = StageManager.Instance;
        (stage.Enabled, stage.State) = (false, StageState.Battle);
        LayOutAnchors();
        GameManager.Instance.ReStart();
    }

    public void Dispose()
    {
        // Disposed first, so that errors logged on the way down count as well.
        runtime.Dispose();
        Assert.Empty(runtime.Logs.Errors);
    }

    protected static List<GameEntity> Side(bool isPlayer) =>
        GameManager.GetEntities(isPlayer ? ActorType.Player : ActorType.Enemy)!;

    protected static List<GameEntity> Summons(bool isPlayer) => Side(isPlayer).FindAll(unit => unit.HasSummonChildComp);

    /// <summary>A hero goes on its own car, a soldier on the truck of that block.</summary>
    protected static GameEntity Field(
        int id,
        bool isPlayer,
        int slot = 0,
        int? block = null,
        int point = 4,
        int level = 1,
        int star = 0,
        bool isDrawn = true
    )
    {
        // Exactly one of hero and soldier is set, and the choices below rely on that.
        var hero = id >= FirstHero ? EntityData_HeroCfgMgr.Instance[id] : null;
        var soldier = hero is null ? EntityData_SoldierCfgMgr.Instance[id] : null;
        var row = EntityData_CarCfgMgr.Instance[hero?.Car ?? Truck];
        var car = Car(row, isPlayer, block ?? (hero is null ? FrontTruck : FrontSeat), hero is not null);
        // Swaps neighbouring places for the enemy: slot 0 is drawn at 1, 1 at 0 and 2 at 3. The
        // unit's data keeps the slot as given.
        var drawn = slot ^ (isPlayer ? 0 : 1);
        var place = hero is null
            ? Vec.Parse($"{row.SoldierX[drawn]},{row.SoldierY[drawn]},{row.SoldierZ[drawn]}")
            : new([.. row.Heropos]);
        var model = isPlayer ? hero?.Model ?? soldier!.Model : hero?.EnemyModel ?? soldier!.EnemyModel;
        var data = new CfgData(slot, point, hero is null ? UnitType.Soldier : UnitType.Hero, id, level, star);
        // Without a model the unit is linked at a bare position, with the same data and the same
        // car.
        if (!isDrawn)
            return GameManager.Instance.LinkUnit(
                car.Position + place,
                data,
                Sturdy,
                isPlayer,
                car.ViewParent!.Id,
                car.Id
            );
        return GameManager.Instance.LinkUnit(
            Spawn(model, car.Position + place),
            data,
            Sturdy,
            isPlayer,
            car.ViewParent!.Id,
            car.Id
        );
    }

    /// <summary>
    /// Steps whole frames and rounds a part of a frame up: at 60 frames a second, 0.51 seconds take
    /// 31 steps.
    /// </summary>
    protected void Play(float seconds, Action? eachFrame = null)
    {
        for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
        {
            runtime.Step();
            eachFrame?.Invoke();
        }
    }

    /// <summary>Plays until the condition holds, and gives the seconds that took.</summary>
    protected float Until(Func<bool> condition, float patience = 30)
    {
        var start = Time.Now;
        // The condition is tested before the first step, so one that already holds takes 0 seconds
        // and no time passes.
        while (!condition())
        {
            Assert.True(Time.Now - start < patience, "It never happened.");
            runtime.Step();
        }
        return Time.Now - start;
    }

    private static GameEntity Car(EntityData_CarCfg row, bool isPlayer, int block, bool isHero)
    {
        // Units fielded on the same block and side share one car.
        if (TargetUtil.GetCarEntityByStruct(isPlayer, block) is { } linked)
            return linked;
        var place = PlaceOf(isPlayer, block);
        var piece = SceneTree.Current.Root.AddChild("Block", place).Add<View>();
        // The block comes before its car, because the car is linked to the block's id.
        var vehicle = GameManager.Instance.LinkBlock(piece, isPlayer, GameManager.BlockOfPosition(block), isHero);
        return GameManager.Instance.LinkCar(Spawn(isPlayer ? row.Model : row.ModelEnemy, place), vehicle.Id, isPlayer);
    }

    private static View Spawn(string model, Vector3 place)
    {
        // Named as the game's pools name their copies: the fight finds the model's clips by it.
        var node = ArtCatalog.Shared.Find<Node>(model)!;
        node.Name = model;
        node.LocalPosition = place;
        node.SetParent(null);
        return node.Require<View>();
    }

    /// <summary>
    /// Odd blocks stand 8 units from the middle and even ones 20, with the player on the negative
    /// side. Along the road, blocks 0 and 1 are at Z 32, 2 and 3 at 6, 4 and 5 at 60, and 6 and 7
    /// at 60 - 26 - 54 = -20.
    /// </summary>
    private static Vector3 PlaceOf(bool isPlayer, int block) =>
        new(
            (isPlayer ? -1 : 1) * (block % 2 == 1 ? 8 : 20),
            0,
            (block < 4 ? 32 : 60) - 26 * (block % 4 / 2) - (block >= 6 ? 54 : 0)
        );

    private static void LayOutAnchors()
    {
        var world = TeamPos.Instance.Anchors;
        // Clears the rows that are already there, so the names below are not found twice. The list
        // is copied because destroying a node changes the children being walked.
        foreach (var anchor in world.Children.Where(child => child.ChildCount > 0).ToList())
            anchor.Destroy();
        foreach (var isPlayer in (bool[])[true, false])
        {
            var x = isPlayer ? -8 : 8;
            // One point for each block, in the order of the blocks, at the same places where Car
            // puts the vehicles.
            Row(
                world,
                isPlayer ? "TeamBattlePos8" : "EnemyTeamBattlePos8",
                [.. Enumerable.Range(0, BoardSide.BlockCount).Select(block => PlaceOf(isPlayer, block))]
            );
            Row(world, isPlayer ? "PlayerStagePos4" : "EnemyStagePos4", new(x, 0, -30), new(x, 0, 80));
        }
        foreach (var name in (string[])["TopPath", "BottomPath"])
            Row(world.AddChild(name), "Far", new(-5, 9, 32), new(5, 9, 32));
    }

    /// <summary>
    /// Adds the points as children in the order given, so a point's index among them is its index
    /// in the row.
    /// </summary>
    private static void Row(Node parent, string name, params Vector3[] points)
    {
        var row = parent.AddChild(name);
        foreach (var point in points)
            row.AddChild("point", point);
    }
}
