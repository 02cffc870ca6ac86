using Google.Protobuf;
using Pb;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;
using Input = RacketRoad.Engine.Controls.Input;

namespace RacketRoad.Game.Features.Union.Chat;

public sealed record UIUnionChatData : IOpenData<UIUnionChat>;

/// <summary>
/// The union's group chat: the union's badge, name and id over its lines, oldest at the top. The player sends texts
/// and faces, and pulls the list down past its top for older lines. Closing tells the hub the newest line shown, so
/// that it clears its unread count.
/// </summary>
public sealed partial class UIUnionChat : UIPanel<UIUnionChatData>
{
    /// <summary>How far, in canvas pixels, the list must be pulled past its top for older lines.</summary>
    public const float LoadPull = 100;

    /// <summary>Degrees that the spinner turns for each pixel of pull; below zero, clockwise.</summary>
    private const float SpinPerPull = -4;

    private const float SecondsPerMinute = 60,
        SecondsPerHour = 3600,
        SecondsPerDay = 86400;

    /// <summary>How far below its place the face picker starts, and how long it takes to rise.</summary>
    private const float PickerDrop = 500,
        PickerRise = 0.2f;

    private readonly List<int> seqList = [];
    private readonly Dictionary<Label, long> timeTextDic = [];
    private GuildRankInfo? myGuildInfo;
    private bool isLoading;

    private static UnionData Model => UnionData.Instance;

    /// <summary>The numbers of the lines shown, ascending.</summary>
    public IReadOnlyList<int> Shown => seqList;

    public bool IsLoading => isLoading;

    /// <summary>The lines as they stand from top to bottom.</summary>
    public IEnumerable<ChatLine> Lines =>
        ContentView.Content.Children.Select(child => child.Get<ChatLine>()).OfType<ChatLine>();

