/*
 * Shows each cash drop as a rising, fading label and reuses the labels. CreateDropCash takes one
 * from the idle queue or builds it, and the end of its animation hides it and queues it again.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Numbers;

/// <summary>Floats "+N" over the battlefield wherever cash drops.</summary>
public sealed class UIBattleDropCash : UIPanel
{
    private readonly Queue<(BattleDamageItem Motion, Label Text)> idle = [];

    public void CreateDropCash(int cash, Vector3 position)
    {
        var label = idle.TryDequeue(out var used) ? used : NewLabel();
        var node = label.Motion.Node;
        (label.Text.Text, node.LocalPosition) = ($"+{cash}", position);
        node.SetActive(true);
        node.SetAsLastSibling();
        // Comes after the position is set, because the rise is reckoned from where the node stands
        // when PlayAnim is called.
        label.Motion.PlayAnim(() =>
        {
            node.SetActive(false);
            idle.Enqueue(label);
        });
    }

    protected override Node Layout() => Kit.Overlay();

    private (BattleDamageItem Motion, Label Text) NewLabel()
    {
        var amount = Kit.Amount(out var icon, out var text, 48).Astride(Anchor.Center);
        icon.SpriteName = Sprites.ItemIconMoney;
        Node.With(amount);
        return (amount.Add(new BattleDamageItem(text, icon)), text);
    }
}
