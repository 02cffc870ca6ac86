using RacketRoad.Engine.Core;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Records;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Net;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Show;

// Links the views of a convoy: each body starts where its view stands, or, for the enemy that the opening still
// drives in, where that drive-in will leave it. From then on no body reads its view.
public sealed partial class GameManager
{
    /// <summary>Links a block where its view will stand once the drive-in has brought it alongside.</summary>
    public GameEntity LinkBlock(View? view, bool isPlayer, int posIdx, bool isHero, bool unLinkCar = false)
    {
        if (!view.Exists() || IsTaken(view))
            return host.World.Contexts.Game.CreateEntity();
        var shown = view.Node;
        return StartAhead(
            host.LinkBlock(view, shown.Position, shown.Rotation, shown.WorldScale, isPlayer, posIdx, isHero, unLinkCar),
            shown
        );
    }

    /// <inheritdoc cref="FightHost.LinkBlock(Vector3, Quaternion, bool, int, bool)"/>
    public GameEntity LinkBlock(Vector3 position, Quaternion rotation, bool isPlayer, int posIdx, bool isHero) =>
        host.LinkBlock(position, rotation, isPlayer, posIdx, isHero);

    /// <summary>Links a car under its block where its view will stand, its riders' deck where the view lays it.</summary>
    public GameEntity LinkCar(View? view, int parentEntityID, bool isPlayer)
    {
        if (!view.Exists() || IsTaken(view))
            return host.World.Contexts.Game.CreateEntity();
        var shown = view.Node;
        var deck = view is CarView { SoldierParent: { } laid }
            ? (laid.Position, laid.Rotation, laid.WorldScale)
            : ((Vector3, Quaternion, Vector3)?)null;
        return StartAhead(
            host.LinkCar(
                view,
                shown.Position,
                shown.Rotation,
                shown.WorldScale,
                shown.LocalPosition,
                deck,
                parentEntityID,
                isPlayer
            ),
            shown
        );
    }

    /// <inheritdoc cref="FightHost.LinkCar(Vector3, Quaternion, ValueTuple{Vector3, Quaternion, Vector3}, int, bool)"/>
    public GameEntity LinkCar(
        Vector3 position,
        Quaternion rotation,
        (Vector3 Position, Quaternion Rotation, Vector3 Scale) deck,
        int parentEntityID,
        bool isPlayer
    ) => host.LinkCar(position, rotation, deck, parentEntityID, isPlayer);

    /// <summary>Links a car at a pose and a size in the world, shown by <paramref name="view"/> if there is one.</summary>
    private GameEntity LinkCar(
        View? view,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale,
        (Vector3 Position, Quaternion Rotation, Vector3 Scale)? deck,
        int parentEntityID,
        bool isPlayer
    ) => host.LinkCar(view, position, rotation, scale, view?.Node.LocalPosition, deck, parentEntityID, isPlayer);

    /// <summary>Links a unit onto a block and its car where its view stands. One that is only for show joins neither side.</summary>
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
        if (!view.Exists())
        {
            ServerUtil.LogErrorEvent(FightHost.Describe(configData, isPlayer), "LinkUnit View is Null");
            return host.World.Contexts.Game.CreateEntity();
        }
        if (IsTaken(view))
            return host.World.Contexts.Game.CreateEntity();
        var shown = view.Node;
        return StartAhead(
            host.LinkUnit(
                view,
                shown.Position,
                shown.Rotation,
                shown.WorldScale,
                configData,
                ratio,
                isPlayer,
                parentEntityID,
                carId,
                isBattleUnit
            ),
            shown
        );
    }

    /// <inheritdoc cref="FightHost.LinkUnit(Vector3, CfgData, Radio, bool, int, int, Quaternion?)"/>
    public GameEntity LinkUnit(
        Vector3 position,
        CfgData configData,
        Radio ratio,
        bool isPlayer,
        int parentEntityID,
        int carId,
        Quaternion? rotation = null
    ) => host.LinkUnit(position, configData, ratio, isPlayer, parentEntityID, carId, rotation);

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
        host.LinkUnit(
            shown.TransformPoint(localPosition) + FightConvoys.Current.CatchUpLeft(shown),
            configData,
            ratio,
            isPlayer,
            parentEntityID,
            carId,
            shown.Rotation * localRotation
        );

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
        var entity = host.World.Contexts.Game.CreateEntity();
        entity.AddViewComp(view);
        view.Link(entity);
        view.Unlink();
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
}
