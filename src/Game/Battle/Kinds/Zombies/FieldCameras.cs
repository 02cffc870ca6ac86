using RacketRoad.Engine.Cameras;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Road;

namespace RacketRoad.Game.Battle.Kinds.Zombies;

/// <summary>The views over the zombie field, where the road does not roll.</summary>
public sealed class FieldCameras(VirtualCamController rig) : FightCameras(rig)
{
    /// <summary>The first of the field's views among the rig's, which the opening starts from.</summary>
    public const int OpeningView = 7;

    public override bool RoadRolls => false;

    /// <summary>Past the opening view, the view that fits the trucks unlocked; before it, the view already open.</summary>
    public override VirtualCamera? Choose(int index) =>
        Rig.FightShot(
            index >= OpeningView
                ? index == OpeningView
                    ? index
                    : OpeningView + VirtualCamController.GetUnLockTeamCount()
                : Rig.CurrentCamIndex
        );

    /// <summary>Before the parked convoy is linked: its vehicles, and the heroes who are there.</summary>
    public override void FrameFormation(FightFraming framing)
    {
        var convoy = TeamController.Instance.ParentOf(isPlayer: true);
        for (var id = 0; id < FightFraming.Positions && id < convoy.ChildCount; id++)
        {
            if (convoy[id].Get<BossMerge>() is not { HeroData.IsEmpty: true })
                framing.AddMember(convoy[id], FightFraming.PlayerWeight, FightFraming.RadiusOf(id));
        }
    }
}
