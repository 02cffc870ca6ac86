/*
 * Builds the smallest set of trucks and units that a fight accepts, so that tests can place
 * fighters where they like and drive them by hand. Ally, Foe and Hero all go through Link, which
 * asks Car for the truck on that block; Car links the block and the truck the first time and hands
 * back the linked truck afterwards. Each view gets a bare node with an animator whose clips raise
 * their events at known times. Everything is registered with GameManager.Instance and
 * FightWorld.Current, so a fight world must exist before the first call.
 */
using RacketRoad.Art.Figures.Units;
using RacketRoad.Engine.Animation;
using RacketRoad.Fight.Clips;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Skills.Targeting;
using RacketRoad.Game.Battle.Views.Variants;

namespace RacketRoad.Tests.Game.Battle;

/// <summary>Links hand-placed trucks and plain dummies, which do nothing until a test makes them.</summary>
public static class Battlefield
{
    public const int DummyId = 1990;
    /// <summary>
    /// The seconds into the attack clip at which its damage event is raised; tests can time a hit
    /// by it.
    /// </summary>
    public const float DamageAt = 0.45f;
    public const float FistArrivesAt = 0.95f;

    private const float LaneWidth = 12;
    private const float RowLength = 25;
    private const int AttachPoints = 7;

    /// <summary>
    /// The round figures keep expected values easy to work out: an output of 0.1 on an attack of
    /// 100 takes 10 of the 1000 health.
    /// </summary>
    public static EntityData_SoldierCfg Dummy { get; } =
        new()
        {
            ID = DummyId,
            Atk = 100,
            Hp = 1000,
            MoveSpeed = 6,
            SodAttackType = (int)SoldierAtkType.GroundRange,
        };

    public static EntityData_HeroCfg DummyHero { get; } =
        new()
        {
            ID = 19990,
            Atk = 100,
            Hp = 1000,
            Quality = 2,
        };

    public static float Hp(this GameEntity unit) => unit.GetStat(StatFlag.Hp);

    /// <summary>
    /// Players stand at negative X and enemies at positive X. Odd blocks are nearer the middle, and
    /// blocks from 4 up are twice as far out. The integer division picks the row: player block 6
    /// gives 6 % 4 / 2 = 1, so it stands at X -48, Z -25.
    /// </summary>
    public static Vector3 PlaceOf(bool isPlayer, int block) =>
        new(
            (isPlayer ? -1 : 1) * LaneWidth * (block % 2 == 1 ? 1 : 2) * (block < 4 ? 1 : 2),
            0,
            -RowLength * (block % 4 / 2)
        );

    /// <summary>The model name of the cars here, whose wrecks last a second.</summary>
    private const string TestCar = "test_car";

    /// <summary>The car on that block, linked on first use.</summary>
    public static GameEntity Car(bool isPlayer, int block = 0)
    {
        // Several units on one block share its truck; linking a second one here would split the
        // crew.
        if (TargetUtil.GetCarEntityByStruct(isPlayer, block) is { } linked)
            return linked;

        var place = PlaceOf(isPlayer, block);
        var blockView = Place(new Node("Block"), place, new View());
        var vehicle = GameManager.Instance.LinkBlock(
            blockView,
            isPlayer,
            GameManager.BlockOfPosition(block),
            isHero: block >= 4
        );

        var node = new Node(TestCar);
        // Each wreck clip raises its end event on its last instant, one second in.
        var wreck = (string name) => new AnimationClip(name, 1).Event(1, AnimationHandler.AnimationEnd);
        var states = new AnimatorController(
            new AnimationClip("Drive", 1, loop: true),
            wreck("Pose2Boom"),
            wreck("Pose3Boom")
        );
        var view = new CarView
        {
            SoldierParent = node.AddChild("Deck"),
            Animator = node.Add(new Animator { Controller = states }),
        };
        Place(node, place, view);
        // Clips are stored under the model name, so they are taken once per table, and the shipped
        // table is left as it is.
        if (!FightWorld.Current.Clips.Has(TestCar) && FightWorld.Current.Clips != ClipTable.Shipped)
            ClipTaker.Take([(TestCar, node)], FightWorld.Current.Clips);
        return GameManager.Instance.LinkCar(view, vehicle.Id, isPlayer);
    }

