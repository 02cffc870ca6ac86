using RacketRoad.Fight.Boss;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;
using RacketRoad.Fight.Teams;

namespace RacketRoad.Fight.Convoy.Boss;

/// <summary>
/// The world boss's tank as the fight has it: its block, its car, its body, the weak spots of its form and the
/// support soldiers that it calls in, each at its place in the world, with or without a look. Whoever shows the fight
/// dresses what is built through <see cref="IBossVehicle"/>.
/// </summary>
public sealed class BossTank
{
    /// <summary>The forms' models and their deck are this much larger than the tank as a whole.</summary>
    public const float ModelScale = 1.75f;

    /// <summary>A drop falls this long from its call until its soldiers stand on the road.</summary>
    public const float SupportLanding = 2.5f;

    /// <summary>Where the car rides on the tank's block: the tracks on the ground, the hull clear of the inner lane.</summary>
    public static readonly Vector3 CarOffset = new Vector3(9, -3.7f, 2) * ModelScale;

    /// <summary>The place of the truck that drives alongside the player's first.</summary>
    private const int Position = 1;

    /// <summary>The weak spots share the last four slots of the deck.</summary>
    private const int FirstHitPointSlot = 4;
    private const int HitPointSlots = 4;

    /// <summary>How high a squad's men stand above the middle of their slot.</summary>
    private const float SquadRest = 0.5f;

    private static readonly FightSoldier Support = new(1001, 5);

    private readonly EntityData_WorldBossCfg boss;
    private readonly Vector3 place;
    private readonly float scale;
    private readonly List<GameEntity> hitPoints = [];
    private readonly List<(int Slot, Vector3 Place, FightSoldier Squad)> standing = [];

    /// <summary>The slots of drops still falling, with the fight steps left until each lands.</summary>
    private readonly List<(int Index, Vector3 Place, int Steps)> falling = [];
    private bool dropsStep;

    /// <param name="boss">The boss, whose forms the tank takes in turn.</param>
    /// <param name="place">Where the tank stands in the world once the two sides are alongside.</param>
    /// <param name="scale">The tank's size as a whole.</param>
    /// <param name="look">What the scene shows of it, if anything.</param>
    public BossTank(EntityData_WorldBossCfg boss, Vector3 place, float scale, IBossVehicle? look)
    {
        (this.boss, this.place, this.scale, Look) = (boss, place, scale, look);
        look?.InitHeader(boss);
    }

    public IBossVehicle? Look { get; }

    /// <summary>The stage whose form it has, from 0.</summary>
    public int StateId { get; private set; }

    /// <summary>The tank's block, once linked.</summary>
    public GameEntity? Block { get; private set; }

    /// <summary>The car that carries the forms, once linked.</summary>
    public GameEntity? Car { get; private set; }

    /// <summary>The tank's body as a unit of neither side, which nothing can aim at. Null until linked.</summary>
    public GameEntity? Body { get; private set; }

    /// <summary>The weak spots of the form being fought.</summary>
    public IReadOnlyList<GameEntity> HitPoints => hitPoints;

    /// <summary>The men of the weak spots put up and not yet in the fight.</summary>
    public int UnitCount => standing.Sum(spot => SquadForm.FigureCount(spot.Squad));

    /// <summary>Where the car stands in the world, which its forms are drawn around.</summary>
    public Vector3 CarPlace => place + CarOffset * scale;

    /// <summary>Whether the tank is still on the road: the scene may take its look away as the battle is left.</summary>
    public bool Exists => Look is null || Look.Exists();

    /// <summary>Support soldiers of the fight still standing.</summary>
    public static int CheckSupportUnit() => FightHost.Contexts.Game.AllOf(GameMatcher.SupportUnitFlag).Count;

    /// <summary>Puts up the weak spots of that stage, to join the fight as the tank or its next form does.</summary>
    public void SpawnUnit(int stage)
    {
        var row = RowOf(stage);
        var squad = new FightSoldier(row.BeatEffect, 1);
        foreach (var (index, position) in row.HitPointPos.Index())
            standing.Add((FirstHitPointSlot + index % HitPointSlots, Vec.Parse(position), squad));
        Look?.SpawnUnit(stage);
    }

    /// <summary>Brings the tank, its body and its weak spots into the fight.</summary>
    public void LinkUnitToBattle()
    {
        var host = FightHost.Current;
        var size = new Vector3(scale);
        Block = host.LinkBlock(null, place, Quaternion.Identity, size, false, Position, false, false);
        var deck = (CarPlace, Quaternion.Identity, new Vector3(scale * ModelScale));
        Car = host.LinkCar(null, CarPlace, Quaternion.Identity, size, CarOffset, deck, Block.Id, false);
        Body = host.LinkUnit(
            null,
            CarPlace,
            Quaternion.Identity,
            size,
            default,
            Radio.One,
            false,
            Block.Id,
            Car.Id,
            false
        );
        Look?.Linked(this);
        LinkHitPoints();
    }

