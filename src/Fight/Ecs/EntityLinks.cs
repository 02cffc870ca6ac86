namespace RacketRoad.Fight.Ecs;

/// <summary>The entities that an entity rides on and hangs from, in the current fight.</summary>
public static class EntityLinks
{
    extension(GameEntity entity)
    {
        /// <summary>The car that carries this unit, if any.</summary>
        public GameEntity? Car =>
            entity.HasAttachCarComp ? FightWorld.Current.GetEntity(entity.AttachCarComp.CarID) : null;

        /// <summary>The entity that this one hangs under: a unit's car, or a car's block.</summary>
        public GameEntity? ViewParent =>
            entity.HasViewParentComp ? FightWorld.Current.GetEntity(entity.ViewParentComp.TargetId) : null;
    }
}
