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
    /// before it, so that those on screen stand apart and each can be read however fast the damage comes. Three
    /// columns, each wider apart than a number of five digits is long, on two rows; a row stands above the other by
    /// more than a number's rise and height, so that one rising in the lower row never runs into one in the upper.
    /// Numbers that follow each other rise in different columns.
    /// </summary>
    private static readonly Vector3[] Places =
    [
        new(0, 0, 0),
        new(-ColumnGap, RowGap, 0),
        new(ColumnGap, 0, 0),
        new(0, RowGap, 0),
        new(-ColumnGap, 0, 0),
        new(ColumnGap, RowGap, 0),
    ];

    /// <summary>Between the middles of two columns of numbers.</summary>
    public const float ColumnGap = 290;

    /// <summary>Between the two rows: a number's rise and its height, with room between them.</summary>
    public const float RowGap = 260;

    /// <summary>
    /// How far below the screen's top a number may end its rise: under the header's clock and its crew and damage
    /// counters, 230 units deep, with half a number's height to spare.
    /// </summary>
    public const float HeaderDepth = 230 + 45;

    /// <summary>
    /// How near the screen's left side, or the skill buttons, the middle of a number may stand: half a number of five
    /// digits, and a margin.
    /// </summary>
    public const float SideMargin = 150;

    /// <summary>
    /// Where the header's column of the boss's skill buttons begins, right of the screen's middle: it stands 32 units
    /// in from the right side and is 150 units wide, and the numbers of the lower row rise beside it.
    /// </summary>
    public const float SkillButtons = Screen.Width / 2f - 32 - 150;

    /// <summary>
    /// How far the boss must move on the screen before the numbers follow it. A shake of the camera jolts the tank
    /// about by less; were each number placed at the tank's point of its own moment, numbers that come together
    /// would stand apart by the jolts as well as by their places, and run into each other.
    /// </summary>
    public const float FollowAfter = 120;

    private static readonly float HighestPlace = Places.Max(place => place.Y);
    private static readonly float WidestPlace = Places.Max(place => MathF.Abs(place.X));

    private readonly Queue<(BattleDamageItem Motion, Label Text)> damagesTxt = [];
    private readonly Node?[] risingAt = new Node?[Places.Length];
    private int shown;
    private Vector3? origin;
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
            Origin(BossHud.TankOnScreen()) + Places[place],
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

    /// <summary>
    /// The point that the places stand from: the tank's, held while the tank stays near it. With the tank high on
    /// the screen the places move down together, as far as the highest would rise into the header; near a side they
    /// move in, as far as the outer columns stay clear of the screen's left side and of the skill buttons; either way
    /// they keep their spacing.
    /// </summary>
    private Vector3 Origin(Vector3 tank)
    {
        if (origin is not { } held || Vector3.Distance(held, tank) > FollowAfter)
            origin = held = tank;
        var top = Screen.Height / 2f - HeaderDepth - HighestPlace - BattleDamageItem.BossNumberEnd;
        var (left, right) = (-Screen.Width / 2f + SideMargin + WidestPlace, SkillButtons - SideMargin - WidestPlace);
        return new Vector3(Math.Clamp(held.X, left, right), MathF.Min(held.Y, top), 0);
    }

    protected override void OnOpen() => origin = null;

    protected override Node Layout() => Kit.Overlay(Kit.Overlay().As(out txt_pool));

    private (BattleDamageItem Motion, Label Text) NewLabel()
    {
        var text = Kit.Text(out var label, TextStyles.Launch).Astride(Anchor.Center);
        txt_pool.With(text);
        return (text.Add(new BattleDamageItem(label)), label);
    }
}
