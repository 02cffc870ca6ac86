using RacketRoad.Engine.Controls;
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

    /// <summary>
    /// How far below the screen's top a number may end its rise: under the header's clock and its crew and damage
    /// counters, 230 units deep, with half a number's height to spare.
    /// </summary>
    public const float HeaderDepth = 230 + 45;

    private static readonly float HighestPlace = Places.Max(place => place.Y);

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
        // With the tank high on the screen, the places move down together, as far as the highest would rise into
        // the header, and keep their spacing.
        var tank = BossHud.TankOnScreen();
        var overflow = tank.Y + HighestPlace + BattleDamageItem.BossNumberEnd - (Screen.Height / 2f - HeaderDepth);
        label.Motion.PlayAnimForHeader(
            tank + Places[place] - Vector3.UnitY * MathF.Max(0, overflow),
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
