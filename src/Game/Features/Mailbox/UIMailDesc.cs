/*
 * Shows one mail and marks it read through MailData, which also pays out what is attached. A mail
 * without attachments is sent as read on opening; one with attachments waits for the button. The
 * server's new list is passed on by event, so the mailbox underneath redraws itself. While this
 * panel shows, the mailbox's own dialog is covered.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Mailbox;

/// <summary>The mail to show.</summary>
public sealed record UIMailDescData : IOpenData<UIMailDesc>
{
    public Mail MailInfo { get; init; } = new();
}

/// <summary>One mail, with the button that collects what is attached to it.</summary>
public sealed partial class UIMailDesc : UIPanel<UIMailDescData>
{
    /// <summary>
    /// True from sending a claim until its reply, so further taps send nothing.
    /// </summary>
    private bool isAwardSend;

    private Mail Mail => Data.MailInfo;

    private bool HasItemsToCollect => Mail.Items != "" && !MailData.IsRead(Mail);

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(Node.GetInChildren<PanelFrame>()!.Backdrop!, CloseSelf);
        UIHelp.OnBtnClick(BtnCollect, OnCollectCall);
    }

    protected override void OnShow()
    {
        Panels.GetPanel<UIMailDialog>()?.Cover(true);
        // Nothing can be collected here, so opening counts as reading. With attachments, reading
        // is the claim itself and must wait for the tap.
        if (Mail.Items == "" && !MailData.IsRead(Mail))
            MailData.Instance.SendReadMailList([Mail], Announce);
        Title.Text = StringExt.RemoveEscape(Mail.Title);
        Content.Text = StringExt.RemoveEscape(Mail.Content);
        Introduction.VerticalPosition = 1;
        BtnCollect.Label!.Bind(HasItemsToCollect ? Texts.UIOffline.Collect : Texts.UITavern.Confirm);

        ItemRoot.SetActive(Mail.Items != "");
        ItemList.Content.DestroyChildren();
        foreach (var attachment in Attachment.Parse(Mail.Items))
        {
            var slot = ItemList.Content.AddChild(Kit.ItemCell(out var cell, 152));
            attachment.ShowIn(cell);
            // A read mail has had its attachments claimed, hence the tick.
            if (MailData.IsRead(Mail))
                slot.With(Kit.Icon(Sprites.IconTick, 96).Astride(Anchor.Center));
        }
    }

    protected override void OnHide() => Panels.GetPanel<UIMailDialog>()?.Cover(false);

    private static void Announce(IReadOnlyList<Mail>? mails)
    {
        if (mails is not null)
            ListenerType.OnMailDataUp.Fire(mails);
    }

    private void OnCollectCall()
    {
        if (!HasItemsToCollect)
            CloseSelf();
        else if (!isAwardSend)
        {
            isAwardSend = true;
            MailData.Instance.SendReadMailList([Mail], OnCollected);
        }
    }

    private void OnCollected(IReadOnlyList<Mail>? mails)
    {
        // Cleared on failure too, so the player can tap again.
        isAwardSend = false;
        // The reply may come after the panel has gone. The list is announced even then, as the
        // mailbox still needs it.
        if (mails is not null && this.Exists())
            CloseSelf();
        Announce(mails);
    }
}
