using RacketRoad.Game.Battle.Ecs.Host;
using RacketRoad.Game.Battle.Views;

namespace RacketRoad.Game.Battle;

/// <summary>An entity's view as the game made it, and the entities that its view hangs from.</summary>
public static class EntityViews
{
    extension(GameEntity entity)
    {
        public View View => (View)entity.ViewComp.View;

        /// <summary>The view, if there is one and it shows a unit.</summary>
        public PlayerView? UnitView => entity.HasViewComp ? entity.ViewComp.View as PlayerView : null;

        /// <summary>The view, if there is one and it shows a car.</summary>
        public CarView? CarView => entity.HasViewComp ? entity.ViewComp.View as CarView : null;

        /// <summary>The car that carries this unit, if any.</summary>
        public GameEntity? Car => entity.HasAttachCarComp ? GameManager.GetEntity(entity.AttachCarComp.CarID) : null;

        /// <summary>The entity that this one's view hangs under: a unit's car, or a car's block.</summary>
        public GameEntity? ViewParent =>
            entity.HasViewParentComp ? GameManager.GetEntity(entity.ViewParentComp.TargetId) : null;
    }
}
