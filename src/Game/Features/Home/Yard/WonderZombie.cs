using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Home.Yard;

/// <summary>A huddle of zombies that the road carries past, and then back to its pool.</summary>
public sealed class WonderZombie(IReadOnlyList<Node> dups) : Component
{
    private const float GoneAtZ = -100;

    public void ShowCnt(int count)
    {
        foreach (var (index, extra) in dups.Index())
            extra.SetActive(index < count);
    }

    public void HandBack() => PoolManager.Instance.Recycle(Node.Require<View>());

    protected override void Update()
    {
        if (Node.Position.Z <= GoneAtZ)
            HandBack();
    }
}
