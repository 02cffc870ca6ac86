using Pb;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using Image = RacketRoad.Engine.Widgets.Image;

namespace RacketRoad.Game.Features.Union.Chat;

/// <summary>The kinds of line that the chat page lists, each with a template of its own.</summary>
public enum ChatLineKind
{
    ChatItem,
    ChatItemMy,
    ChatEmoticon,
    ChatEmoticonMy,
    EventText,
}

/// <summary>
/// One line of the union's chat: a member's text in a bubble, a member's face, or a centred line of the union's own
/// news. The player's own lines sit on the right.
/// </summary>
public sealed class ChatLine : Widget
{
    /// <summary>A bubble grows with a text narrower than this; a wider text wraps inside the widest bubble.</summary>
    public const float NarrowText = 615,
        WideBubble = 670;

    /// <summary>What a bubble adds to its text across and down, and what a text line adds to its bubble.</summary>
    public const float BubbleWidthMargin = 55,
        BubbleHeightMargin = 45,
        TextLineMargin = 165;

    /// <summary>What a tip's backing adds to the width of its text.</summary>
    public const float TipMargin = 35;

    /// <summary>What a job badge adds to the width of its title.</summary>
    public const float BadgeMargin = 45;

    private const float AvatarSize = 104,
        FaceSize = 168,
        WidestTip = 860;

    private static readonly Color ChairmanColor = Color.Bytes(243, 164, 28),
        ViceChairmanColor = Color.Bytes(164, 97, 211),
        PresbyterColor = Color.Bytes(83, 169, 231);

    private Label text = null!,
        name = null!,
        position = null!;
    private Label? time;
    private RectNode content = null!,
        badge = null!,
        tipBack = null!;
    private Image icon = null!;

    public ChatLineKind Kind { get; private init; }

    /// <summary>The number of the message in its group's history.</summary>
    public long Seq { get; private set; }

    /// <summary>The relative time under a text, which the page refreshes when it is opened anew.</summary>
    public Label? TimeText => time;

    /// <summary>What the line shows as its words: the text, the tip, or the face's sprite.</summary>
    public string Shown =>
        Kind is ChatLineKind.ChatEmoticon or ChatLineKind.ChatEmoticonMy ? icon.SpriteName ?? "" : text.Text;

    /// <summary>The line that shows a message, or none for a kind that the page does not show.</summary>
    public static ChatLine? For(Message message)
    {
        var mine = message.Sender?.SenderId == GameDataMgr.Instance.LoginData.PlayerInfo.ChatUserId;
        ChatLine? line = message.MessageType switch
        {
            MessageType.MtTips => Build(ChatLineKind.EventText),
            MessageType.MtFace => Build(mine ? ChatLineKind.ChatEmoticonMy : ChatLineKind.ChatEmoticon),
            MessageType.MtText => Build(mine ? ChatLineKind.ChatItemMy : ChatLineKind.ChatItem),
            _ => null,
        };
        line?.Fill(message);
        return line;
    }

    public static ChatLine Build(ChatLineKind kind)
    {
        var line = new ChatLine { Kind = kind };
        var node = kind switch
        {
            ChatLineKind.EventText => line.TipLayout(),
            ChatLineKind.ChatEmoticon or ChatLineKind.ChatEmoticonMy => line.FaceLayout(
                kind is ChatLineKind.ChatEmoticonMy
            ),
            _ => line.TextLayout(kind is ChatLineKind.ChatItemMy),
        };
        node.Named(kind.ToString()).Add(line);
        return line;
    }

