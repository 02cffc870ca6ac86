namespace RacketRoad.Game.Battle.Ecs.Host;

// Linking for convoys that are built from a team rather than from their views.
public sealed partial class GameManager
{
    /// <summary>Links a car that no view shows, at a pose and a size in the world, its riders' deck laid on it.</summary>
    public GameEntity LinkCar(
        Vector3 position,
        Quaternion rotation,
        Vector3 scale,
        (Vector3 Position, Quaternion Rotation, Vector3 Scale) deck,
        int parentEntityID,
        bool isPlayer
    ) => LinkCar(null, position, rotation, scale, deck, parentEntityID, isPlayer);
}
