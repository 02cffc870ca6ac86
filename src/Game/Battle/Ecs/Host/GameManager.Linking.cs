using System.Text.Json;
using RacketRoad.Engine.Core;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Ecs.Units;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Net;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Ecs.Host;

// Turns the views of a convoy into entities. Link blocks first, then cars, then units: the rules
// take an id below 1 for no unit, which holds because a block has taken id 0.
public sealed partial class GameManager
{
    private const float LongestFirstDrift = 2;

    /// <summary>A list grows to this on its first entry anyway.</summary>
    private const int FirstTargets = 4;

    /// <summary>The block of a vehicle position: the two lanes swap.</summary>
    public static int BlockOfPosition(int position) => position ^ 1;

    /// <summary>The grid cell of a formation slot: even slots fill the first row, odd ones the second.</summary>
    public static int GridOfSlot(int slot) => slot % 2 * (BoardSide.GridCount / 2) + slot % BoardSide.GridCount / 2;

    /// <summary>Links a block where its view will stand once the drive-in has brought it alongside.</summary>
    public GameEntity LinkBlock(View? view, bool isPlayer, int posIdx, bool isHero, bool unLinkCar = false)
    {
        if (!view.Exists() || IsTaken(view))
            return world.Contexts.Game.CreateEntity();
        var shown = view.Node;
        return StartAhead(
            LinkBlock(view, shown.Position, shown.Rotation, shown.WorldScale, isPlayer, posIdx, isHero, unLinkCar),
            shown
        );
    }

    /// <summary>Links a block that no view shows, at a pose in the world.</summary>
    public GameEntity LinkBlock(Vector3 position, Quaternion rotation, bool isPlayer, int posIdx, bool isHero) =>
        LinkBlock(null, position, rotation, Vector3.One, isPlayer, posIdx, isHero, unLinkCar: false);

    public GameEntity LinkCar(View? view, int parentEntityID, bool isPlayer)
    {
        if (!view.Exists() || IsTaken(view))
            return world.Contexts.Game.CreateEntity();
        var shown = view.Node;
        var deck = view is CarView { SoldierParent: { } laid }
            ? (laid.Position, laid.Rotation, laid.WorldScale)
            : ((Vector3, Quaternion, Vector3)?)null;
        return StartAhead(
            LinkCar(view, shown.Position, shown.Rotation, shown.WorldScale, deck, parentEntityID, isPlayer),
            shown
        );
    }

    /// <summary>Links a car that no view shows under its block, at a pose in the world, its riders' deck laid on it.</summary>
    public GameEntity LinkCar(
        Vector3 position,
        Quaternion rotation,
        (Vector3 Position, Quaternion Rotation, Vector3 Scale) deck,
        int parentEntityID,
        bool isPlayer
    ) => LinkCar(null, position, rotation, Vector3.One, deck, parentEntityID, isPlayer);

    /// <summary>Links a unit onto a block and its car. One that is only for show joins neither side.</summary>
    public GameEntity LinkUnit(
        View? view,
        CfgData configData,
        Radio ratio,
        bool isPlayer,
        int parentEntityID,
        int carId,
        bool isBattleUnit = true
    )
    {
        if (view.Exists())
            return StartAhead(
                LinkUnit(
                    view,
                    view.Node.Position,
                    view.Node.Rotation,
                    configData,
                    ratio,
                    isPlayer,
                    parentEntityID,
                    carId,
                    isBattleUnit
                ),
                view.Node
            );
        ServerUtil.LogErrorEvent(Describe(configData, isPlayer), "LinkUnit View is Null");
        return world.Contexts.Game.CreateEntity();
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
            configData,
            ratio,
            isPlayer,
            parentEntityID,
            carId,
            true
        );

    /// <summary>Links a unit that no view shows yet, standing where <paramref name="shown"/> puts it as the fight starts.</summary>
    public GameEntity LinkUnit(
        Node shown,
        Vector3 localPosition,
        Quaternion localRotation,
        CfgData configData,
        Radio ratio,
        bool isPlayer,
        int parentEntityID,
        int carId
    ) =>
        LinkUnit(
            shown.TransformPoint(localPosition) + FightConvoys.Current.CatchUpLeft(shown),
            configData,
            ratio,
            isPlayer,
            parentEntityID,
            carId,
            shown.Rotation * localRotation
        );

