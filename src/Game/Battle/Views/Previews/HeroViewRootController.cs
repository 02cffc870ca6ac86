using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Views.Previews;

/// <summary>The off-screen stage of the models that panels show. It holds one at a time, at its origin, facing the camera.</summary>
public sealed class HeroViewRootController : MonoSingleton<HeroViewRootController>
{
    public const int PreviewMask = 1 << 8;

    /// <summary>Out of sight of everything else in the world.</summary>
    internal static readonly Vector3 Place = new(2000, 0, 0);

    private string currentModel = "";
    private View? shown;

    /// <summary>Of several requests only the last is answered. One for the model on show is answered with that model.</summary>
    public void CreateHeroModel(string modelPath, int maskInt, Action<View>? successLis = null)
    {
        HeroModelRenderer.Instance.See(maskInt);
        currentModel = modelPath;
        DealHeroPool();
        PoolManager.Instance.AsyncSpawn(modelPath, view => Arrive(view, successLis));
    }

    public void CloseHeroModel()
    {
        currentModel = "";
        DealHeroPool();
    }

    /// <summary>Null while the model is still loading.</summary>
    public View? GetCurrentModel() => shown;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Position = Place;
    }

    private bool IsWanted(View view) => currentModel.Equals(view.ABName, StringComparison.OrdinalIgnoreCase);

    private void Arrive(View view, Action<View>? successLis)
    {
        var isWanted = IsWanted(view);
        if (isWanted && shown is null)
        {
            shown = view;
            view.Node.SetParent(Node);
            view.Node.ResetLocalPose();
        }
        else
            PoolManager.Instance.Recycle(view);
        if (isWanted)
            successLis?.Invoke(shown!);
    }

    private void DealHeroPool()
    {
        if (shown is null || IsWanted(shown))
            return;
        PoolManager.Instance.Recycle(shown);
        shown = null;
    }
}
