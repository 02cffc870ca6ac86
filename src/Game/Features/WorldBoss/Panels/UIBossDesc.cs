/*
 * Runs the two-tab rules dialog. OnInit wires the tabs and the two ways to close, the button and
 * the backdrop. OnShow rebuilds the reward rows from the configuration table and returns to the
 * rules tab, and SelectTab alone decides which page shows.
 */
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss.Panels;

/// <summary>Opens the boss's rules; it carries nothing.</summary>
public sealed record UIBossDescData : IOpenData<UIBossDesc>;

/// <summary>The boss's rules on one tab and the rank rewards of a round on the other.</summary>
public sealed partial class UIBossDesc : UIPanel<UIBossDescData>
{
    /// <summary>
    /// Compared with the row's table ID, not its rank text: IDs 1 to 3 turn gold, while ID 4 keeps
    /// the title style's colour.
    /// </summary>
    private const int GoldRows = 3;

    private static readonly Color Gold = new(252 / 255f, 214 / 255f, 76 / 255f, 1);

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnTab_1, () => SelectTab(1));
        UIHelp.OnBtnClick(BtnTab_2, () => SelectTab(2));
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(Bg, CloseSelf);
    }

    protected override void OnShow()
    {
        // Old rows go first, or showing the panel again would list each band twice.
        ScrollRankLevel.Content.DestroyChildren();
        foreach (var row in EntityData_WorldBossRewardCfgMgr.Instance.Rows)
            ScrollRankLevel.Content.AddChild(RankLevelItem(row));
        SelectTab(1);
    }

    private void SelectTab(int tab)
    {
        // Marks and pages are set from the same tab number, so exactly one pair is on for tab 1 or
        // 2; another number would hide both.
        SelectMark1.SetActive(tab == 1);
        SelectMark2.SetActive(tab == 2);
        IntroducitonPanel.SetActive(tab == 1);
        RankLevelPanel.SetActive(tab == 2);
    }

    /// <summary>A band's row: its ranks, gold for the first three rows, and up to three rewards.</summary>
    private static RectNode RankLevelItem(EntityData_WorldBossRewardCfg row)
    {
        var rank = Kit.Literal(BossTiers.Label(row.Rank), TextStyles.Title).Named("RankNum").Wide(200);
        if (row.ID <= GoldRows)
            rank.Require<Label>().Color = Gold;
        // Take cuts off rewards beyond RewardSlots, and a band with fewer gets a shorter row, with
        // no placeholders. The index only names the node, from Item_0 upward.
        var slots = row.Rewards.Take(RewardSlots).Select((reward, index) => Reward(reward.Key, reward.Value, index));
        return Kit.ListRow(Surface.Navy, [rank, .. slots]).FillWidth().Named("RankLevelItem");
    }

    private static RectNode Reward(int itemId, int count, int slot)
    {
        var node = Kit.Amount(out var icon, out var num, 64, "Num").Named($"Item_{slot}").Wide(190);
        num.Text = "x" + NumberUtil.UnitFormat(count, 5);
        // An item missing from the table keeps the icon the amount was made with, while its count
        // still shows. Honour uses a sprite named after its icon with "_much" added.
        if (EntityData_ItemCfgMgr.Instance.GetDataById(itemId) is { } item)
            icon.SpriteName = itemId == ConstValue.ItemHonor ? item.Icon + "_much" : item.Icon;
        return node;
    }
}
