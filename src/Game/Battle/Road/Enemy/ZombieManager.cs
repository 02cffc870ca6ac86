using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Road;

/// <summary>
/// The zombies' field of the scene. The fight lets its waves of the dead out itself; the field passes on to the
/// game's screens what they see of it: each zombie out of its grave, and the last of the last wave.
/// </summary>
public sealed class ZombieManager : Component
{
    /// <summary>The field of the scene on show, if it has one.</summary>
    public static ZombieManager? OnShow => TeamController.Instance.CurScene?.GetInChildren<ZombieManager>();

    /// <summary>One more zombie has come out of the ground.</summary>
    public void ZombieOut() => ListenerType.FinishOneSpawn.Fire();

    /// <summary>Every wave has come out.</summary>
    public void AllOut() => ListenerType.FinishAllSpawn.Fire();
}