    private GameEntity LinkUnit(
        View? view,
        Vector3 position,
        Quaternion rotation,
        CfgData configData,
        Radio ratio,
        bool isPlayer,
        int parentEntityID,
        int carId,
        bool isBattleUnit
    )
    {
        var unit = world.Contexts.Game.CreateEntity();
        if (view is not null && IsTaken(view))
            return unit;
        if (GetEntity(parentEntityID) is not { HasVehicalComp: true } block)
        {
            var facts = $"{Describe(configData, isPlayer)},vehicalID = {parentEntityID}";
            ServerUtil.LogErrorEvent(facts, "vehicalEntity is Null");
            return unit;
        }

        if (isBattleUnit)
            TagSide(unit, isPlayer);
        var scale = view?.Node.WorldScale ?? Vector3.One;
        unit.Place(world.Stage, position, rotation, scale);
        AddUnitComponents(unit, configData.Type);
        if (view is not null)
            unit.AddViewComp(view);
        PutOnBoard(unit, isPlayer, block.VehicalComp.PosIdx, configData);
        unit.UnitView?.PlayAnim(AnimView.ParamBattle);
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

    /// <summary>
    /// Gives a unit that was linked without a view the view whose model has come meanwhile: drawn where its body
    /// stands, hung where a linked one hangs. False for a unit that has gone meanwhile; its view is not taken.
    /// </summary>
    public static bool Embody(GameEntity unit, View view)
    {
        if (!unit.IsValid() || unit.HasViewComp || !unit.IsPlaced || IsTaken(view))
            return false;
        unit.AddViewComp(view);
        view.Link(unit);
        view.Node.Rotation = unit.Body.Rotation;
        if (unit.Car is { CarView: { } car } rides && unit.Body.Parent == rides.Deck)
            car.AddSoldier(view);
        else if (unit.ViewParent is { HasViewComp: true } parent && unit.Body.Parent == parent.Body)
            view.Node.SetParent(parent.Node, keepWorld: true);
        unit.UnitView?.PlayAnim(AnimView.ParamBattle);
        return true;
    }

    /// <summary>Links a view and lets go of it at once, to try out a new view's link step.</summary>
    public void LinkTest(View view)
    {
        var entity = world.Contexts.Game.CreateEntity();
        entity.AddViewComp(view);
        view.Link(entity);
        view.Unlink();
    }

    private GameEntity LinkBlock(
        View? view,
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

    private GameEntity LinkCar(
        View? view,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale,
        (Vector3 Position, Quaternion Rotation, Vector3 Scale)? deck,
        int parentEntityID,
        bool isPlayer
    )
    {
        var car = world.Contexts.Game.CreateEntity();
        var onBlock = GetEntity(parentEntityID) is { IsPlaced: true } block
            ? block.Body.InverseTransformPoint(position)
            : position;
        car.AddCarComp(view?.Node.LocalPosition ?? onBlock, 0, 0);
        if (view is not null)
            car.AddViewComp(view);
        car.Place(world.Stage, position, rotation, scale);
        if (deck is { } laid)
            car.LayDeck(laid.Position, laid.Rotation, laid.Scale);
        car.AddPosComp(car.Body.Position);
        TagSide(car, isPlayer);
        car.IsHeroTag = GetEntity(parentEntityID) is { IsHeroTag: true };
        view?.Link(car);
        if (parentEntityID >= 0)
            car.AddViewParentComp(parentEntityID, false);
        return car;
    }

    /// <summary>
    /// Carries the body of what <paramref name="shown"/> shows on by what is left of the enemy's catch-up, if it rides
    /// in it, so that the fight starts from where the drive-in will leave it, with or without a view. The view stays
    /// where the drive-in has it now.
    /// </summary>
    private static GameEntity StartAhead(GameEntity entity, Node shown)
    {
        var left = FightConvoys.Current.CatchUpLeft(shown);
        if (left == Vector3.Zero || !entity.IsPlaced)
            return entity;
        entity.Body.Position += left;
        entity.PosComp.Value = entity.Body.Position;
        return entity;
    }

    private static bool IsTaken(View view)
    {
        if (view.IsLinked)
            Log.Error(
                $"{view.Node.Name} 正在被重复Link模式{GameMain.Instance.BattleType}状态{StageManager.Instance.State}"
            );
        return view.IsLinked;
    }

    private static string Describe(CfgData configData, bool isPlayer) =>
        $"configData = {JsonSerializer.Serialize(configData)},isPlayer = {isPlayer}";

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

    private static void PutOnBoard(GameEntity unit, bool isPlayer, int block, CfgData configData)
    {
        var (grid, point) =
            block < BoardSide.DeckCount ? (GridOfSlot(configData.GridIdx), configData.PointIdx) : (0, 0);
        GetEntitiesInPoint(isPlayer, block, grid, point)?.Add(unit);
        unit.AddGridComp(isPlayer, block, grid, point);
    }
}
