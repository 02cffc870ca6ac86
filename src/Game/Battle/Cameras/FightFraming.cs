using RacketRoad.Engine.Cameras;
using RacketRoad.Engine.Entities;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Ecs;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Ecs.Host;
using RacketRoad.Game.Battle.Ecs.Kinds;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Modes;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>Decides what the fight cameras keep in view.</summary>
public sealed class FightFraming(TargetGroup group)
{
    private const int Positions = 8;
    private const int Trucks = 4;
    private const float PlayerWeight = 1.05f;
    private const float TruckRadius = 8;
    private const float HeroRadius = 6;
    private const float AnchorRadius = 5;

    /// <summary>The enemy's anchors for a train's carriages and for the boss's tank.</summary>
    private const int FirstTrainAnchor = 8;
    private const int FirstBossAnchor = 12;

    private Node? markerParent;

    public TargetGroup Group => group;

    public List<Node> Extras { get; } = [];

    /// <summary>Above and behind each battle position of a side: its top and its bottom.</summary>
    public Dictionary<int, Node[]> PlayerMarkers { get; } = [];

    /// <inheritdoc cref="PlayerMarkers"/>
    public Dictionary<int, Node[]> EnemyMarkers { get; } = [];

    public Node[] MarkersAt(bool isPlayer, int position)
    {
        CreateMarkers();
        return (isPlayer ? PlayerMarkers : EnemyMarkers)[position];
    }

    public void Compose()
    {
        CreateMarkers();
        switch (StageManager.Instance.State)
        {
            case StageState.CutScene:
                group.Clear();
                Mode.FrameFormation(this);
                break;
            case StageState.Battle:
                group.Clear();
                Mode.FrameFight(this);
                break;
        }
    }

    private static BattleMode Mode => GameMain.Instance.Mode;

    /// <summary>Before a parked convoy is linked: its vehicles, and the heroes who are there.</summary>
    public void FrameParkedConvoy()
    {
        var convoy = TeamController.Instance.ParentOf(isPlayer: true);
        for (var id = 0; id < Positions && id < convoy.ChildCount; id++)
        {
            if (convoy[id].Get<BossMerge>() is not { HeroData.IsEmpty: true })
                group.AddMember(convoy[id], PlayerWeight, RadiusOf(id));
        }
    }

    /// <summary>Before the convoys are linked: every place that a block may take.</summary>
    public void FrameEveryPlace()
    {
        foreach (
            var (markers, weight) in (ReadOnlySpan<(Dictionary<int, Node[]>, float)>)
                [(PlayerMarkers, PlayerWeight), (EnemyMarkers, 1)]
        )
        {
            for (var id = 0; id < Positions; id++)
            {
                group.AddMember(markers[id][0], weight, RadiusOf(id));
                group.AddMember(markers[id][1], weight, RadiusOf(id));
            }
        }
    }

    /// <summary>In the fight: the player's blocks and the boss's anchors, with whatever else the boss brings.</summary>
    public void FrameBoss()
    {
        foreach (var block in Blocks(isPlayer: true))
        {
            if (IsPlaced(block) && block.VehicalComp.PosIdx is not (4 or 6) && block.HasViewComp)
                group.AddMember(block.View.Node, 1, RadiusOf(block));
        }
        AddEnemyAnchors(FirstBossAnchor);
        foreach (var extra in Extras)
            group.AddMember(extra, 1, AnchorRadius);
    }

    /// <summary>In the fight: the player's blocks and the train's anchors.</summary>
    public void FrameTrain()
    {
        AddMarkers(isPlayer: true);
        AddEnemyAnchors(FirstTrainAnchor);
    }

    /// <summary>In the fight: the blocks of both sides.</summary>
    public void FrameBothConvoys()
    {
        AddMarkers(isPlayer: true);
        AddMarkers(isPlayer: false);
    }

    private static float RadiusOf(int id) => id < Trucks ? TruckRadius : HeroRadius;

    private void AddMarkers(bool isPlayer)
    {
        foreach (var block in Blocks(isPlayer))
        {
            if (!IsPlaced(block))
                continue;
            var (weight, radius) = (isPlayer ? PlayerWeight : 1, RadiusOf(block));
            foreach (var marker in MarkersAt(isPlayer, block.VehicalComp.PosIdx))
                group.AddMember(marker, weight, radius);
        }
    }

    private static float RadiusOf(GameEntity block) => block.IsHeroTag ? HeroRadius : TruckRadius;

    // The group itself, walked without allocating: the cameras compose every frame.
    private static Group<GameEntity> Blocks(bool isPlayer) =>
        GameManager.GetGroup(isPlayer ? ActorType.PlayerBlock : ActorType.EnemyBlock);

    private static bool IsPlaced(GameEntity block) =>
        block.IsValid() && block.VehicalComp.PosIdx is >= 0 and < Positions;

    private void AddEnemyAnchors(int first)
    {
        var end = Math.Min(first + Trucks, TeamPos.Instance.GetTeamBattleChildCount(isPlayer: false));
        for (var id = first; id < end; id++)
            group.AddMember(TeamPos.Instance.GetTeamBattleTransformByTeamId(id, isPlayer: false), 1, AnchorRadius);
    }

    /// <summary>Made on the first fight, and kept.</summary>
    private void CreateMarkers()
    {
        if (markerParent.Exists())
            return;
        markerParent = group.Node.Parent!.AddChild("tmp_CamsTargetPositions");
        foreach (var (isPlayer, side) in (ReadOnlySpan<(bool, string)>)[(true, "player"), (false, "enemy")])
        {
            for (var id = 0; id < Positions; id++)
            {
                var place = TeamPos.Instance.GetTeamBattlePosByTeamId(id, isHero: false, isPlayer);
                (isPlayer ? PlayerMarkers : EnemyMarkers)[id] =
                [
                    markerParent.AddChild($"{side}_top_{id}", place + new Vector3(0, 3, 6)),
                    markerParent.AddChild($"{side}_bootom_{id}", place + new Vector3(0, 3, id < Trucks ? -9 : -3)),
                ];
            }
        }
    }
}
