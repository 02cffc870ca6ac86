/*
 * Runs a spawn loop between the event that starts it and either of the two that stop it. Each
 * round asks the pool for a zombie, hangs it on the newest road piece and waits a random pause.
 * The piece comes from SwitchLoop, and WonderZombie hands itself back once the road has carried it
 * far enough.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Home.Yard;

/// <summary>Scatters zombies along the road of a zombie stage while the convoy is being arranged.</summary>
public sealed class WonderZombies : Component
{
    public const string ABName = "WonderZombie";

    private const float SpawnZ = 100;
    private const int MaxExtras = 3;

    private Node? loopParent;
    private Routine? spawning;

    public (float Min, float Max) Pause { get; init; } = (0.6f, 1.8f);

    public (float Min, float Max) Across { get; init; } = (-5, 20);

    protected override void OnEnable()
    {
        ListenerType.StartRollFirst.Listen(this, StartSpawn);
        ListenerType.StartCutScene.Listen(this, StopSpawn);
        ListenerType.OnTopLayerChangeTo.Listen(this, StopSpawn);
        ListenerType.SwitchLoop.Listen(this, piece => loopParent = piece);
    }

    /// <summary>
    /// Undoes the registrations of OnEnable, which makes them anew each time.
    /// </summary>
    protected override void OnDisable() => EventBus.Forget(this);

    private void StartSpawn()
    {
        // Those that are still out hang on the road's pieces; the pool has the rest.
        foreach (var zombie in loopParent?.Parent?.GetAllInChildren<WonderZombie>(includeInactive: true) ?? [])
            zombie.HandBack();
        // Ends a loop still running, so that a repeated start does not leave two spawning at once.
        StopSpawn();
        spawning = StartRoutine(Spawn());
    }

    private void StopSpawn() => spawning?.Stop();

    private IEnumerable<Wait> Spawn()
    {
        while (true)
        {
            // Until the first SwitchLoop there is no piece to hang a zombie on, so the round only
            // waits.
            if (loopParent is not null)
                PoolManager.Instance.AsyncSpawn(ABName, view => Place(view.Node));
            yield return Wait.Seconds(Rng.Range(Pause.Min, Pause.Max));
        }
    }

    private void Place(Node zombie)
    {
        zombie.SetParent(loopParent);
        zombie.Position = new Vector3(Rng.Range(Across.Min, Across.Max), 0, SpawnZ);
        zombie.Require<WonderZombie>().ShowCnt(Rng.Range(0, MaxExtras + 1));
    }
}
