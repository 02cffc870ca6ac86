using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Widgets.Pointers;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>The place of a truck that is still locked, with the truck's number. A tap says when it opens.</summary>
public sealed class LockPlane : Component, IPressHandler
{
    public const string Template = "lockplane";

    private static readonly Vector3 NumberPlace = new(0, 1, 5.5f);

    /// <summary>The padlock's middle, above the place's centre.</summary>
    private static readonly Vector3 PadlockPlace = Vec.Up * 2;

    private Node? number;

    public int TeamId { get; private set; }

    public void SetTexts(int teamId)
    {
        TeamId = teamId;
        number = Node.Find("Number") ?? Node.AddChild("Number", NumberPlace);
        var text = number.Get<WorldText>() ?? number.Add<WorldText>();
        (text.Text, text.Size, text.Tint) = ($"{teamId + 1}", 3.2f, UiColors.Gold);
    }

    public void OnPress(PointerEvent pointer)
    {
        if (StageManager.Instance.State == StageState.Formation)
            UIHelp.Toast(Texts.LockPlane, ConstKey.UnlockCar.Row().NumValues[TeamId]);
    }

    /// <summary>
    /// The number goes with its padlock: a place whose padlock lies off the screen would otherwise show a bare number
    /// behind the board's buttons.
    /// </summary>
    protected override void LateUpdate()
    {
        if (number is null || Camera.Main is not { } camera)
            return;
        var padlock = camera.WorldToScreenPoint(Node.Position + PadlockPlace);
        number.SetActive(padlock.Z > 0 && Screen.Bounds.Contains(padlock.XY()));
    }
}
