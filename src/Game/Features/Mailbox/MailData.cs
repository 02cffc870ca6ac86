using System.Globalization;
using Google.Protobuf;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Net;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Mailbox;

/// <summary>The player's mail. The server keeps it; every request answers with the whole list, or null if it failed.</summary>
public sealed class MailData : Singleton<MailData>
{
    /// <summary>
    /// Mails whose read has been sent but not yet paid out, saved before the request leaves. Should the reply be
    /// lost to a slow server or a closed game, the next list shows such a mail read, and it is paid out then.
    /// </summary>
    private const string ClaimsKey = "mail_claims";

    /// <summary>The server accepts a second read of a mail, so that a request may be repeated.</summary>
    private readonly HashSet<uint> collected = [];

    /// <summary>Unread mails, as the server last counted them.</summary>
    public int RedNum { get; set; }

    /// <summary>Whether a claim may have been taken by the server without its reply reaching the game.</summary>
    public static bool HasOpenClaims => Claims.Count > 0;

    private static HashSet<uint> Claims
    {
        get =>
            [
                .. Settings
                    .GetString(ClaimsKey)
                    .Split(',', StringSplitOptions.RemoveEmptyEntries)
                    .Select(id => uint.Parse(id, CultureInfo.InvariantCulture)),
            ];
        set => Settings.SetString(ClaimsKey, string.Join(',', value.Order()));
    }

    public static bool IsRead(Mail mail) => (int)mail.ReadState == (int)MailReadType.Read;

    public void SendGetAllMailList(Action<IReadOnlyList<Mail>?> callback) =>
        Send(Routes.GetMailList, new GetMailListRequest { CommonRequest = ServerUtil.GetCommon() }, callback);

    public void SendDelMailList(IEnumerable<Mail> mails, Action<IReadOnlyList<Mail>?> callback) =>
        Confirm(MailConfirmType.MailConfirmDel, mails, callback);

    /// <summary>Marks mails as read and, once the server agrees, grants and shows what is attached to them.</summary>
    public void SendReadMailList(IReadOnlyList<Mail> mails, Action<IReadOnlyList<Mail>?> callback)
    {
        var claims = Claims;
        var known = claims.Count;
        claims.UnionWith(mails.Where(mail => mail.Items != "").Select(mail => mail.Uuid));
        if (claims.Count > known)
        {
            Claims = claims;
            Settings.Flush();
        }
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
    }

    /// <summary>Pays out the claimed mails that the list shows read, and forgets those that are gone from it.</summary>
    private void Settle(IReadOnlyList<Mail> list)
    {
        var claims = Claims;
        if (claims.Count == 0)
            return;
        var listed = list.Where(mail => claims.Contains(mail.Uuid)).ToList();
        Collect([.. listed.Where(mail => IsRead(mail) && mail.Items != "" && collected.Add(mail.Uuid))]);
        Claims = [.. listed.Where(mail => !IsRead(mail)).Select(mail => mail.Uuid)];
    }

    private static void Collect(List<Mail> mails)
    {
        if (mails.Count == 0)
            return;
        foreach (var mail in mails)
        {
            foreach (var attachment in Attachment.Parse(mail.Items))
                Log.Guard(() => Grant(attachment, mail.Uuid));
        }
        // The payment and the end of its claims reach the disk together.
        Claims = [.. Claims.Except(mails.Select(mail => mail.Uuid))];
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

    private void Confirm(MailConfirmType type, IEnumerable<Mail> mails, Action<IReadOnlyList<Mail>?> callback) =>
        Send(
            Routes.MailConfirm,
            new MailConfirmRequest
            {
                CommonRequest = ServerUtil.GetCommon(),
                MailId = { mails.Select(mail => mail.Uuid) },
                Type = type,
            },
            callback
        );

    private void Send<TRequest>(
        Route<TRequest, CommonResponse> route,
        TRequest request,
        Action<IReadOnlyList<Mail>?> callback
    )
        where TRequest : IMessage<TRequest>, new() =>
        NetworkManager.Instance.Post(
            route,
            request,
            reply =>
            {
                var list = ServerUtil.CheckErrorCode(reply.ErrorCode) ? reply.CommonUpdate?.Mails : null;
                callback(list);
                if (list is not null)
                    Settle(list);
            }
        );
}
