/*
 * Draws one quest as a row whose look follows its state. The panel makes cells through Create and
 * reuses them for other quests, so UpdateView sets each part that depends on the quest anew and
 * replaces the quest that the buttons act on. A claim goes to DailyQuestData, whose event makes
 * the panel sort the quests and fill its cells again.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Quests;

/// <summary>One quest in the list: its text, points and rewards, and the way to do or claim it.</summary>
public sealed class QuestItem(Action clearTips) : Widget
{
    private const float ClaimedAlpha = 0.7f;

    private Label TxtQuestPress = null!,
        TxtQuestContext = null!;
    private Button BtnGo = null!,
        BtnClaim = null!;
    private RectNode Rewards = null!,
        Tick = null!;
    private QuestItemData quest = null!;

    public static QuestItem Create(Action clearTips)
    {
        var cell = new QuestItem(clearTips);
        return cell.Layout().Add(cell);
    }

    public void UpdateView(QuestItemData shown)
    {
        quest = shown;
        var isClaimed = quest.State == QuestState.Claimed;
        Node.Require<Image>().SpriteName = (
            quest.State == QuestState.Claimable ? Surface.Gold
            : isClaimed ? Surface.Well
            : Surface.Card
        ).SpriteName();
        // Of the two buttons and the tick just one shows, by state; each is 176 wide, so the text
        // keeps its room whichever it is.
        BtnGo.Node.SetActive(quest.State == QuestState.Open);
        BtnClaim.Node.SetActive(quest.State == QuestState.Claimable);
        Tick.SetActive(isClaimed);
        TxtQuestPress.Text = $"{quest.Row.Activeness}";

        // A claimed quest has no use for its progress. The text follows a change of language while it is shown.
        var (row, passCount) = (quest.Row, quest.PassCount);
        // The lambda holds the row and count taken above, not the quest field, so a later count
        // appears only when UpdateView runs again.
        TxtQuestContext.Bind(() => QuestItemData.Text(row, passCount, withProgress: !isClaimed));
        TxtQuestContext.Node.Alpha = isClaimed ? ClaimedAlpha : 1;

        Rewards.SetActive(!isClaimed);
        // A reused cell still holds the reward icons of its former quest, which would otherwise
        // stand beside the new ones.
        Rewards.DestroyChildren();
        foreach (var (itemId, count) in quest.Row.QuestReward.Where(reward => reward.Key != 0))
        {
            Rewards.AddChild(Kit.Amount(out Image icon, out var amount, size: 56));
            UIHelp.GetItemIconById(itemId, icon);
            amount.Text = $"{count}";
        }
    }

    private RectNode Layout()
    {
        var row = Kit.ListRow(
                Kit.Stack(Kit.Icon(Sprites.IconStar, 104), Kit.Text(out TxtQuestPress, TextStyles.Number)),
                Kit.Column(
                        gap: 8,
                        Kit.Text(out TxtQuestContext, TextStyles.Objective),
                        Kit.Row(gap: 24).Aligned(Anchor.Left).As(out Rewards)
                    )
                    .Aligned(Anchor.Left),
                Kit.Button(ButtonStyle.Neutral, Texts.UIMainQuestLayer.Go, out BtnGo).Compact().Wide(176),
                Kit.Button(ButtonStyle.Confirm, Texts.UIMainQuestLayer.Claim, out BtnClaim).Compact().Wide(176),
                Kit.Stack(Kit.Icon(Sprites.IconTick, 88)).Wide(176).As(out Tick)
            )
            .AtLeast(height: 168)
            .Named(nameof(QuestItem));
        // A combined delegate runs its parts in order: the cell's own action first, then the
        // hiding of the chest tips.
        UIHelp.OnBtnClick(BtnGo, Go + clearTips);
        UIHelp.OnBtnClick(BtnClaim, Claim + clearTips);
        return row;
    }

    private void Go()
    {
        UILoadManager.Instance.HidePanel<UIMainQuestLayer>();
        UIHelp.JumpUI((JumpDes)quest.Row.InterfaceID);
    }

    private void Claim() => GameDataMgr.Instance.DailyQuestData.GetRewardById(quest.Id);
}
