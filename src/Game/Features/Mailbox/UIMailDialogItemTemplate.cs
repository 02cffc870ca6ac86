/*
 * Draws one row of the mailbox: envelope, shortened title, attachments and the two times. Create
 * builds the nodes once, and InitItem may then be called again with another mail, so it sets each
 * part that depends on the mail. A tap opens the mail the row currently holds.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Mailbox;

/// <summary>One mail in the mailbox.</summary>
public sealed class UIMailDialogItemTemplate : Widget
{
    private const int MaxTitle = 40;
    private const string Ellipsis = "...";
    private const int ItemSlots = 4;
    private const float ReadAlpha = 0.7f;

    /// <summary>
    /// Filled by Layout, one cell per index; InitItem only shows or hides them.
    /// </summary>
    private readonly ItemCell[] slots = new ItemCell[ItemSlots];
    private Image Envelope = null!;
    private Label TextMailTitle = null!,
        TextOverdueTime = null!,
        TextReceiveTime = null!;
    private RectNode AwardBg = null!,
        ImgRedPoint = null!;
    private Mail mail = null!;

    public static UIMailDialogItemTemplate Create()
    {
        var cell = new UIMailDialogItemTemplate();
        // Layout comes first, since it creates the labels and cells that InitItem writes to.
        return cell.Layout().Add(cell);
    }

    public void InitItem(Mail mailInfo)
    {
        mail = mailInfo;
        var isRead = MailData.IsRead(mail);
        Envelope.SpriteName = isRead ? Sprites.MailOpen : Sprites.MailClosed;
        ImgRedPoint.SetActive(!isRead);
        Node.Alpha = isRead ? ReadAlpha : 1;
        // The dots count towards the limit: a title of 50 characters becomes its first 37 and
        // three dots, while one of 40 stays whole.
        TextMailTitle.Text =
            mail.Title.Length > MaxTitle ? mail.Title[..(MaxTitle - Ellipsis.Length)] + Ellipsis : mail.Title;

        var now = TimeTool.GetTimeStamp();
        // Held at zero, as a device clock behind the mail's time would give a negative age.
        var age = TimeSpan.FromSeconds(Math.Max(0, now - mail.EffectTime));
        // Rounded up, so 36 hours left reads as 2 days and a single hour as 1.
        TextOverdueTime.Bind(
            Texts.UIInbox.ExpiresDay,
            Math.Ceiling(TimeSpan.FromSeconds(mail.ExpireTime - now).TotalDays)
        );
        // Whole units only: 90000 seconds is 1 day, 7200 seconds is 2 hours, and less than an hour
        // gives 0 hours.
        TextReceiveTime.Text =
            age.Days > 0 ? Loc.Format(Texts.UIInbox.SendDay, age.Days) : Loc.Format(Texts.UIInbox.SendHour, age.Hours);

        // A read mail shows no attachments in the list, so its strip is hidden as well.
        var attachments = isRead ? [] : Attachment.Parse(mail.Items);
        AwardBg.SetActive(attachments.Count > 0);
        foreach (var (index, slot) in slots.Index())
        {
            // Attachments beyond the fourth get no cell here; the opened mail lists them all.
            slot.Node.SetActive(index < attachments.Count);
            if (index < attachments.Count)
                attachments[index].ShowIn(slot);
        }
    }

    private RectNode Layout()
    {
        var row = Kit.ListRow(
                Kit.Icon(out Envelope, 120).With(Kit.RedDot(out ImgRedPoint)),
                Kit.Column(
                        gap: 6,
                        Kit.Text(out TextMailTitle, TextStyles.RowTitle),
                        Kit.Row(
                                gap: 8,
                                Enumerable.Range(0, ItemSlots).Select(i => Kit.ItemCell(out slots[i], 100, "MailItem"))
                            )
                            .Aligned(Anchor.Left)
                            .As(out AwardBg),
                        Kit.Row(
                            Kit.Text(out TextReceiveTime, TextStyles.Note).FitWidth(),
                            Kit.Spacer(),
                            Kit.Text(out TextOverdueTime, TextStyles.Note).FitWidth()
                        )
                    )
                    .Aligned(Anchor.Left)
            )
            .Tappable(out var button, "Mail");
        // The handler reads the field at the tap, so it needs no new registration when InitItem
        // changes the mail.
        UIHelp.OnBtnClick(button, () => UILoadManager.Instance.OpenPanel(new UIMailDescData { MailInfo = mail }));
        return row;
    }
}
