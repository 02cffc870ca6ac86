/*
 * Supplies the losing half of the shared result flow: the base reports the result and waits, then
 * calls back here to count the quest, show the cups or switch dialogs.
 */
using RacketRoad.Game.Services;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Arena.Results;

/// <summary>How an arena challenge that was lost ended.</summary>
public sealed record UIArenaDareBattleFailDialogData : ArenaResultData, IOpenData<UIArenaDareBattleFailDialog>;

/// <summary>A lost challenge: the cups it cost, and how many of the opponent's units were still standing.</summary>
public sealed partial class UIArenaDareBattleFailDialog : ArenaResultDialog<UIArenaDareBattleFailDialogData>
{
    protected override bool IsWin => false;

    protected override void CountQuests() => Offered.Get<IDailyQuests>().Count(QuestType.Arena, 1);

    /// <summary>
    /// Written before the report goes out, since the count comes from the battlefield and not from
    /// the reply.
    /// </summary>
    protected override void BeforeReport() => selfResidueNum.Text = Invariant($"{GetExistNum()}");

    protected override void ShowReply(ArenaEndBattleResponse reply)
    {
        iconNum.Text = Invariant($"-{reply.CupNum}");
        iconNum.Node.SetActive(true);
        selfResidueNum.Node.SetActive(true);
    }

    /// <summary>
    /// Passing the reply as Settled makes the victory dialog show it at once, without reporting the
    /// battle a second time.
    /// </summary>
    protected override void OpenOther(ArenaEndBattleResponse reply) =>
        UILoadManager.Instance.OpenPanel(new UIArenaDareBattleVictoryDialogData { Settled = reply });

    protected override void HideResult()
    {
        iconNum.Node.SetActive(false);
        selfResidueNum.Node.SetActive(false);
    }

    protected override void OnNextClick() => BackToArena();
}
