using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss.Hud;

/// <summary>Each rise of the fight's damage, as a number that rises from the boss and fades.</summary>
public sealed class UIBattleDamge : UIPanel
{
    /// <summary>Numbers that follow each other rise a little apart, so that each can be read.</summary>
    private static readonly float[] Stagger = [0, -70, 60, -30, 90];

    private readonly Queue<(BattleDamageItem Motion, Label Text)> damagesTxt = [];
    private int shown;
    private RectNode txt_pool = null!;

    /// <summary>Floats "-n" over the boss; gives the label used.</summary>
    public Label GreateDamage(int damagetxt)
    {
        var label = damagesTxt.TryDequeue(out var used) ? used : NewLabel();
        var node = label.Motion.Node;
        label.Text.Text = $"-{damagetxt}";
        node.SetActive(true);
        node.SetAsLastSibling();
        shown++;
        label.Motion.PlayAnimForHeader(
            BossHud.TankOnScreen() + Vector3.UnitX * Stagger[shown % Stagger.Length],
            () =>
            {
                node.SetActive(false);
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