    /// <summary>
    /// The time since a line was sent, in minutes, hours or days as the time has grown, and nothing within the first
    /// minute or for a line from the future.
    /// </summary>
    public static string FormatChatTime(long sendTime)
    {
        var elapsed = (int)(TimeTool.GetTimeStamp() - sendTime);
        return elapsed switch
        {
            >= (int)SecondsPerDay => Loc.Format(
                Texts.UIChat.Time3,
                elapsed / (int)SecondsPerDay,
                elapsed % (int)SecondsPerDay / (int)SecondsPerHour
            ),
            >= (int)SecondsPerHour => Loc.Format(
                Texts.UIChat.Time2,
                elapsed / (int)SecondsPerHour,
                elapsed % (int)SecondsPerHour / (int)SecondsPerMinute
            ),
            >= (int)SecondsPerMinute => Loc.Format(Texts.UIChat.Time1, elapsed / (int)SecondsPerMinute),
            _ => "",
        };
    }

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnSend, SendChatMsg);
        UIHelp.OnBtnClick(BtnEmoticon, OnBtnEmoticon);
        UIHelp.OnBtnClick(BtnBack, OnBtnClose);
        UIHelp.OnBtnClick(BtnEmoticonClose, () => EmoticonPanel.SetActive(false));
        UIHelp.OnBtnClick(BtnRetry, Retry);
        ContentView.ClearListeners();
        ContentView.Scrolled += OnPanelScroll;
        ListenerType.SyncChatMsg.Listen(this, page => OnSyncChatMsg((SyncOutput)page));
        ListenerType.ReceivedChatMsg.Listen(this, push => OnReceiveChatMsg((MessageSend)push));
        ListenerType.ChatServerDown.Listen(this, ShowDown);
        EmoticonPanel.SetActive(false);
        DownMark.SetActive(false);
        InitPanel();
    }

    private void InitPanel()
    {
        myGuildInfo = Model.MyUnionRankInfo;
        if (myGuildInfo is not null)
        {
            UnionName.Text = myGuildInfo.Name;
            UnionId.Text = Invariant($"ID:{myGuildInfo.GuildId}");
            UnionIcon.SpriteName = UnionData.GetUnionIconImgStrById(myGuildInfo.Icon);
        }
        if (seqList.Count > 0)
        {
            foreach (var (label, sendTime) in timeTextDic)
                label.Text = FormatChatTime(sendTime);
            return;
        }
        timeTextDic.Clear();
        // Before the sign-in has landed the ask goes nowhere: the sign-in's reply brings the newest page, and a chat
        // found down is connected again, so that the page does not wait on a connection that is gone.
        var chat = ChatServerManager.Instance;
        if (chat.IsSignedIn)
            chat.SendSyncMsg(Model.MyUnionInfo?.GroupId ?? 0, 0);
        else if (!chat.IsConnected)
            chat.ConnectServer();
        else if (chat.IsDown)
        {
            // Refused, and not yet closed by the server: nothing more will come of this connection.
            ShowDown();
            return;
        }
        ShowLoading(true);
        ShowEmpty();
    }

    /// <summary>The chat cannot be reached: the spinner gives way to the notice and its button.</summary>
    private void ShowDown()
    {
        if (seqList.Count > 0)
        {
            // The lines already shown stay; only a pull for older ones was waiting.
            ShowLoading(false);
            UIHelp.Toast(Texts.UIChat.Down);
            return;
        }
        ShowLoading(false);
        ScrollLoading.SetActive(false);
        DownMark.SetActive(true);
        ShowEmpty();
    }

    private void Retry()
    {
        DownMark.SetActive(false);
        ShowLoading(true);
        ShowEmpty();
        ChatServerManager.Instance.Retry();
    }

    private void ShowLoading(bool show)
    {
        isLoading = show;
        ScrollLoading.LocalScale = Vector3.One;
        ScrollLoading.LocalEulerAngles = Vector3.Zero;
        ScrollLoading.SetActive(true);
        UITweenAnim.Loading(ScrollLoading, show);
    }

    private void OnSyncChatMsg(SyncOutput page)
    {
        ShowLoading(false);
        DownMark.SetActive(false);
        var firstPage = seqList.Count == 0;
        // After a reconnection the newest page brings the lines said meanwhile, below the ones in view.
        var newer = !firstPage && page.Messages.Any(message => message.Seq > seqList[^1]);
        var content = ContentView.Content;
        content.RebuildLayout();
        var heightBefore = content.Height;
        ContentView.Enabled = false;
        foreach (var message in page.Messages)
            if (!seqList.Contains((int)message.Seq))
                AddChatItem(isNew: false, message);
        ContentView.Enabled = true;
        content.RebuildLayout();
        if (firstPage || newer)
            ContentView.VerticalPosition = 0;
        else
            // Older lines go above the ones in view, which stay where they are.
            content.AnchoredPosition += new Vector2(0, content.Height - heightBefore);
        ShowEmpty();
    }

    private void OnReceiveChatMsg(MessageSend packet)
    {
        if (packet.Message is not { } message)
            return;
        if (Model.ReadChatMaxIndex < message.Seq)
        {
            Model.ReadChatMaxIndex = (int)message.Seq;
            Model.SaveLocalData();
        }
        AddChatItem(isNew: true, message);
        ShowEmpty();
    }

    private void AddChatItem(bool isNew, Message message)
    {
        if (ChatLine.For(message) is not { } line)
            return;
        if (line.TimeText is { } time)
            timeTextDic[time] = message.SendTime;
        AddSeq((int)message.Seq);
        line.Node.SetParent(ContentView.Content);
        line.Node.LocalScale = Vector3.One;
        if (!isNew)
        {
            // A page's lines take their places by number: older ones above, those said while the chat was away below.
            line.Node.SiblingIndex = seqList.IndexOf((int)message.Seq);
            return;
        }
        ContentView.VerticalPosition = 0;
    }

    /// <summary>Puts a number in its place among the ascending numbers shown.</summary>
    private void AddSeq(int seq)
    {
        var at = seqList.BinarySearch(seq);
        seqList.Insert(at >= 0 ? at : ~at, seq);
    }

    private void ShowEmpty() => EmptyMark.SetActive(seqList.Count == 0 && !isLoading && !DownMark.ActiveSelf);

    /// <summary>Pulled past the top, the spinner grows and turns; let go beyond the mark, older lines are asked for.</summary>
    private void OnPanelScroll(Vector2 position)
    {
        if (isLoading || seqList.Count == 0 || seqList[0] <= 1)
            return;
        var pull = -ContentView.Content.AnchoredPosition.Y;
        if (pull <= 0)
            return;
        ScrollLoading.SetActive(true);
        ScrollLoading.LocalScale = new Vector3(Math.Min(pull, LoadPull) / LoadPull);
        ScrollLoading.LocalEulerAngles = new Vector3(0, 0, SpinPerPull * pull);
        if (pull > LoadPull && Input.PointerReleased)
        {
            ShowLoading(true);
            ChatServerManager.Instance.SendSyncMsg(Model.MyUnionInfo?.GroupId ?? 0, seqList[0] - 1);
        }
    }

    /// <summary>
    /// Sends the masked text. The field is cleared only once the line went out: a text typed while the chat is not
    /// connected, or one longer than the chat takes, stays to be sent again.
    /// </summary>
    private void SendChatMsg()
    {
        var groupId = Model.MyUnionInfo?.GroupId ?? 0;
        var typed = ChatInputField.Text;
        if (groupId == 0 || typed.Length == 0)
            return;
        var content = new Text { Text_ = StringExt.ReplaceSensitiveWord(typed, '*').Text };
        // The chat refuses a longer one after the frame went out, by which time the field would be empty.
        if (content.CalculateSize() > ChatWire.MaxContentBytes)
        {
            UIHelp.Toast(Texts.UIChat.NotSent);
            return;
        }
        var message = NewMessage(groupId, MessageType.MtText, content);
        message.Status = MessageStatus.MsNormal;
        Send(
            message,
            () =>
            {
                ChatInputField.Text = "";
                ZetSdk.LogEvent("chatPlayer");
            }
        );
    }

    private void OnBtnEmoticon()
    {
        EmoticonPanel.SetActive(true);
        EmotCard.KillTweens();
        EmotCard.AnchoredPosition = new Vector2(0, PickerRest - PickerDrop);
        EmotCard.TweenAnchoredMoveY(PickerRest, PickerRise);
        EmotScroll.Content.DestroyChildren();
        for (var id = 1; id <= EmoticonCount; id++)
        {
            var face = id;
            var cell = EmotTemplate(UnionData.GetEmoticonName(face), out var button);
            cell.SetParent(EmotScroll.Content);
            UIHelp.OnBtnClick(button, () => SendEmoticon(face));
        }
    }

    private void SendEmoticon(int id)
    {
        EmoticonPanel.SetActive(false);
        var groupId = Model.MyUnionInfo?.GroupId ?? 0;
        if (groupId == 0)
            return;
        Send(NewMessage(groupId, MessageType.MtFace, new Face { FaceId = id }), () => ZetSdk.LogEvent("emojiPlayer"));
    }

    private static Message NewMessage(long groupId, MessageType type, IMessage content)
    {
        var player = GameDataMgr.Instance.LoginData.PlayerInfo;
        return new Message
        {
            Sender = new Sender
            {
                SenderType = SenderType.StUser,
                SenderId = player.ChatUserId,
                Nickname = player.PlayerName,
            },
            ReceiverType = ReceiverType.RtGroup,
            ReceiverId = groupId,
            SendTime = TimeTool.GetTimeStamp(),
            MessageType = type,
            MessageContent = content.ToByteString(),
        };
    }

    /// <summary>
    /// The line shows up when the server hands it back; until then only a refusal is told. A send that finds the
    /// connection gone starts it again, so that the next try goes out.
    /// </summary>
    private static void Send(Message message, Action sent)
    {
        var chat = ChatServerManager.Instance;
        chat.Send(
            PackageType.PtMessage,
            new MessageSend { Message = message },
            went =>
            {
                if (went)
                {
                    sent();
                    return;
                }
                UIHelp.Toast(Texts.UIChat.NotSent);
                if (!chat.IsConnected || chat.IsDown)
                    chat.Retry();
            }
        );
    }

    private void OnBtnClose()
    {
        if (seqList.Count > 0)
            ListenerType.ClearUnreadMsg.Fire(seqList[^1]);
        Panels.ClosePanel<UIUnionChat>();
    }
}
