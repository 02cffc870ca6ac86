/*
 * Shows one reward as a glowing icon above an amount. Create builds the cell hierarchy once, and
 * OnInit can then fill it again for each result.
 */
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Results;

/// <summary>One reward of a result screen.</summary>
public sealed class ItemReward : Widget
{
    private const int WholeDigits = 5;

    private Image ImgReward = null!;
    private Label TextMoney = null!;

    public enum RewardType
    {
        Money,
        MoneyMuch,
        Gem,
        Medal,
        Exp,
        NormalBox,
        GoldBox,
        BossCoin,
    }

    /// <summary>
    /// The first read attaches the counter to the label's node; later reads return that same one.
    /// </summary>
    public NumberScrollAnim Counter => TextMoney.Node.GetOrAdd<NumberScrollAnim>();

    /// <summary>
    /// Returns the root node rather than the widget. The widget is added to that root, which is
    /// where callers pick it up.
    /// </summary>
    public static RectNode Create()
    {
        var cell = new ItemReward();
        var root = Kit.Column(
                0,
                Kit.Stack(Kit.Glow(260).Astride(Anchor.Center), Kit.Icon(out cell.ImgReward, 170)),
                Kit.Text(out cell.TextMoney, TextStyles.Title)
            )
            .Wide(250);
        root.Add(cell);
        return root;
    }

    /// <summary>
    /// Activates the node as well, so a cell hidden by its owner reappears as soon as it is given a
    /// reward.
    /// </summary>
    public void OnInit(RewardType type, long number)
    {
        Node.SetActive(true);
        TextMoney.Text = $"x{NumberUtil.UnitFormat(number, WholeDigits)}";
        ImgReward.SpriteName = type switch
        {
            RewardType.Money => Sprites.ItemIconMoney,
            RewardType.MoneyMuch => Sprites.ItemIconMoneyMuch,
            RewardType.Gem => Sprites.ItemIconGems,
            RewardType.Medal => Sprites.ItemIconBattlePass,
            RewardType.Exp => Sprites.ItemIconHonor,
            RewardType.NormalBox => Sprites.IconNormalBox,
            RewardType.GoldBox => Sprites.IconGoldBox,
            RewardType.BossCoin => Sprites.ItemIconBossCoin,
            _ => ImgReward.SpriteName,
        };
    }
}
