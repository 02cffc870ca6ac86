/*
 * Shows the cash from a lost battle and pays it out. The base panel drives the buttons and calls
 * ClaimReward with the chosen factor, while the raid variant changes only IsRaid and so the way
 * home.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Results;

/// <summary>The result of a lost stage: the cash picked up is the consolation.</summary>
public class UIDefeatLayer : ResultPanel<UIDefeatLayerData>
{
    private ItemReward RewardItem = null!;

    protected override long Money => Data.CashNum;

    protected override string AdPlacement => "Defeat";

    protected override Node Layout() =>
        Frame(
            ResultBanner.Defeat(),
            Kit.Panel(
                Surface.Navy,
                Kit.Text(Texts.UIDefeat.Salvage, TextStyles.Heading),
                ItemReward.Create().As(out RewardItem),
                Kit.Text(Texts.UIDefeat.Advice, TextStyles.Body)
            )
        );

    protected override void OnShow()
    {
        base.OnShow();
        AudioMgr.Instance.PlaySound(Sounds.Lose);
        RewardItem.OnInit(ItemReward.RewardType.Money, Money);
        ZetSdk.LogEvent("levelFail", ("level", GameDataMgr.Instance.PlayerData.Stage));
    }

    /// <summary>
    /// On the usual way out the battle has ended and home has been requested before this runs.
    /// EndAction comes before the payment and is skipped for raids. With 120 cash, a factor of 1
    /// pays 120 and the tripled claim 360.
    /// </summary>
    protected override void ClaimReward(int multiplay)
    {
        if (!IsRaid)
            Data.EndAction?.Invoke();
        UIHelp.AddMoney(multiplay * Money, from: "main_defeatui");
    }
}

/// <summary>The result of a lost train raid.</summary>
public sealed class UIDefeatLayerResource : UIDefeatLayer
{
    protected override bool IsRaid => true;
}
