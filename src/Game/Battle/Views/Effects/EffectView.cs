namespace RacketRoad.Game.Battle.Views.Effects;

/// <summary>The view of a battle effect.</summary>
public sealed class EffectView : View
{
    /// <summary>On a beam: the part that is stretched to the target.</summary>
    public Node? ParticalTrans { get; set; }
}
