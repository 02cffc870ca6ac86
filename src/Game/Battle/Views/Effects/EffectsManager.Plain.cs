using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Views.Effects;

// Effects outside the simulation, for the merge board and the like.
public sealed partial class EffectsManager
{
    /// <summary>Shows an effect at a world point. With a duration of 0 it stays until it is removed.</summary>
    public void SpawnEffect(int id, Vector3 pos, float duration)
    {
        if (GetTABName(id) is not { } name)
            return;
        PoolManager.Instance.AsyncSpawn(
            name,
            view =>
            {
                view.Node.Position = pos;
                view.Node.GetOrAdd<EffectObject>().InitEffect(null, duration);
            }
        );
    }

    /// <summary>Hands an effect's view to the caller, whatever the player's effect setting.</summary>
    public void CreateEffect(int id, Action<View> loadEnd)
    {
        if (RowOf(id) is { } effect)
            PoolManager.Instance.AsyncSpawn(effect.Path, loadEnd);
    }

    /// <summary>Makes a hidden view ahead of need, and notes the pool that the caller is to give it back to.</summary>
    public void PreloadEffect(int id, Dictionary<View, string> preLoadDic)
    {
        if (GetTABName(id) is not { } name)
            return;
        PoolManager.Instance.AsyncSpawn(
            name,
            view =>
            {
                view.Node.SetActive(false);
                preLoadDic.TryAdd(view, name);
            }
        );
    }

    /// <summary>The row's attach points on a unit.</summary>
    public static List<Node> GetSelfPosId(int id, PlayerView view) =>
        [.. EntityData_EffectCfgMgr.Instance[id].Position.Select(index => Anchor(view, index))];

    /// <summary>One of the row's anchors on a truck, at random.</summary>
    public static Node GetSelfPosId(int id, CarView view) =>
        EntityData_EffectCfgMgr.Instance[id].CarPosition is [_, ..] anchors
            ? view.GetAnchorPos(Rng.Pick(anchors)) ?? view.Node
            : view.Node;
}
