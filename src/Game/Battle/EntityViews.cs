using RacketRoad.Game.Battle.Views;

namespace RacketRoad.Game.Battle;

/// <summary>An entity's view as the game made it.</summary>
public static class EntityViews
{
    extension(GameEntity entity)
    {
        public View View => (View)entity.ViewComp.View;

        /// <summary>The view, if there is one and it shows a unit.</summary>
        public PlayerView? UnitView => entity.HasViewComp ? entity.ViewComp.View as PlayerView : null;

        /// <summary>The view, if there is one and it shows a car.</summary>
        public CarView? CarView => entity.HasViewComp ? entity.ViewComp.View as CarView : null;
    }
}
