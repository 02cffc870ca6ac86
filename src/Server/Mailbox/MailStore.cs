/*
 * Stores mails as rows that SendMail writes and ReadMail turns back into messages, in the caller's
 * transaction. Listing hides deleted and expired rows, while FindMail returns them, leaving that
 * judgement to the route. A named letter is worded again on listing, over the texts stored in its
 * row.
 */
using System.Data.Common;

namespace RacketRoad.Server.Mailbox;

/// <summary>The players' mailboxes. A deleted mail is only marked, so that deleting it again is no error.</summary>
internal static class MailStore
{
    /// <summary>
    /// 30 days of 86,400 seconds, so 2,592,000.
    /// </summary>
    private const long LifetimeSeconds = 30 * TimeSpan.SecondsPerDay;

    public static void SendMail(this Transaction db, string uid, Letter letter, long now) =>
        db.Execute(
            $"""
            INSERT INTO mails (uid, title, content, items, letter, sent_at, expires_at)
            VALUES ({uid}, {letter.Title}, {letter.Content}, {letter.Items}, {letter.Name}, {now}, {now
                + LifetimeSeconds})
            """
        );

    /// <summary>The mails that the player has neither deleted nor let expire, the server's own in the reader's language.</summary>
    public static List<Mail> ListMail(this Transaction db, string uid, long now, Lang lang) =>
        db.Query(
            $"SELECT * FROM mails WHERE uid = {uid} AND is_deleted = 0 AND expires_at > {now} ORDER BY id",
            row => Worded(ReadMail(row), (string)row["letter"], lang)
        );

    /// <summary>
    /// The uid in the condition keeps one player from reaching another's mail by id; no match gives
    /// null.
    /// </summary>
    public static Mail? FindMail(this Transaction db, string uid, uint id) =>
        db.Query($"SELECT * FROM mails WHERE uid = {uid} AND id = {id}", ReadMail).SingleOrDefault();

    /// <summary>
    /// Matches by id alone, so the mail must come from FindMail, which has tied it to its player.
    /// </summary>
    public static void MarkRead(this Transaction db, Mail mail) =>
        db.Execute($"UPDATE mails SET is_read = 1 WHERE id = {mail.Uuid}");

    public static void MarkDeleted(this Transaction db, Mail mail) =>
        db.Execute($"UPDATE mails SET is_deleted = 1 WHERE id = {mail.Uuid}");

    private static Mail Worded(Mail mail, string letterName, Lang lang)
    {
        // An empty or unknown name gives null and leaves the stored texts. Items always stay those
        // of the row.
        if (Letter.Named(letterName, lang) is { } letter)
            (mail.Title, mail.Content) = (letter.Title, letter.Content);
        return mail;
    }

    private static Mail ReadMail(DbDataReader row)
    {
        // Reading a mail is what collects its items.
        var isRead = (long)row["is_read"] != 0;
        // Both states follow from the one is_read column, so they cannot disagree.
        return new Mail
        {
            Uuid = (uint)(long)row["id"],
            Title = (string)row["title"],
            Content = (string)row["content"],
            Items = (string)row["items"],
            EffectTime = (uint)(long)row["sent_at"],
            ExpireTime = (uint)(long)row["expires_at"],
            ReadState = (int)(isRead ? MailReadType.Read : MailReadType.Unread),
            GetState = (int)(isRead ? MailGetType.Get : MailGetType.Unget),
        };
    }
}
