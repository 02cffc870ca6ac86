/*
 * Plays one chat exchange between two games, both driven by the same test and sharing the host's
 * server. UnionData.Instance and the pages belong to whichever game was activated last, so each
 * switch of player starts with Runtime.Activate. The host joins first and leaves its hub open, the
 * guest joins the same union and sends a text and a face, and the host then checks its unread
 * count before opening the chat.
 */
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.Union.Chat;
using RacketRoad.Playtest.Gallery.Wings;

namespace RacketRoad.Tests.Server.Unions;

/// <summary>Two members of one union, each in a game of its own on one server, chatting through the pages they tap.</summary>
public sealed class TwoGamesChatTests : TwoVeteranGames
{
    [Fact]
    public void A_text_and_a_face_reach_both_games_and_the_other_s_hub_counts_them_as_unread()
    {
        host.Runtime.Activate();
        var union = host.JoinOpenUnion();
        UnionWing.OpenHub(host);
        host.WaitForChat(() => host.IsActive("UIUnionRank/ChatRedPoint"));
        // Taken once the red dot is lit and before the guest joins, so the later count can be
        // checked as a difference.
        var unread = UnionData.Instance.UnreadMsgNum;

        guest.Runtime.Activate();
        Assert.Equal(union.GuildId, guest.JoinOpenUnion().GuildId);
        var said = UnionChatWing.OpenChat(guest);
        guest.TypeInto("UIUnionChat/ChatInputField", "Trucks at the docks, nine sharp.");
        guest.Tap("UIUnionChat/BtnSend");
        guest.Tap("UIUnionChat/BtnEmoticon");
        guest.Wait(0.4f);
        guest.Tap("UIUnionChat/EmotTemplate#3");
        // Both lines must show as the guest's own before the switch to the host.
        guest.WaitForChat(() =>
            said.Lines.Count(line => line.Kind is ChatLineKind.ChatItemMy or ChatLineKind.ChatEmoticonMy) == 2
        );

        // The guest's join line and its two lines, each pushed to the hub that stays open.
        host.Runtime.Activate();
        host.WaitForChat(() => UnionData.Instance.UnreadMsgNum == unread + 3);
        host.Wait(0.2f);
        Assert.Equal($"{unread + 3}", host.TextOf("UIUnionRank/UnreadNum"));
        host.Tap("UIUnionRank/BtnChat");
        var heard = host.WaitFor<UIUnionChat>();
        host.WaitForChat(() => !heard.IsLoading);
        var last = heard.Lines.TakeLast(3).ToList();
        Assert.Equal(
            [ChatLineKind.EventText, ChatLineKind.ChatItem, ChatLineKind.ChatEmoticon],
            last.Select(line => line.Kind)
        );
        Assert.Equal("Trucks at the docks, nine sharp.", last[1].Shown);
        // Template #3 sends the face named by 4, so the name's number is one above the template's.
        Assert.Equal(UnionData.GetEmoticonName(4), last[2].Shown);
        host.Tap("UIUnionChat/BtnClose");
        host.Wait(0.5f);
        Assert.False(host.IsActive("UIUnionRank/ChatRedPoint"));
    }
}
