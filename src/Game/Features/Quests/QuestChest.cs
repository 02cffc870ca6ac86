/*
 * Shows one chest of the quest panel as shut, shut with a glow and a shaking lid, or opened.
 * Create builds the nodes through Layout, and the panel calls Show with the model's data each time
 * it updates its slider. A tap either claims the award through DailyQuestData, whose slider event
 * leads the panel back to Show, or toggles the tip that tells what the chest holds.
 */
using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Widgets.Effects;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Quests;

/// <summary>A chest on the bar of activity points: tells what it holds, and shakes once it can be opened.</summary>
public sealed class QuestChest(int points, string colour, Action clearTips) : Widget
{
    private const int TipOrder = 10;
    /// <summary>
    /// Names the picture's node in Layout and the target of both clips, so the two must agree for
    /// the lid to turn.
    /// </summary>
    private const string Lid = "Chest";

    private static readonly AnimationClip Still = new AnimationClip("stop", 1).Turn(Lid, (0, 0, 0, 0));
    /// <summary>
    /// The last key lies at 0.5 in a clip of 1.2, so the lid swings and then rests for 0.7 before
    /// the loop repeats.
    /// </summary>
    private static readonly AnimationClip Shaking = new AnimationClip("play", 1.2f, loop: true).Turn(
        Lid,
        (0, 0, 0, 0),
        (0.1f, 0, 0, 10),
        (0.25f, 0, 0, -10),
        (0.4f, 0, 0, 6),
        (0.5f, 0, 0, 0)
    );

    private Image picture = null!,
        itemIcon = null!;
    private Label itemCount = null!,
        itemName = null!;
    private RectNode glow = null!,
        tip = null!;
    private Puppet puppet = null!;
    /// <summary>
    /// The state at the last Show, which decides what a tap does; the model checks its own state
    /// and the points again before it gives the award.
    /// </summary>
    private QuestState state;

    public int Points => points;

    public static QuestChest Create(int points, string colour, Action clearTips)
    {
        var chest = new QuestChest(points, colour, clearTips);
        return chest.Layout().Add(chest);
    }

    /// <summary>A chest without an award is not shown.</summary>
    public void Show(QuestTreasureItemData? chest)
    {
        HideTip();
        Node.SetActive(chest is not null);
        if (chest is null)
            return;
        state = chest.State;
        picture.SpriteName = state == QuestState.Claimed ? $"open_{colour}" : $"close_{colour}";
        glow.SetActive(state == QuestState.Claimable);
        puppet.Play(state == QuestState.Claimable ? Shaking.Name : Still.Name, loop: true);
        foreach (var (itemId, count) in EntityData_AwardCfgMgr.Instance[chest.AwardId].Item)
        {
            itemCount.Text = $"x{count}";
            itemName.Text = UIHelp.GetItemNameById(itemId);
            UIHelp.GetItemIconById(itemId, itemIcon);
        }
    }

    public void HideTip() => tip.SetActive(false);

    private RectNode Layout()
    {
        var root = Kit.Box(
                136,
                136,
                Kit.Stack(Kit.Rays(240), Kit.Sparkles(160, 160)).Astride(Anchor.Center).As(out glow),
                Kit.Icon(out picture, 128, Lid).Astride(Anchor.Center),
                Kit.Literal($"{points}", TextStyles.Number).Astride(Anchor.Bottom, y: -16),
                Kit.Tip(
                        Kit.Column(
                                gap: 4,
                                Kit.Icon(out itemIcon, 88),
                                Kit.Text(out itemCount, TextStyles.Strong),
                                Kit.Text(out itemName, TextStyles.Note)
                            )
                            .Wide(200),
                        pointsUp: true
                    )
                    .Astride(Anchor.Bottom, y: -176)
                    .As(out tip)
            )
            .Tappable(out var button, $"Treasure{points}");
        tip.SortOrder = TipOrder;
        puppet = root.Add(new Puppet(Still, Shaking));
        UIHelp.OnBtnClick(button, OnTap);
        return root;
    }

    private void OnTap()
    {
        // Read before clearTips, which hides this chest's tip too; read afterwards it would be
        // false, and a second tap would reopen the tip instead of closing it.
        var wasOpen = tip.ActiveSelf;
        clearTips();
        if (state == QuestState.Claimable)
            GameDataMgr.Instance.DailyQuestData.GetQuestTreasureAward(points);
        else
            tip.SetActive(!wasOpen);
    }
}
