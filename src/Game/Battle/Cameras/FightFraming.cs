namespace RacketRoad.Game.Battle.Cameras;

/// <summary>Decides what the fight cameras keep in view.</summary>
internal sealed class FightFraming(TargetGroup group)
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

    private readonly Dictionary<(bool IsPlayer, int Position), (Node Top, Node Bottom)> markers = [];

    public TargetGroup Group => group;

    public List<Node> Extras { get; } = [];

    public void Compose()
    {
        if (StageManager.Instance.State is not (StageState.CutScene or StageState.Battle))
            return;
        group.Clear();
        switch (GameMain.Instance.BattleType)
        {
            case BATTLE_TYPE.HEADER:
                AddBlocks(isPlayer: true);
                AddEnemyAnchors(FirstBossAnchor);
                foreach (var extra in Extras)
                    group.AddMember(extra, 1, AnchorRadius);
                break;
            case BATTLE_TYPE.RESOURCE:
                AddBlocks(isPlayer: true);
                AddEnemyAnchors(FirstTrainAnchor);
                break;
            default:
                AddBlocks(isPlayer: true);
                AddBlocks(isPlayer: false);
                break;
        }
    }

    private void AddBlocks(bool isPlayer)
    {
        foreach (var block in GameManager.GetGroup(isPlayer ? ActorType.PlayerBlock : ActorType.EnemyBlock))
        {
            if (!block.IsValid() || block.VehicalComp.PosIdx is < 0 or >= Positions)
                continue;
            var (top, bottom) = MarkersAt(isPlayer, block.VehicalComp.PosIdx);
            var (weight, radius) = (isPlayer ? PlayerWeight : 1, block.IsHeroTag ? HeroRadius : TruckRadius);
            group.AddMember(top, weight, radius);
            group.AddMember(bottom, weight, radius);
        }
    }

    private void AddEnemyAnchors(int first)
    {
        var end = Math.Min(first + Trucks, TeamPos.Instance.GetTeamBattleChildCount(isPlayer: false));
        for (var id = first; id < end; id++)
            group.AddMember(TeamPos.Instance.GetTeamBattleTransformByTeamId(id, isPlayer: false), 1, AnchorRadius);
    }

    private (Node Top, Node Bottom) MarkersAt(bool isPlayer, int position)
    {
        if (markers.TryGetValue((isPlayer, position), out var pair))
            return pair;
        var place = TeamPos.Instance.GetTeamBattlePosByTeamId(position, isHero: false, isPlayer);
        return markers[(isPlayer, position)] = (
            group.Node.AddChild("top", place + new Vector3(0, 3, 6)),
            group.Node.AddChild("bottom", place + new Vector3(0, 3, position < Trucks ? -9 : -3))
        );
    }
}
