using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss.Hud;

/// <summary>Each rise of the fight's damage, as a number that rises from the boss and fades.</summary>
public sealed class UIBattleDamge : UIPanel
{
    /// <summary>
    /// Where the numbers rise from, beside the boss, in turn: a number takes the place of the one that rose there
    /// before it, so that those on screen stand apart and each can be read however fast the damage comes.
    /// </summary>
    private static readonly Vector3[] Places =
    [
        new(0, 0, 0),
        new(-230, 70, 0),
        new(210, 120, 0),
        new(-110, 190, 0),
        new(250, 260, 0),
        new(-260, 300, 0),
    ];

    private readonly Queue<(BattleDamageItem Motion, Label Text)> damagesTxt = [];
    private readonly Node?[] risingAt = new Node?[Places.Length];
    private int shown;
    private RectNode txt_pool = null!;

    /// <summary>Floats "-n" over the boss; gives the label used.</summary>
    public Label GreateDamage(int damagetxt)
    {
        var label = damagesTxt.TryDequeue(out var used) ? used : NewLabel();
        var node = label.Motion.Node;
        var place = shown++ % Places.Length;
        if (risingAt[place] is { } before && before.ActiveSelf)
            before.SetActive(false);
        risingAt[place] = node;
        label.Text.Text = $"-{damagetxt}";
        node.SetActive(true);
        node.SetAsLastSibling();
        label.Motion.PlayAnimForHeader(
            BossHud.TankOnScreen() + Places[place],
            () =>
            {
                node.SetActive(false);
                if (risingAt[place] == node)
                    risingAt[place] = null;
                damagesTxt.Enqueue(label);
            }
        );
        return label.Text;
    }

    protected override Node Layout() => Kit.Overlay(Kit.Overlay().As(out txt_pool));

    private (BattleDamageItem Motion, Label Text) NewLabel()
    {
        var text = Kit.Text(out var label, TextStyles.Launch).Astride(Anchor.Center);
        txt_pool.With(text);
        return (text.Add(new BattleDamageItem(label)), label);
    }
}
