using Pb;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.Union.Chat;
using RacketRoad.Protocol;
using static RacketRoad.Playtest.Driver.ChatSeed;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The union's chat, on the game's own server, in a house union whose members have talked for a while.</summary>
public sealed class UnionChatWing : IWing
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UIUnionChat), game => Talk(game)),
            new($"{nameof(UIUnionChat)}-faces", ShowFaces),
            new($"{nameof(UIUnionChat)}-new", ShowNewUnion),
            new($"{nameof(UIUnionChat)}-down", ShowRefused),
        ];

    /// <summary>The chat of a union that the player joined, with the others' lines, and one text and a face of its own.</summary>
    public static UIUnionChat Talk(TestGame game)
    {
        game.JoinOpenUnion();
        game.SeedChat();
        var members = UnionData.Instance.MyUnionMember;
        var boss = members.Find(member => member.PlayerJob != GuildJob.Member)?.PlayerName ?? members[0].PlayerName;
        // Members the house's list does not show wear no badge, as a sender who has left.
        var (one, two) = ("Vinnie Two-Tires", "Lou the Lock");
        game.SeedChat(
            Tip(TimeSpan.FromDays(1.2), TipsType.TtJoin, one),
            Said(boss, TimeSpan.FromHours(5.5), "Fight at nine. Count the take at ten. Bring the big truck."),
            Said(one, TimeSpan.FromHours(2.1), "On my way."),
            Tip(TimeSpan.FromMinutes(50), TipsType.TtPermit, two, boss),
            Face(two, TimeSpan.FromMinutes(48), 2),
            Said(boss, TimeSpan.FromMinutes(12), "Who left the safe open again? Half my cash walked off.")
        );
        var chat = OpenChat(game);
        game.TypeInto("UIUnionChat/ChatInputField", "Not me. I was guarding the garage all night.");
        game.Tap("UIUnionChat/BtnSend");
        game.WaitForChat(() => chat.Lines.Any(line => line.Kind == ChatLineKind.ChatItemMy));
        game.Tap("UIUnionChat/BtnEmoticon");
        game.Wait(0.4f);
        game.Tap("UIUnionChat/EmotTemplate#3");
        game.WaitForChat(() => chat.Lines.Any(line => line.Kind == ChatLineKind.ChatEmoticonMy));
        return chat;
    }

    /// <summary>The hub, then its chat button, as a player comes to the chat; with the first page landed.</summary>
    public static UIUnionChat OpenChat(TestGame game)
    {
        UnionWing.OpenHub(game);
        game.Tap("UIUnionRank/BtnChat");
        var chat = game.WaitFor<UIUnionChat>();
        game.WaitForChat(() => !chat.IsLoading);
        return chat;
    }

    /// <summary>The page of a member whose secret the server no longer keeps, as it stands after the refused sign-in.</summary>
    private static void ShowRefused(TestGame game)
    {
        game.JoinOpenUnion();
        UnionWing.OpenHub(game);
        game.WaitForChat(() => ChatServerManager.Instance.IsSignedIn);
        ChatServerManager.Instance.Close();
        SessionSecret.Set("expired");
        game.Tap("UIUnionRank/BtnChat");
        game.WaitForChat(() => game.IsActive("UIUnionChat/DownMark"));
    }

    private static void ShowFaces(TestGame game)
    {
        Talk(game);
        game.Tap("UIUnionChat/BtnEmoticon");
    }

    private static void ShowNewUnion(TestGame game)
    {
        game.FoundUnion("Night Shift", badge: 17);
        OpenChat(game);
    }
}
