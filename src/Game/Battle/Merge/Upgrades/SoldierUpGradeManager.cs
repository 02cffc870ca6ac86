/*
 * Fills the anchors of a preview stage with pooled soldier models and gives them back. An init
 * method clears the stage, then Spawn asks the pool for each model; its callback places the model,
 * applies the caller's look and has Dress enter it in _modelViews. Models may arrive later, so the
 * shows wait for IsLoaded before they light the stage and call ModelPlayAnim. _showNumber tells
 * one filling from the next.
 */
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Battle.Views.Gpu;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Merge.Upgrades;

/// <summary>The stage on which two soldiers of one level become one of the next.</summary>
public sealed class SoldierUpGradeManager : Component
{
    /// <summary>The anchor of the new level. All others show the old one.</summary>
    public const int NewLevelAnchor = 2;

    private const int PreviewLayer = 8;
    private const string CloseUpSuffix = "_show";

    private readonly List<PlayerView> _modelViews = [];
    /// <summary>
    /// Counts the models of the current filling that are still to come. Spawn raises it before
    /// asking the pool, so it stays right even if the callback runs at once.
    /// </summary>
    private int _loadCount;
    private int _showNumber;

    public required IReadOnlyList<Node> ModelParent { get; init; }

    /// <summary>Smaller anchors, for squads.</summary>
    public required IReadOnlyList<Node> MuchModelParent { get; init; }

    /// <summary>
    /// Also true before the first filling and after ClearModel, so it tells something only once an
    /// init method has been called.
    /// </summary>
    public bool IsLoaded => _loadCount == 0;

    /// <summary>One man on each anchor.</summary>
    public void InitModel(
        string model,
        EntityData_SoldierLevelUpCfg oldLevel,
        EntityData_SoldierLevelUpCfg newLevel,
        Action<View> specialEvent
    )
    {
        ClearModel();
        foreach (var (index, anchor) in ModelParent.Index())
            Spawn(model, index == NewLevelAnchor ? newLevel : oldLevel, anchor, Vector3.Zero, specialEvent);
    }

    /// <summary>A whole squad on each anchor.</summary>
    public void InitSoldierModel(
        string model,
        EntityData_SoldierLevelUpCfg oldLevel,
        EntityData_SoldierLevelUpCfg newLevel,
        Action<View> specialEvent
    )
    {
        ClearModel();
        // The old level alone picks the set of anchors, so old and new squads stand on the same
        // set even when the new level has more men.
        foreach (var (index, anchor) in (oldLevel.Number == 1 ? ModelParent : MuchModelParent).Index())
        {
            var level = index == NewLevelAnchor ? newLevel : oldLevel;
            // The form for the level's number lists places as text, each parsed into a position
            // relative to the anchor. With a number of 3, the first three places give three men
            // per anchor; a shorter list gives fewer men.
            var places = ConstKeyExtension.Form(level.Number).Row().StrValues;
            foreach (var place in places.Take(level.Number))
                Spawn(model, level, anchor, Vec.Parse(place), specialEvent);
        }
    }

    public void ClearModel()
    {
        // Raising the number first disowns the models still on their way, so the count can drop to
        // 0 at once. If late callbacks still lowered it, it would fall to -1 and IsLoaded would
        // stay false.
        _showNumber++;
        _loadCount = 0;
        foreach (var view in _modelViews)
        {
            // Look may have enlarged the model to squad size; the pool gets it back at normal
            // scale.
            view.Node.LocalScale = Vector3.One;
            PoolManager.Instance.Recycle(view);
        }
        _modelViews.Clear();
    }

    public void ModelPlayAnim(bool remoteUnit)
    {
        var state = remoteUnit ? GPUAnimator.AnimState.Idle : GPUAnimator.AnimState.Win;
        // Views under a stage that is still dark are skipped, so the stage must be switched on
        // before this call.
        foreach (var view in _modelViews.Where(view => view.Node.ActiveInHierarchy))
            view.PlayGPUAnim(state, state.ToString());
    }

    private void Spawn(string model, EntityData_SoldierLevelUpCfg level, Node anchor, Vector3 place, Action<View> look)
    {
        // The callback compares this copy with the field to learn whether the stage was cleared
        // after the request.
        var showNumber = _showNumber;
        _loadCount++;
        PoolManager.Instance.AsyncSpawn(
            model + CloseUpSuffix,
            view =>
            {
                if (showNumber != _showNumber)
                {
                    PoolManager.Instance.Recycle(view);
                    return;
                }
                _loadCount--;
                view.Node.SetParent(anchor);
                view.Node.LocalPosition = place;
                look(view);
                Dress((PlayerView)view, level);
            }
        );
    }

    private void Dress(PlayerView soldier, EntityData_SoldierLevelUpCfg level)
    {
        soldier.ResetBodyPos();
        soldier.ShowShadow(false);
        soldier.InitAttachPoses(level.AttachPoses);
        soldier.Node.SetLayerRecursively(PreviewLayer);
        // ClearModel recycles what is in this list, so a model placed on the stage must be entered
        // here to get back to its pool.
        _modelViews.Add(soldier);
    }
}
