using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Views.Previews;

/// <summary>The off-screen stage of the models that panels show. It holds one at a time, at its origin, facing the camera.</summary>
public sealed class HeroViewRootController : MonoSingleton<HeroViewRootController>
{
    public const int PreviewMask = 1 << 8;

    /// <summary>Out of sight of everything else in the world.</summary>
    internal static readonly Vector3 Place = new(2000, 0, 0);

    private string _currentModel = "";
    private View? _shown;

    /// <summary>Of several requests only the last is answered. One for the model on show is answered with that model.</summary>
    public void CreateHeroModel(string modelPath, int maskInt, Action<View>? successLis = null)
    {
        HeroModelRenderer.Instance.See(maskInt);
        _currentModel = modelPath;
        DealHeroPool();
        PoolManager.Instance.AsyncSpawn(modelPath, view => Arrive(view, successLis));
    }

    public void CloseHeroModel()
    {
        _currentModel = "";
        DealHeroPool();
    }

    /// <summary>Null while the model is still loading.</summary>
    public View? GetCurrentModel() => _shown;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Position = Place;
    }

    private bool IsWanted(View view) => _currentModel.Equals(view.ABName, StringComparison.OrdinalIgnoreCase);

    private void Arrive(View view, Action<View>? successLis)
    {
        var isWanted = IsWanted(view);
        if (isWanted && _shown is null)
        {
            _shown = view;
            view.Node.SetParent(Node);
            view.Node.ResetLocalPose();
        }
        else
            PoolManager.Instance.Recycle(view);
        if (isWanted)
            successLis?.Invoke(_shown!);
    }

    private void DealHeroPool()
    {
        if (_shown is null || IsWanted(_shown))
            return;
        PoolManager.Instance.Recycle(_shown);
        _shown = null;
    }
}
