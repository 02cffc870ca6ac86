using RacketRoad.Game.Battle.Views;

namespace RacketRoad.Game.Battle.Show;

// Puts views on a convoy that was built from its team alone.
public sealed partial class GameManager
{
    /// <summary>
    /// Shows an entity that was built without a view by <paramref name="view"/>, which stays where it stands until the
    /// fight's first step draws it at its body: the enemy's drive-in brings its views to where the bodies already
    /// are. False where there is nothing to show or the view is taken.
    /// </summary>
    public static bool Show(GameEntity entity, View? view)
    {
        if (!view.Exists() || !entity.IsValid() || entity.HasViewComp || IsTaken(view))
            return false;
        var node = view.Node;
        var (position, rotation) = (node.Position, node.Rotation);
        entity.AddViewComp(view);
        view.Link(entity);
        (node.Position, node.Rotation) = (position, rotation);
        entity.UnitView?.PlayAnim(AnimView.ParamBattle);
        return true;
    }
}
