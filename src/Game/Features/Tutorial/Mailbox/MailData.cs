using Google.Protobuf;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Tutorial.Mailbox;

/// <summary>The player's mail. The server keeps it; every request answers with the whole list, or null if it failed.</summary>
public sealed class MailData : Singleton<MailData>
{
    /// <summary>The server accepts a second read of a mail, so that a request may be repeated.</summary>
    private readonly HashSet<uint> collected = [];

    /// <summary>Unread mails, as the server last counted them.</summary>
    public int RedNum { get; set; }

    public static bool IsRead(Mail mail) => (int)mail.ReadState == (int)MailReadType.Read;

    public void SendGetAllMailList(Action<IReadOnlyList<Mail>?> callback) =>
        Send(RouterMap.GetMailList, new GetMailListRequest { CommonRequest = ServerUtil.GetCommon() }, callback);

    public void SendDelMailList(IEnumerable<Mail> mails, Action<IReadOnlyList<Mail>?> callback) =>
        Confirm(MailConfirmType.MailConfirmDel, mails, callback);

    /// <summary>Marks mails as read and, once the server agrees, grants and shows what is attached to them.</summary>
    public void SendReadMailList(IReadOnlyList<Mail> mails, Action<IReadOnlyList<Mail>?> callback) =>
        Confirm(
            MailConfirmType.MailConfirmRead,
            mails,
            list =>
            {
                if (list is not null)
                    Collect([.. mails.Where(mail => mail.Items != "" && collected.Add(mail.Uuid))]);
                callback(list);
            }
        );

    private static void Collect(List<Mail> mails)
    {
        if (mails.Count == 0)
            return;
        foreach (var mail in mails)
        {
            foreach (var attachment in Attachment.Parse(mail.Items))
                Log.Guard(() => Grant(attachment, mail.Uuid));
        }
        ReceivedItems.Show(string.Join('|', mails.Select(mail => mail.Items)));
        GameDataMgr.Instance.SaveNow();
    }

    private static void Grant(Attachment attachment, uint mailId)
    {
        if (attachment.IsItem)
            GameDataMgr.Instance.ItemListData.AddItemNum(
                attachment.ItemId,
                attachment.Count,
                $"mailId_{mailId}",
                playEffect: false
            );
        else if (!attachment.IsProduct)
            Log.Warning($"Mail {mailId} holds item {attachment.ItemId}, which cannot be sent by mail.");
    }

    private static void Confirm(MailConfirmType type, IEnumerable<Mail> mails, Action<IReadOnlyList<Mail>?> callback) =>
        Send(
            RouterMap.MailConfirm,
            new MailConfirmRequest
            {
                CommonRequest = ServerUtil.GetCommon(),
                MailId = { mails.Select(mail => mail.Uuid) },
                Type = type,
            },
            callback
        );

    private static void Send(RouterMap route, IMessage request, Action<IReadOnlyList<Mail>?> callback) =>
        NetworkManager.Instance.Post<CommonResponse>(
            route,
            request,
            reply => callback(ServerUtil.CheckErrorCode(reply.ErrorCode) ? reply.CommonUpdate?.Mails : null)
        );
}
