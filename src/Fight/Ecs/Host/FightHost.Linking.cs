using System.Text.Json;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;

namespace RacketRoad.Fight.Ecs.Host;

// Turns what a convoy brings into entities, at poses in the world, with or without a view to show them. Link blocks
// first, then cars, then units: the rules take an id below 1 for no unit, which holds because a block has taken id 0.
public sealed partial class FightHost
{
    private const float LongestFirstDrift = 2;

    /// <summary>A list grows to this on its first entry anyway.</summary>
    private const int FirstTargets = 4;

    /// <summary>The block of a vehicle position: the two lanes swap.</summary>
    public static int BlockOfPosition(int position) => position ^ 1;

    /// <summary>The grid cell of a formation slot: even slots fill the first row, odd ones the second.</summary>
    public static int GridOfSlot(int slot) => slot % 2 * (BoardSide.GridCount / 2) + slot % BoardSide.GridCount / 2;

    /// <summary>What a link was asked to make, for a fault's report.</summary>
    public static string Describe(CfgData configData, bool isPlayer) =>
        $"configData = {JsonSerializer.Serialize(configData)},isPlayer = {isPlayer}";

    /// <summary>Links a block that no view shows, at a pose in the world.</summary>
    public GameEntity LinkBlock(Vector3 position, Quaternion rotation, bool isPlayer, int posIdx, bool isHero) =>
        LinkBlock(null, position, rotation, Vector3.One, isPlayer, posIdx, isHero, unLinkCar: false);

    /// <summary>
    /// Links a block at a pose in the world, shown by <paramref name="view"/> if there is one. Without
    /// <paramref name="unLinkCar"/> it takes its place on the board.
    /// </summary>
    public GameEntity LinkBlock(
        IEntityView? view,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale,
        bool isPlayer,
        int posIdx,
        bool isHero,
        bool unLinkCar
    )
    {
        var block = world.Contexts.Game.CreateEntity();
        if (IsTaken(view))
            return block;
        TagSide(block, isPlayer);
        block.IsHeroTag = isHero;
        block.IsSoldierTag = !isHero;
        if (view is not null)
            block.AddViewComp(view);
        block.AddTimer().ResetTimer(TimerFlag.Drift, FightRng.Range(0f, LongestFirstDrift));
        view?.Link(block);
        block.Place(world.Stage, position, rotation, scale);
        block.AddPosComp(block.Body.Position);
        if (!unLinkCar)
            block.AddVehicalComp(BlockOfPosition(posIdx));
        return block;
    }

    /// <summary>Links a car that no view shows under its block, at a pose in the world, its riders' deck laid on it.</summary>
    public GameEntity LinkCar(
        Vector3 position,
        Quaternion rotation,
        (Vector3 Position, Quaternion Rotation, Vector3 Scale) deck,
        int parentEntityID,
        bool isPlayer
    ) => LinkCar(position, rotation, Vector3.One, deck, parentEntityID, isPlayer);

    /// <summary>Links a car that no view shows under its block, at a pose and a size in the world, its riders' deck laid on it.</summary>
    public GameEntity LinkCar(
        Vector3 position,
        Quaternion rotation,
        Vector3 scale,
        (Vector3 Position, Quaternion Rotation, Vector3 Scale) deck,
        int parentEntityID,
        bool isPlayer
    ) => LinkCar(null, position, rotation, scale, seat: null, deck, parentEntityID, isPlayer);

    /// <summary>
    /// Links a car under its block at a pose in the world, shown by <paramref name="view"/> if there is one. It sits
    /// on the block at <paramref name="seat"/>, or else where the pose puts it; its riders stand on the deck.
    /// </summary>
    public GameEntity LinkCar(
        IEntityView? view,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale,
        Vector3? seat,
        (Vector3 Position, Quaternion Rotation, Vector3 Scale)? deck,
        int parentEntityID,
        bool isPlayer
    )
    {
        var car = world.Contexts.Game.CreateEntity();
        if (IsTaken(view))
            return car;
        var onBlock = world.GetEntity(parentEntityID) is { IsPlaced: true } block
            ? block.Body.InverseTransformPoint(position)
            : position;
        car.AddCarComp(seat ?? onBlock, 0, 0);
        if (view is not null)
            car.AddViewComp(view);
        car.Place(world.Stage, position, rotation, scale);
        if (deck is { } laid)
            car.LayDeck(laid.Position, laid.Rotation, laid.Scale);
        car.AddPosComp(car.Body.Position);
        TagSide(car, isPlayer);
        car.IsHeroTag = world.GetEntity(parentEntityID) is { IsHeroTag: true };
        view?.Link(car);
        if (parentEntityID >= 0)
            car.AddViewParentComp(parentEntityID, false);
        return car;
    }

