/*
 * Serves a player's mailbox through Router.Map, so a caller's secret is checked before a handler
 * runs. A confirmation looks up and marks mails through MailStore, then answers with the list as
 * it now stands. The whole request is one transaction, so a Refusal at the third mail also undoes
 * the marks on the first two.
 */
namespace RacketRoad.Server.Mailbox;

/// <summary>Listing, reading and deleting mail, and the red dot that counts what is unread.</summary>
internal static class MailRoutes
{
    public static void Map(Router router)
    {
        router.Map(Routes.GetMailList, (call, _) => WholeMailbox(call));
        router.Map(Routes.MailConfirm, Confirm);
        router.Map(Routes.GetReddot, (call, _) => RedDots(call));
    }

    private static CommonResponse WholeMailbox(Call call) =>
        new()
        {
            ServerTime = (uint)call.Now,
            CommonUpdate = new CommonUpdate { Mails = { call.Db.ListMail(call.Uid, call.Now, call.Header.Lang) } },
        };

    private static CommonResponse Confirm(Call call, MailConfirmRequest request)
    {
        // Chosen before any mail is looked up, so an unknown type is refused even when no ids are
        // sent.
        Action<Call, Mail> confirm = request.Type switch
        {
            MailConfirmType.MailConfirmRead => Read,
            MailConfirmType.MailConfirmDel => Delete,
            _ => throw new Refusal(ErrorCode.ErrorMailConfirmTypeError),
        };
        // An id sent twice is handled once; an empty list changes nothing and returns the mailbox.
        foreach (var id in request.MailId.Distinct())
            confirm(call, call.Db.FindMail(call.Uid, id) ?? throw new Refusal(ErrorCode.ErrorMailNotExists));
        return WholeMailbox(call);
    }

    // Reading twice succeeds: the game grants the items on the reply, and the first reply may have been lost.
    private static void Read(Call call, Mail mail)
    {
        // Expiry at this very second is refused too, which matches the bound in ListMail.
        Refusal.Unless(mail.ExpireTime > call.Now, ErrorCode.ErrorMailIsExpired);
        call.Db.MarkRead(mail);
    }

    private static void Delete(Call call, Mail mail)
    {
        Refusal.Unless(!IsUnread(mail), ErrorCode.ErrorMailStatusError);
        call.Db.MarkDeleted(mail);
    }

    /// <summary>
    /// Counts over the list that the mailbox shows, so deleted and expired mails raise no dot.
    /// </summary>
    private static RedDotResponse RedDots(Call call) =>
        new()
        {
            Type = { RedDotType.Mail },
            Num = { call.Db.ListMail(call.Uid, call.Now, call.Header.Lang).Count(IsUnread) },
        };

    private static bool IsUnread(Mail mail) => mail.ReadState == (int)MailReadType.Unread;
}
