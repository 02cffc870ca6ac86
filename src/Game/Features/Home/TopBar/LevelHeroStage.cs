using RacketRoad.Engine.Core;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Loading;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Home.TopBar;

/// <summary>
/// The hero of a level reward, on a little stage of its own high above the world, filmed into the ladder's cell.
/// Each cell stands its stage at its own place, so that no camera sees another cell's hero.
/// </summary>
internal sealed class LevelHeroStage
{
    private const int Pixels = 600;
    private const float Altitude = 10000;

    private static readonly Vector3 Eye = new(0, 4.8f, 13.5f);
    private static readonly Vector3 Focus = new(0, 2.7f, 0);

    private readonly Node root;
    private readonly Node modelRoot;
    private View? loadModel;
    private string wanted = "";

    public LevelHeroStage()
    {
        root = SceneTree.Current.Root.AddChild("3DRoot");
        var lens = root.AddChild("Camera", Eye);
        lens.LookAt(Focus);
        lens.Add(
            new Camera
            {
                FieldOfView = 30,
                Far = 60,
                Background = default(Color),
                Lighting = Lighting.Studio,
                Target = Texture,
            }
        );
        modelRoot = root.AddChild("ModelRoot");
        root.SetActive(false);
    }

    /// <summary>What the cell's picture shows.</summary>
    public RenderTarget Texture { get; } = new(Pixels, Pixels);

    public void Show(EntityData_HeroCfg hero, int index)
    {
        root.Position = new Vector3(0, Altitude, LevelLadder.ItemHeight * index);
        root.SetActive(true);
        LoadModel($"{hero.UIModel}_card");
    }

    public void Hide() => root.SetActive(false);

    public void Destroy()
    {
        wanted = "";
        PoolManager.Instance.Recycle(loadModel);
        loadModel = null;
        root.Destroy();
    }

    private void LoadModel(string name)
    {
        if (loadModel is not null && loadModel.ABName == name)
            return;
        PoolManager.Instance.Recycle(loadModel);
        loadModel = null;
        wanted = name;
        if (!Assets.Catalog.Has<Node>(name))
        {
            Log.Error($"英雄模型未找到! ==> {name}");
            return;
        }
        PoolManager.Instance.AsyncSpawn(name, Arrive);
    }

    private void Arrive(View view)
    {
        // The cell may have moved on to another hero, or gone, while this one loaded.
        if (view.ABName != wanted || root.IsDestroyed || loadModel is not null)
        {
            PoolManager.Instance.Recycle(view);
            return;
        }
        loadModel = view;
        view.Node.SetParent(modelRoot);
        view.Node.ResetLocalPose();
    }
}
