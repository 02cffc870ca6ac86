/*
 * Requests the mail list on opening and rebuilds the rows from whichever list arrives last. The
 * replies to loading, collecting and deleting, and the lists announced by an opened mail, all end
 * in InitMailList. It sorts the mails, updates the red dot and, if the panel is showing, fills the
 * scroller.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Mailbox;

/// <summary>The mailbox: unread mail first, newest first.</summary>
public sealed partial class UIMailDialog : UIPanel
{
    private List<Mail> mailList = [];

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, HideSelf);
        UIHelp.OnBtnClick(Node.GetInChildren<PanelFrame>()!.Backdrop!, HideSelf);
        UIHelp.OnBtnClick(BtnDeleteAll, DeleteAll);
        UIHelp.OnBtnClick(BtnCollectAll, CollectAll);
        ListenerType.OnMailDataUp.Listen(this, InitMailList);
    }

    protected override void OnOpen()
    {
        LoadingMark.SetActive(true);
        // The bulk buttons work on mailList, so they stay hidden until a list has arrived.
        Buttons.SetActive(false);
        NothingTips.SetActive(false);
        MailData.Instance.SendGetAllMailList(InitMailList);
    }

    protected override void OnHide() => ScrollPanel.Clear();

    /// <summary>
    /// Hides the mailbox behind an opened mail, whose own dialog would otherwise show this one's title and corner
    /// around it. The panel stays shown, so the list still follows the mail's replies.
    /// </summary>
    public void Cover(bool isCovered) => Dialog.SetActive(!isCovered);

    private void InitMailList(IReadOnlyList<Mail>? mails)
    {
        // The spinner goes even when the request failed; the earlier list and buttons then stay as
        // they were.
        LoadingMark.SetActive(false);
        if (mails is null)
            return;
        // The id settles ties between mails of the same time, which keeps the order steady from
        // one list to the next.
        mailList =
        [
            .. mails
                .OrderBy(mail => mail.ReadState)
                .ThenByDescending(mail => mail.EffectTime)
                .ThenByDescending(mail => mail.Uuid),
        ];
        // Done before the IsShowing test, because a reply may arrive after the mailbox was hidden
        // and the red dot must still follow it.
        MailData.Instance.RedNum = mailList.Count(mail => !MailData.IsRead(mail));
        ListenerType.OnMailRedDot.Fire();
        if (!IsShowing)
            return;
        Buttons.SetActive(mailList.Count > 0);
        NothingTips.SetActive(mailList.Count == 0);
        ScrollPanel.Init((cell, index) => cell.InitItem(mailList[index]), mailList.Count);
    }

    private void CollectAll()
    {
        // Includes mails without attachments, which are then merely marked read.
        var unread = mailList.FindAll(mail => !MailData.IsRead(mail));
        if (unread.Count == 0)
            UIHelp.Toast(Texts.UIInbox.CollectAllTips);
        else
            MailData.Instance.SendReadMailList(unread, InitMailList);
    }

    private void DeleteAll()
    {
        // Picked before the question is asked, so confirming deletes just these mails, even if a
        // new list arrives meanwhile.
        var read = mailList.FindAll(MailData.IsRead);
        if (read.Count == 0)
        {
            UIHelp.Toast(Texts.UIInbox.DeleteAllTips);
            return;
        }
        Panels.OpenPanel(
            new UICommonTipsData
            {
                Title = Loc.Get(Texts.UIInbox.Notice),
                Tips = Loc.Get(Texts.UIInbox.DeleteAllConfirm),
                Call = () => MailData.Instance.SendDelMailList(read, InitMailList),
            }
        );
    }
}