    /// <summary>
    /// Links a unit that no view shows, standing at a point of the world and facing along the road, or as
    /// <paramref name="rotation"/> turns it: it moves and fights as one that is drawn does.
    /// </summary>
    public GameEntity LinkUnit(
        Vector3 position,
        CfgData configData,
        Radio ratio,
        bool isPlayer,
        int parentEntityID,
        int carId,
        Quaternion? rotation = null
    ) =>
        LinkUnit(
            null,
            position,
            rotation ?? Quaternion.Identity,
            Vector3.One,
            configData,
            ratio,
            isPlayer,
            parentEntityID,
            carId,
            true
        );

    /// <summary>
    /// Links a unit onto a block and its car at a pose in the world, shown by <paramref name="view"/> if there is one.
    /// One that is only for show joins neither side.
    /// </summary>
    public GameEntity LinkUnit(
        IEntityView? view,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale,
        CfgData configData,
        Radio ratio,
        bool isPlayer,
        int parentEntityID,
        int carId,
        bool isBattleUnit
    )
    {
        var unit = world.Contexts.Game.CreateEntity();
        if (IsTaken(view))
            return unit;
        if (world.GetEntity(parentEntityID) is not { HasVehicalComp: true } block)
        {
            world.Show.Faulted(
                $"{Describe(configData, isPlayer)},vehicalID = {parentEntityID}",
                "vehicalEntity is Null"
            );
            return unit;
        }

        if (isBattleUnit)
            TagSide(unit, isPlayer);
        unit.Place(world.Stage, position, rotation, scale);
        AddUnitComponents(unit, configData.Type);
        if (view is not null)
            unit.AddViewComp(view);
        PutOnBoard(unit, isPlayer, block.VehicalComp.PosIdx, configData);
        world.Show.UnitLinked(unit);
        unit.AddStats(configData, ratio, carId);
        unit.AddBuffSlots([.. freshBuffSlots]);
        // The fight finds the unit's clips by its model's name, drawn or not; a view links its own.
        if (view is null && UnitSheet.ModelOf(configData, isPlayer) is { Length: > 0 } model)
            unit.AddViewNameComp(model);
        view?.Link(unit);

        if (isBattleUnit)
            CheckStatistic(configData, unit.Id, isPlayer);
        else
            unit.SetInvisible(true, TimerCompEx.Forever);
        return unit;
    }

    /// <summary>A view shows one entity at a time: one that is linked already is a fault of the caller's.</summary>
    private bool IsTaken(IEntityView? view)
    {
        if (view is not { IsLinked: true })
            return false;
        world.Show.Faulted($"state = {Flow.State}", "view is linked already");
        return true;
    }

    private static void TagSide(GameEntity entity, bool isPlayer)
    {
        entity.IsPlayerTag = isPlayer;
        entity.IsEnemyTag = !isPlayer;
    }

    private static void AddUnitComponents(GameEntity unit, UnitType type)
    {
        unit.IsHeroTag = type == UnitType.Hero;
        unit.IsSoldierTag = type == UnitType.Soldier;
        unit.AddPosComp(unit.Body.Position);
        unit.AddRotComp(unit.Body.Forward);
        unit.AddShieldComp([]);
        // Room for the first entries now, so that the unit's first dot, heal and target allocate nothing mid-fight.
        unit.AddDotComp(new(capacity: 1));
        unit.AddKeepHealComp(new(capacity: 1));
        unit.NoteOverTime();
        unit.AddCastingSkillComp(0, false);
        unit.AddTargetComp(new(FirstTargets));
    }

    private void PutOnBoard(GameEntity unit, bool isPlayer, int block, CfgData configData)
    {
        var (grid, point) =
            block < BoardSide.DeckCount ? (GridOfSlot(configData.GridIdx), configData.PointIdx) : (0, 0);
        world.Board(isPlayer).Point(block, grid, point)?.Add(unit);
        unit.AddGridComp(isPlayer, block, grid, point);
    }
}
