using RacketRoad.Engine.Cameras;
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Kinds;
using RacketRoad.Game.Battle.Show;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>Decides what the fight cameras keep in view.</summary>
public sealed class FightFraming(TargetGroup group)
{
    /// <summary>The battle positions of a side: its trucks, then its heroes.</summary>
    public const int Positions = 8;

    /// <summary>How much more the player's side weighs in the framing.</summary>
    public const float PlayerWeight = 1.05f;

    /// <summary>The room kept around an anchor of the enemy's side.</summary>
    public const float AnchorRadius = 5;

    private const int Trucks = 4;
    private const float TruckRadius = 8;
    private const float HeroRadius = 6;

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
                Cameras.FrameFormation(this);
                break;
            case StageState.Battle:
                group.Clear();
                Cameras.FrameFight(this);
                break;
        }
    }

    private static FightCameras Cameras => VirtualCamController.Instance.FightCameras;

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

    /// <summary>In the fight: the blocks of both sides.</summary>
    public void FrameBothConvoys()
    {
        AddMarkers(isPlayer: true);
        AddMarkers(isPlayer: false);
    }

    /// <summary>The room kept around the battle position of that id.</summary>
    public static float RadiusOf(int id) => id < Trucks ? TruckRadius : HeroRadius;

    /// <summary>Keeps that node in view, with that weight and room around it.</summary>
    public void AddMember(Node member, float weight, float radius) => group.AddMember(member, weight, radius);

    /// <summary>The two markers of each block of that side that stands in its place.</summary>
    public void AddMarkers(bool isPlayer)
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

    /// <summary>The room kept around a block.</summary>
    public static float RadiusOf(GameEntity block) => block.IsHeroTag ? HeroRadius : TruckRadius;

    /// <summary>The group itself, walked without allocating: the cameras compose every frame.</summary>
    public static Group<GameEntity> Blocks(bool isPlayer) =>
        GameManager.GetGroup(isPlayer ? ActorType.PlayerBlock : ActorType.EnemyBlock);

    /// <summary>Whether a block stands in one of the battle positions.</summary>
    public static bool IsPlaced(GameEntity block) =>
        block.IsValid() && block.VehicalComp.PosIdx is >= 0 and < Positions;

    /// <summary>The enemy's anchors of one vehicle's deck, from that one on.</summary>
    public void AddEnemyAnchors(int first)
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
