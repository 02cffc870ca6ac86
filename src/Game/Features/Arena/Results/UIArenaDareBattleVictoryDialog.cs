using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Arena.Results;

/// <summary>How an arena challenge that was won ended.</summary>
public sealed record UIArenaDareBattleVictoryDialogData : ArenaResultData, IOpenData<UIArenaDareBattleVictoryDialog>;

/// <summary>A won challenge: the cups it brought, the cash of the player's tier and a battle-pass item.</summary>
public sealed partial class UIArenaDareBattleVictoryDialog : ArenaResultDialog<UIArenaDareBattleVictoryDialogData>
{
    private int cupNum;
    private int money;

    protected override bool IsWin => true;

    protected override void OnOpen()
    {
        cupNum = 0;
        money = 0;
    }

    protected override void CountQuests()
    {
        Offered.Get<IDailyQuests>().Count(QuestType.Arena, 1);
        Offered.Get<IDailyQuests>().Count(QuestType.ArenaWin, 1);
    }

    /// <summary>The arena has paid the prize by now; this shows what it paid.</summary>
    protected override void ShowReply(ArenaEndBattleResponse reply)
    {
        cupNum = reply.CupNum;
        scoreNum.Text = Invariant($"+{cupNum}");
        money = Arena.GetSelfMoneyNum();
        moneyNum.Text = Invariant($"x{money}");
        arenaNum.Text = Invariant($"x{ArenaData.VictoryPassItems}");
        selfResidueNum.Text = Invariant($"{GetExistNum()}");
        scoreNum.Node.SetActive(true);
        selfResidueNum.Node.SetActive(true);
        // The bar is made now, with the new amounts, so that it is ready to count the cash in at home.
        TopBarSlot.Instance.MakeReady();
    }

    protected override void OpenOther(ArenaEndBattleResponse reply) =>
        UILoadManager.Instance.OpenPanel(new UIArenaDareBattleFailDialogData { Settled = reply });

    protected override void HideResult()
    {
        scoreNum.Node.SetActive(false);
        selfResidueNum.Node.SetActive(false);
    }

    protected override void OnNextClick()
    {
        BackToArena();
        if (Data.NetworkAvailable)
            ListenerType.OnTopLayerGoldChangeEff.Fire(money);
    }
}
