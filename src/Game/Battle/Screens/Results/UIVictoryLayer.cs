/*
 * Shows and pays the reward of a won battle. OnShow combines the stage prize with the cash from
 * the fight, applies a double-cash card and stores the result in rewards. The base panel's
 * buttons, the boost button or a quit later bring that same record to ClaimReward, which pays it
 * and uses up the card. A raid takes its gems from the opening data and skips the stage-only
 * steps.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Popups;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using static RacketRoad.Game.Battle.Screens.Results.ItemReward;

namespace RacketRoad.Game.Battle.Screens.Results;

/// <summary>The result of a won stage.</summary>
public class UIVictoryLayer : ResultPanel<UIVictoryLayerData>
{
    /// <summary>
    /// Applies on top of a double-cash card: 500 cash becomes 1000 in OnShow and 4000 with the
    /// boost.
    /// </summary>
    private const int BoostFactor = 4;

    private ItemReward RewardItem = null!,
        RewardSpecialItem = null!,
        RewardSpecialItem2 = null!;
    private Button BtnCashBoost = null!;
    private Label LeftNum = null!,
        TextDoubleCash = null!;
    private RectNode ImageDoubleCash = null!;
    /// <summary>
    /// Holds the final amounts, doubling included, so ClaimReward must not double them again.
    /// </summary>
    private StageRewards rewards = new();

    protected override long Money => rewards.Money;

    protected override string AdPlacement => "Victory";

    private static GameDataMgr Hub => GameDataMgr.Instance;

    private static long DoubleCashCards => Hub.ItemListData.GetItemNum(ConstValue.ItemDoubleCash);

    protected override Node Layout() =>
        Frame(
                ResultBanner.Victory(),
                Kit.Panel(
                    Surface.Navy,
                    Kit.Text(Texts.UIVictory.Rewards, TextStyles.Heading),
                    Kit.Row(
                        24,
                        ItemReward
                            .Create()
                            .As(out RewardItem)
                            .With(
                                Kit.Amount(
                                        EntityData_ItemCfgMgr.Instance[ConstValue.ItemDoubleCash].Icon,
                                        out TextDoubleCash,
                                        72
                                    )
                                    .As(out ImageDoubleCash)
                                    .Astride(Anchor.TopRight, -20, -20)
                            ),
                        ItemReward.Create().As(out RewardSpecialItem),
                        ItemReward.Create().As(out RewardSpecialItem2)
                    )
                ),
                Kit.Button(ButtonStyle.Main, Texts.UIVictory.Boost, out BtnCashBoost, icon: Sprites.ItemIconMoneyMuch)
                    .Wide(520)
                    .With(Kit.Badge(out LeftNum))
            )
            .With(Kit.Confetti());

    protected override void OnShow()
    {
        base.OnShow();
        AudioMgr.Instance.PlaySound(Sounds.Win);
        var prize = IsRaid ? new StageRewards(Gems: Data.GemNum) : StageRewards.Of(Data.Stage);
        rewards = prize with { Money = prize.Money + Data.MoneyNum };
        // The larger icon depends on the stage's own prize, not on the total, so a big haul from
        // the fight alone still shows the plain one.
        RewardItem.OnInit(prize.Money > 0 ? RewardType.MoneyMuch : RewardType.Money, rewards.Money);
        // A stage shows its cash cell even at zero; a raid without cash hides it.
        RewardItem.Node.SetActive(!IsRaid || rewards.Money > 0);
        ShowExtras();

        ImageDoubleCash.SetActive(DoubleCashCards > 0);
        if (DoubleCashCards > 0)
        {
            // The animation gets the sum from before doubling, because it counts up to twice that
            // figure itself.
            StartRoutine(ShowNumberAnim(preMoneyNum: rewards.Money));
            rewards = rewards with { Money = 2 * rewards.Money };
        }
        RefreshCashBoostNum();
        if (!IsRaid)
            ZetSdk.LogEvent("levelVictory", ("level", Data.Stage + 1));
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Stops a count that is still running when the player leaves early.
        RewardItem.Counter.OnStopAnim();
    }

    protected override void ClaimReward(int multiplay)
    {
        if (!IsRaid)
            CheckSoldierUnlock();
        rewards.Claim(multiplay);
        // The card shown as spent in OnShow is removed only here, so the inventory changes
        // together with the payment.
        if (DoubleCashCards > 0)
            Hub.ItemListData.DelItemNum(ConstValue.ItemDoubleCash, 1, "");
        if (!IsRaid)
            ListenerType.OnChangeMainMapState.Fire();
    }

    private void ShowExtras()
    {
        ItemReward[] cells = [RewardSpecialItem, RewardSpecialItem2];
        Array.ForEach(cells, cell => cell.Node.SetActive(false));
        // Zip stops at the shorter side: a cell without a reward stays hidden, and a third reward
        // would be dropped. No prize built by StageRewards.Of has more than two besides cash.
        foreach (var (cell, (kind, amount)) in cells.Zip(rewards.Extras))
            cell.OnInit(kind, amount);
    }

    /// <summary>
    /// Shows the card count for a second, then one fewer, and lets the cash climb from, say, 500 to
    /// 1000. It only changes the display; no card is taken here.
    /// </summary>
    private IEnumerable<Wait> ShowNumberAnim(long preMoneyNum)
    {
        TextDoubleCash.Text = $"x{DoubleCashCards}";
        yield return Wait.Seconds(1);
        TextDoubleCash.Text = $"x{DoubleCashCards - 1}";
        RewardItem.Counter.OnUpdateNumber(preMoneyNum, 2 * preMoneyNum, "x");
    }

    private void RefreshCashBoostNum()
    {
        // Zero for a raid hides the boost and leaves the advertisement button. On a stage the
        // boost takes that button's place until today's uses run out, so the two are not offered
        // together.
        var left = IsRaid ? 0 : Hub.CashBoostData.GetTodayLeftTimes();
        LeftNum.Text = $"{left}";
        BtnCashBoost.Node.SetActive(left > 0);
        BtnAd.Node.SetActive(left < 1);
        UIHelp.OnBtnClick(
            BtnCashBoost,
            () =>
            {
                // The use is counted before leaving, and only when the button is pressed.
                Hub.CashBoostData.UseTodayLeftTimes();
                Leave(BoostFactor);
            }
        );
    }

    /// <summary>
    /// Grants the first online soldier whose unlock stage is the one just won. No matching row, or
    /// one without a positive ID, ends the method.
    /// </summary>
    private void CheckSoldierUnlock()
    {
        if (
            EntityData_SoldierCfgMgr.Instance.Rows.FirstOrDefault(row => row.UlockStage == Data.Stage && row.IsOnline)
            is not { ID: > 0 } soldier
        )
            return;
        Hub.AddSoldierById(soldier.ID, 1);
        SoldierUnlock.Announce(soldier.ID);
        // If the same soldier is already recorded, the count stored with it is left as it stands
        // instead of starting afresh.
        if (Hub.PlayerData.LastUnlockSoldier.Key != soldier.ID)
            Hub.PlayerData.LastUnlockSoldier = new(soldier.ID, ConstKey.NewSoldierWeightupTimes.Int());
    }
}

/// <summary>The result of a won train raid.</summary>
public sealed class UIVictoryResource : UIVictoryLayer
{
    /// <summary>
    /// Switches off the stage prize, the boost and the soldier unlock, and sends the player back to
    /// the raid list.
    /// </summary>
    protected override bool IsRaid => true;
}
