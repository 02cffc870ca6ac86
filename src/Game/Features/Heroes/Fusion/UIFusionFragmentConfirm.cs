/*
 * Adds to FusionQuestion a text about melting copies, and passes the player's yes to the listener
 * from the data, if there is one.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

public sealed record UIFusionFragmentConfirmData : IOpenData<UIFusionFragmentConfirm>
{
    public Action? ConfrimListener { get; init; }
}

/// <summary>Asks before hero copies are melted.</summary>
public sealed class UIFusionFragmentConfirm : FusionQuestion<UIFusionFragmentConfirmData>
{
    protected override string TextKey => Texts.UIFusionFragmentLayer.Confirm;

    protected override void OnConfirm() => Data.ConfrimListener?.Invoke();
}
