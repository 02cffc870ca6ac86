using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Views;

/// <summary>The pooled models that one piece shows. What arrives for an earlier build goes straight back.</summary>
public sealed class ModelSet
{
    private readonly List<View?> models = [];
    private int build;

    /// <summary>In the order they were asked for; null until it arrives.</summary>
    public IReadOnlyList<View?> Models => models;

    public void Add(string name, Node parent, Vector3 position, Action<View> arrived)
    {
        var (wantedBuild, index) = (build, models.Count);
        models.Add(null);
        SpawnQueue.Instance.Enqueue(
            name,
            view =>
            {
                if (wantedBuild != build || !parent.Exists())
                {
                    PoolManager.Instance.Recycle(view);
                    return;
                }
                view.Node.SetParent(parent);
                view.Node.ResetLocalPose();
                view.Node.LocalPosition = position;
                models[index] = view;
                arrived(view);
            }
        );
    }

    /// <summary>Returns every model to its pool.</summary>
    public void Clear()
    {
        foreach (var model in models.Where(model => model.Exists()))
            PoolManager.Instance.Recycle(model);
        Release();
    }

    /// <summary>Lets go of the models, which a battle has taken over.</summary>
    public void Release()
    {
        models.Clear();
        build++;
    }
}