    /// <summary>The text of a tip line: its type's text with the two names filled in.</summary>
    public static string TipText(Tips tips)
    {
        var format = Loc.Find($"UIUnion/ChatTip{(int)tips.TipsType}") ?? "";
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, tips.Name1, tips.Name2);
    }

    /// <summary>The colour of a job's badge; clear for no job.</summary>
    public static Color JobColor(GuildJob job) =>
        job switch
        {
            GuildJob.Chairman => ChairmanColor,
            GuildJob.ViceChairman => ViceChairmanColor,
            GuildJob.Presbyter => PresbyterColor,
            _ => Color.Clear,
        };

    private void Fill(Message message)
    {
        Seq = message.Seq;
        switch (Kind)
        {
            case ChatLineKind.EventText:
                InitItemTips(message);
                break;
            case ChatLineKind.ChatEmoticon or ChatLineKind.ChatEmoticonMy:
                InitItemEmoticon(message);
                break;
            default:
                InitItemChat(message);
                break;
        }
    }

    /// <summary>
    /// The sender, the time and the text, in a bubble that grows with the text up to the narrow width; a longer text
    /// wraps in the widest bubble.
    /// </summary>
    private void InitItemChat(Message message)
    {
        InitNameTitle(message.Sender);
        time!.Text = UIUnionChat.FormatChatTime(message.SendTime);
        text.Text = Text.Parser.ParseFrom(message.MessageContent).Text_;
        var natural = text.PreferredWidth;
        var bubbleWidth = natural < NarrowText ? natural + BubbleWidthMargin : WideBubble;
        text.Node.Wide(bubbleWidth - BubbleWidthMargin);
        var height = text.PreferredHeight;
        content.Sized(bubbleWidth, height + BubbleHeightMargin);
        ((RectNode)Node).Tall(height + TextLineMargin);
    }

    private void InitItemEmoticon(Message message)
    {
        InitNameTitle(message.Sender);
        icon.SpriteName = UnionData.GetEmoticonName((int)Face.Parser.ParseFrom(message.MessageContent).FaceId);
    }

    private void InitItemTips(Message message)
    {
        text.Text = TipText(Tips.Parser.ParseFrom(message.MessageContent));
        var width = Math.Min(text.PreferredWidth, WidestTip);
        text.Node.Wide(width);
        tipBack.Wide(width + TipMargin);
    }

    private void InitNameTitle(Sender? sender)
    {
        var nickname = sender?.Nickname ?? "";
        name.Text = nickname;
        var job = UnionData.Instance.GetUnionMumberJobByName(nickname);
        badge.SetActive(job != GuildJob.Member);
        if (job == GuildJob.Member)
            return;
        position.Text = UnionData.GetUnionJobStr(job, false);
        badge.Require<Image>().Color = JobColor(job);
        badge.Wide(position.PreferredWidth + BadgeMargin);
        (badge.Parent as RectNode)?.RebuildLayout();
    }

    /// <summary>The name and the job badge, the badge on the inner side.</summary>
    private RectNode Title(bool mine)
    {
        var who = Kit.Text(out name, TextStyles.Caption, "Name").FitWidth(420);
        var job = Kit.Tag(out position, UiColors.Blue, "Text").Named("Position").As(out badge);
        return Kit.Row(gap: 12, mine ? [job, who] : [who, job]).FitWidth().Named("Title");
    }

    private static RectNode Avatar(bool mine) =>
        Kit.Stack(
                Kit.Shape(Sprites.Circle, mine ? UiColors.Gold : UiColors.Steel).Sized(AvatarSize, AvatarSize),
                Kit.Icon(Sprites.Head, AvatarSize - 24)
            )
            .Sized(AvatarSize, AvatarSize)
            .Named("Head");

    /// <summary>Head, then name, bubble and time; the player's own lines mirror it on the right.</summary>
    private RectNode TextLayout(bool mine)
    {
        var bubble = Kit.Stack(
                Kit.Text(out text, TextStyles.Body with { Size = 36 }, "Text")
                    .Change(node => node.Get<Label>()!.Align = Anchor.Left)
            )
            .Named("Content");
        bubble.Add(new Image { SpriteName = mine ? Sprites.ChatBubbleMy : Sprites.ChatBubble });
        bubble.Add(new SurfaceShade(isLight: true));
        content = bubble;
        var words = Kit.Column(gap: 8, Title(mine), bubble, Kit.Text(out time, TextStyles.Note, "TimeText"))
            .FitWidth()
            .Aligned(mine ? Anchor.TopRight : Anchor.TopLeft);
        return Side(mine, Avatar(mine), words);
    }

    private RectNode FaceLayout(bool mine)
    {
        var words = Kit.Column(gap: 8, Title(mine), Kit.Icon(out icon, FaceSize, "Icon").Bobbing(6))
            .FitWidth()
            .Aligned(mine ? Anchor.TopRight : Anchor.TopLeft);
        return Side(mine, Avatar(mine), words).Tall(FaceSize + 90);
    }

    private RectNode TipLayout() =>
        Kit.Row(
                Kit.Stack(Kit.Text(out text, TextStyles.Small with { Wrap = true }, "Text"))
                    .On(Surface.Navy, new Insets(0, 10, 0, 14))
                    .Named("Bg")
                    .As(out tipBack)
            )
            .FillWidth()
            .Padded(0, 8);

    /// <summary>The head on the outer side, the words beside it; the rest of the width stays empty.</summary>
    private static RectNode Side(bool mine, RectNode head, RectNode words)
    {
        RectNode[] parts = mine ? [Kit.Spacer(), words, head] : [head, words, Kit.Spacer()];
        return Kit.Row(gap: 16, parts).FillWidth().Aligned(Anchor.Top);
    }
}