    public static GameEntity Ally(int block = 0, int slot = 0, Vector3 at = default, int id = DummyId) =>
        Link(isPlayer: true, block, new CfgData(slot, 0, UnitType.Soldier, id, 1, 0), at);

    public static GameEntity Foe(int block = 0, int slot = 0, Vector3 at = default, int id = DummyId) =>
        Link(isPlayer: false, block, new CfgData(slot, 0, UnitType.Soldier, id, 1, 0), at);

    public static GameEntity Hero(bool isPlayer, int seat = 4) =>
        Link(isPlayer, seat, new CfgData(seat, 0, UnitType.Hero, DummyHero.ID, 1, 0));

    /// <param name="at">From the middle of the block.</param>
    public static GameEntity Link(bool isPlayer, int block, CfgData unit, Vector3 at = default) =>
        Link<DraggerView>(isPlayer, block, unit, at);

    /// <summary>A unit shown by a view of that kind.</summary>
    public static GameEntity Link<TView>(bool isPlayer, int block, CfgData unit, Vector3 at = default)
        where TView : PlayerView, new()
    {
        // Comes first because the unit's position and both parent ids are read from the truck,
        // which may only now be created.
        var car = Car(isPlayer, block);
        var node = new Node("Dummy");
        var model = node.AddChild("Model");
        var view = new TView
        {
            Animator = model.Add(new Animator { Controller = States() }),
            BodyTrans = model,
            PosArr = [.. Enumerable.Range(0, AttachPoints).Select(index => model.AddChild($"Point{index}"))],
        };
        Place(node, car.Position + at, view);
        // The clips are taken under the view's ABName, so all dummies with one view name share a
        // single entry.
        if (!FightWorld.Current.Clips.Has(view.ABName) && FightWorld.Current.Clips != ClipTable.Shipped)
            ClipTaker.Take([(view.ABName, node)], FightWorld.Current.Clips);
        return GameManager.Instance.LinkUnit(view, unit, Radio.One, isPlayer, car.ViewParent!.Id, car.Id);
    }

    /// <summary>What the damage event of a cast at that target does.</summary>
    public static void Hit(this GameEntity attacker, GameEntity target, int skillId)
    {
        // The damage is created at once, without playing the attack clip or waiting for its event.
        attacker.Aim(target);
        attacker.CastSkill(skillId, isSkill: false).CreateDmg();
    }

    public static void Aim(this GameEntity unit, GameEntity target)
    {
        // Clearing first leaves the given unit as the only target.
        unit.ResetTarget();
        unit.AddTarget(target.Id);
    }

    /// <summary>
    /// Takes off exactly the health that is left and names no attacker, so the death is credited to
    /// nobody.
    /// </summary>
    public static void Kill(this GameEntity unit) => unit.ChangeHp(GameEntity.NoId, -unit.Hp());

    /// <summary>
    /// The events come in the order effect, damage, end, at 0.3, 0.45 and 0.9 s. Die1 raises no
    /// event, unlike Die, which ends after its full second.
    /// </summary>
    private static AnimatorController States() =>
        UnitStates.Fighter(
            new AnimationClip(UnitStates.Idle, 1, loop: true),
            new AnimationClip(UnitStates.Battle, 1, loop: true),
            new AnimationClip(UnitStates.Attack1, 1)
                .Event(0.3f, AnimationHandler.AnimationEff)
                .Event(DamageAt, AnimationHandler.AnimationDmg)
                .Event(0.9f, AnimationHandler.AnimationEnd),
            new AnimationClip(UnitStates.Drag, 2).Event(FistArrivesAt, AnimationHandler.AnimationKeep),
            new AnimationClip(UnitStates.Die, 1).Event(1, AnimationHandler.AnimationEnd),
            new AnimationClip(UnitStates.Die1, 1)
        );

    /// <summary>
    /// The position is set before the view is added, so anything the view reads from its node on
    /// being added is already final.
    /// </summary>
    private static T Place<T>(Node node, Vector3 position, T view)
        where T : View
    {
        node.LocalPosition = position;
        node.Add(view);
        node.SetParent(null);
        return view;
    }
}
