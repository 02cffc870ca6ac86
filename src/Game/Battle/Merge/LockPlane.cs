namespace RacketRoad.Game.Battle.Merge;

/// <summary>The place of a truck that is still locked, with the truck's number. A tap says when it opens.</summary>
public sealed class LockPlane : Component, IPressHandler
{
    public const string Template = "lockplane";

    private static readonly Vector3 NumberPlace = new(0, 1, 5.5f);

    public int TeamId { get; private set; }

    public void SetTexts(int teamId)
    {
        TeamId = teamId;
        var number = Node.Find("Number")?.Get<WorldText>() ?? Node.AddChild("Number", NumberPlace).Add<WorldText>();
        (number.Text, number.Size, number.Tint) = ($"{teamId + 1}", 3.2f, UiColors.Gold);
    }

    public void OnPress(PointerEvent pointer)
    {
        if (StageManager.Instance.State == StageState.Formation)
            UIHelp.Toast("LockPlane", ConstKey.UnlockCar.Row().NumValues[TeamId]);
    }
}