    /// <summary>Its weapons start over, for the form that it has.</summary>
    public void ResetWorldBossSkillState()
    {
        TankBossSkill.Instance = new TankBossSkill(FightWorld.Current);
        TankBossSkill.Instance.ResetSkill(RowOf(StateId), hitPoints[0]);
    }

    /// <summary>Its weak spots fall, as it changes form.</summary>
    public void DestroyAllSoldier()
    {
        hitPoints.ForEach(unit => unit.IsDestroyFlag = true);
        hitPoints.Clear();
        standing.Clear();
        Look?.DestroyAllSoldier();
    }

    /// <summary>Takes the next form, if it has one left, with the weak spots put up for it.</summary>
    public bool ChangeWorldBossState()
    {
        if (StateId + 1 >= boss.HeroID.Count)
            return false;
        StateId++;
        Look?.FormTaken(StateId);
        LinkHitPoints();
        ResetWorldBossSkillState();
        return true;
    }

    /// <summary>
    /// Drops soldiers beside the tank, unless one of the last drop is still alive. They land
    /// <see cref="SupportLanding"/> seconds of the fight later, counted on its steps and through a change of form.
    /// </summary>
    public bool SpawnSupportSoldier()
    {
        if (CheckSupportUnit() > 0)
            return false;
        var points = RowOf(StateId).CreatePointPos;
        var world = FightWorld.Current;
        var steps = (int)MathF.Round(SupportLanding / FightWorld.StepSeconds);
        List<Vector3> drops = [];
        foreach (var (index, point) in points.Index())
        {
            var slot = Vec.Parse(point);
            drops.Add(OnDeck(slot));
            falling.Add((index, slot, steps));
        }
        world.Show.BossSupportDropped(drops);
        if (!dropsStep)
        {
            dropsStep = true;
            world.Routines.Start(StepDrops);
        }
        return true;
    }

    /// <summary>The fight stands still while the tank changes form, but the drops go on falling.</summary>
    public void StandStill(float seconds)
    {
        for (var steps = (int)MathF.Round(seconds / FightWorld.StepSeconds); steps > 0; steps--)
            FallOneStep();
    }

    /// <summary>Removes its look, unless a battle has taken it over: then it ends with its entity.</summary>
    public void RecycleTeam()
    {
        if (Look.Exists())
            Look.RecycleTeam();
    }

    private EntityData_WorldBossPropertyCfg RowOf(int stage) =>
        EntityData_WorldBossPropertyCfgMgr.Instance[boss.HeroID[stage]];

    /// <summary>A point of the deck, in the tank's deck space, in the world.</summary>
    private Vector3 OnDeck(Vector3 point) => CarPlace + point * (scale * ModelScale);

    private void LinkHitPoints()
    {
        List<BuiltSquad> squads = [];
        foreach (var (slot, position, squad) in standing)
        {
            var men = LinkSquad(slot, position, squad);
            men.ForEach(unit => unit.IsCantDragFlag = true);
            hitPoints.AddRange(men);
            squads.Add(new BuiltSquad(slot, squad, men));
        }
        standing.Clear();
        Look?.HitPointsLinked(squads);
    }

    /// <summary>The men of a squad on a slot of the deck, each where his formation puts him, facing the player.</summary>
    private List<GameEntity> LinkSquad(int slot, Vector3 position, FightSoldier squad)
    {
        var host = FightHost.Current;
        var (facing, size) = (ConvoyLayout.Facing(isPlayer: false), new Vector3(scale * ModelScale));
        var count = SquadForm.FigureCount(squad);
        List<GameEntity> men = [];
        for (var figure = 0; figure < count; figure++)
        {
            var placement = new CfgData(
                slot,
                SquadForm.BattlePoint(squad.Form, count, figure, false),
                UnitType.Soldier,
                squad.Id,
                squad.Level,
                0
            );
            var stands = OnDeck(position + Vec.Up * SquadRest + SquadForm.Point(squad.Form, count, figure));
            men.Add(host.LinkUnit(null, stands, facing, size, placement, Radio.One, false, Block!.Id, Car!.Id, true));
        }
        return men;
    }

    private bool StepDrops()
    {
        FallOneStep();
        return dropsStep = falling.Count > 0;
    }

    private void FallOneStep()
    {
        for (var i = 0; i < falling.Count; i++)
            falling[i] = (falling[i].Index, falling[i].Place, falling[i].Steps - 1);
        foreach (var (index, position, _) in falling.Where(drop => drop.Steps <= 0).ToList())
        {
            var men = LinkSquad(index, position, Support);
            men.ForEach(unit => unit.IsSupportUnitFlag = true);
            Look?.SupportLanded(new BuiltSquad(index, Support, men));
        }
        falling.RemoveAll(drop => drop.Steps <= 0);
    }
}
