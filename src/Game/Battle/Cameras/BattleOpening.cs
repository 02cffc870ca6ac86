using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Show;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>The drive into a battle, from the departure to the first blow, as one kind of battle plays it.</summary>
public abstract class BattleOpening
{
    /// <summary>Seconds of the first view, and of the wait before the widest fight view opens.</summary>
    protected const float CamSec = 0.5f;

    /// <summary>Seconds that a view of the opening holds.</summary>
    protected const float CutSec = 1.5f;

    protected static VirtualCamController Rig => VirtualCamController.Instance;

    protected static TeamController Teams => TeamController.Instance;

    protected static StageManager Stage => StageManager.Instance;

    /// <summary>Played as a routine of the cut-scene, which may run others beside it.</summary>
    public abstract IEnumerable<Wait> Play(CutScene cuts);

    /// <summary>Links the player's convoy, which goes to meet a train or the boss.</summary>
    /// <param name="blend">Seconds of the blend to the fight view.</param>
    protected static IEnumerable<Wait> DriveOut(float? blend = null)
    {
        yield return Wait.For(Teams.StartFight());
        if (blend is { } seconds)
            Rig.SetCamSpeed(seconds);
        yield return Wait.Seconds(CamSec);
        Rig.OpenCams(CamsType.FightCams, FightCameras.WidestView);
        yield return Wait.Seconds(CutSec);
    }
}
