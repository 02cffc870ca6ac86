using RacketRoad.Engine.Cameras;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>
/// The fight views of one kind of battle: which one opens, what it keeps in view, and what the player may do with
/// them. These are the road's: the rig's fight views, chosen by the size of the field.
/// </summary>
/// <param name="narrowsWidest">Whether the widest view gives way to the closer one that suits two boards.</param>
public class FightCameras(VirtualCamController rig, bool narrowsWidest = true)
{
    /// <summary>The rig's fight view that shows the whole road.</summary>
    public const int WidestView = 5;

    /// <summary>The closer view that may take the widest one's place.</summary>
    private const int CloserView = 6;

    protected VirtualCamController Rig => rig;

    /// <summary>The view over the waiting enemy, drawn into the preview.</summary>
    public virtual Shot EnemyShot => Shots.Enemy;

    /// <summary>Whether the player may move the camera freely.</summary>
    public virtual bool HasFreeCamera => true;

    /// <summary>Whether the speed lines come and go while the road rolls.</summary>
    public virtual bool RoadRolls => true;

    /// <summary>Whether the speed lines show as the convoy departs.</summary>
    public virtual bool ShowsSpeedLinesOnDeparture => true;

    /// <summary>Which fight view to open when the rig asks for that one; null keeps the free camera.</summary>
    public virtual VirtualCamera? Choose(int index) =>
        rig.IsFreedomCamOpend() ? null : rig.FightShot(index == WidestView && narrowsWidest ? CloserView : index);

    /// <summary>What the fight views keep in view during the cut-scene.</summary>
    public virtual void FrameFormation(FightFraming framing) => framing.FrameEveryPlace();

    /// <summary>What the fight views keep in view during the battle.</summary>
    public virtual void FrameFight(FightFraming framing) => framing.FrameBothConvoys();
}
