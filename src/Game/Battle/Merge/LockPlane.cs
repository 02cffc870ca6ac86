namespace RacketRoad.Game.Battle.Merge;

/// <summary>The place of a truck that is still locked. A tap says when it opens.</summary>
public sealed class LockPlane : Component, IPressHandler
{
    public const string Template = "lockplane";

    public int TeamId { get; set; }

    public void OnPress(PointerEvent pointer) => UIHelp.Toast("LockPlane", ConstKey.UnlockCar.Row().NumValues[TeamId]);
}
