/*
 * Sends ten thousand random requests to one test server and checks that each gets HTTP 200 and
 * that no reply carries the uid, secret or name of another player. That player's own reply first
 * proves that MarkIn can find such a mark. In the loop, Nonsense fills a message by its descriptor
 * and Garble may damage it; both share one generator with Pick, so the order of the draws shapes
 * the run. A restart and a new sign-in then show whether the player changed.
 */
using System.Collections;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Server;

public abstract class FuzzTests(Engine engine)
{
    public sealed class OnSqlite() : FuzzTests(Engine.Sqlite);

    public sealed class OnPostgres() : FuzzTests(Engine.Postgres);

    /// <summary>
    /// Narrower fields take these by unchecked casts, so long.MaxValue becomes -1 as an int, and -1
    /// becomes 4294967295 as a uint.
    /// </summary>
    private static readonly long[] Numbers = [0, 1, 2, -1, 101, 10_001, int.MaxValue, int.MinValue, long.MaxValue];
    private static readonly string[] Words =
    [
        "",
        "1",
        "-1",
        "a\0b",
        "老大",
        "'; DROP TABLE players; --",
        new('x', 2000),
    ];
    /// <summary>
    /// Nonsense builds each body from the descriptor, so a pair must name the message that its
    /// route parses. Where that is CommonRequest itself, the header is the whole body.
    /// </summary>
    private static readonly (RouterMap Route, MessageDescriptor Request)[] Routes =
    [
        (RouterMap.Login, LoginRequest.Descriptor),
        (RouterMap.UpgradeLevel, UpgradeLevelRequest.Descriptor),
        (RouterMap.PassMainLevel, PassMainLevelRequest.Descriptor),
        (RouterMap.SaveFullStarHero, SaveFullStarHeroRequest.Descriptor),
        (RouterMap.GetMailList, GetMailListRequest.Descriptor),
        (RouterMap.MailConfirm, MailConfirmRequest.Descriptor),
        (RouterMap.GetReddot, CommonRequest.Descriptor),
        (RouterMap.FinishStoreOrder, FinishStoreOrderRequest.Descriptor),
        (RouterMap.ResourceChange, ResourceChangeRequest.Descriptor),
        (RouterMap.ActivityConfig, ActivityConfigRequest.Descriptor),
        (RouterMap.GetChampiongift, CommonRequest.Descriptor),
        (RouterMap.GuildGetMyGuildInfo, CommonRequest.Descriptor),
    ];

    /// <summary>
    /// The constant seed repeats the same draws for the same calls. A draw added or moved changes
    /// the requests that follow it.
    /// </summary>
    private readonly Random dice = new(1);

    [SkippableFact]
    public void Ten_thousand_malformed_requests_are_all_answered_and_harm_no_other_player()
    {
        // Disposing of the server fails the test if any route threw.
        using var server = new TestServer(engine);
        var (named, vandal) = (server.Join("bystander"), server.Join("vandal"));
        var nameRequest = new ArenaSaveNameRequest { CommonRequest = named, PlayerName = "Zq" + named.Uid[^6..] };
        Assert.Equal(
            ErrorCode.Success,
            server.Send<ArenaSaveNameResponse>(RouterMap.ArenaSaveName, nameRequest).ErrorCode
        );
        // A union's page lists its members by uid and name.
        var union = Convert.ToInt32(server.Stored("SELECT id FROM guilds WHERE name = 'Iron Saints'"));
        var join = new JoinGuildRequest { CommonRequest = named, GuildId = union };
        Assert.Equal(ErrorCode.Success, server.CodeOf(RouterMap.GuildJoinGuild, join));
        // Taken after the renaming and the joining, since the last assertion compares this whole
        // player with the one read after the restart.
        var bystander = server.Login("bystander").Player;
        var (secret, bystanders) = (server.SecretOf(vandal.Uid), server.SecretOf(bystander.Uid));
        // What only the bystander's own replies may carry.
        string[] marks = [bystander.Uid, bystanders, nameRequest.PlayerName];
        // The bystander's own reply is read for them as the vandal's are, and shows them.
        var own = server.Post(
            Wire.RequestPath,
            Wire.PackRequest(RouterMap.ArenaEnter, nameRequest.CommonRequest.ToByteArray(), server.Cipher),
            bystanders
        );
        // Without this control, a MarkIn that found nothing would let the loop pass. Marks are
        // tried in array order, so getting the name also shows that the uid and the secret were
        // absent from this reply.
        Assert.Equal(nameRequest.PlayerName, MarkIn(own.Body, own.Session, server.Cipher, marks));
        // Aimed at the bystander too: its uid beside the vandal's secret, or its secret a letter off.
        CommonRequest[] headers = [vandal, new() { Uid = bystander.Uid }];
        // The vandal's secret stands twice, so it is drawn two times in three. The last letter
        // becomes x, or y where it was x, so the altered secret differs from the real one.
        string[] secrets = [secret, secret, bystanders[..^1] + (bystanders[^1] == 'x' ? 'y' : 'x')];

        for (var i = 0; i < 10_000; i++)
        {
            var (route, shape) = Pick(Routes);
            var message = Nonsense(shape, Pick(headers)).ToByteArray();
            // A third of the bodies stay whole. A third are damaged before packing, so they
            // decrypt but may not parse, and a third after it, so the route or the ciphertext is
            // hit.
            var body = dice.Next(3) switch
            {
                0 => Wire.PackRequest(route, message, server.Cipher),
                1 => Wire.PackRequest(route, Garble(message), server.Cipher),
                _ => Garble(Wire.PackRequest(route, message, server.Cipher)),
            };
            var (status, reply, session) = server.Post(Wire.RequestPath, body, Pick(secrets));
            Assert.Equal(HttpStatusCode.OK, status);
            var mark = MarkIn(reply, session, server.Cipher, marks);
            Assert.False(mark is not null, $"Route {route} answered with the bystander's {mark}.");
        }

        server.Restart();
        Assert.Equal(bystander, server.Login("bystander").Player);
    }

    /// <summary>The first of the marks that a reply carries, in its header, its body or its deciphered body.</summary>
    private static string? MarkIn(byte[] body, string? session, AES cipher, string[] marks)
    {
        var opened = "";
        try
        {
            opened = Encoding.UTF8.GetString(cipher.Decrypt(body));
        }
        catch (CryptographicException)
        {
            // Not enciphered, or broken: its bytes are searched as they came.
        }
        var texts = (string[])[session ?? "", Encoding.UTF8.GetString(body), opened];
        return marks.FirstOrDefault(mark => texts.Any(text => text.Contains(mark, StringComparison.Ordinal)));
    }

    /// <summary>A well-formed message of absurd values, signed so that it gets past the door.</summary>
    private IMessage Nonsense(MessageDescriptor shape, CommonRequest header)
    {
        // The header goes in as the same object, not a copy, so nothing here may alter it. Nested
        // CommonRequest fields reach this line too.
        if (shape == CommonRequest.Descriptor)
            return header;
        var message = shape.Parser.ParseFrom(ByteString.Empty);
        // The filter runs lazily, so the draw that drops one field in eight comes just before that
        // field's own draws.
        foreach (var field in shape.Fields.InFieldNumberOrder().Where(field => !field.IsMap && dice.Next(8) > 0))
        {
            if (!field.IsRepeated)
                field.Accessor.SetValue(message, Nonsense(field, header));
            else
                for (var left = dice.Next(4); left > 0; left--)
                    ((IList)field.Accessor.GetValue(message)).Add(Nonsense(field, header));
        }
        return message;
    }

    /// <summary>
    /// SetValue needs the exact CLR type, so each value is cast before it is boxed. Enum numbers
    /// run from -1 to 5, and Enum.ToObject accepts even those that name no member.
    /// </summary>
    private object Nonsense(FieldDescriptor field, CommonRequest header) =>
        field.FieldType switch
        {
            FieldType.Message => Nonsense(field.MessageType, header),
            FieldType.String => Pick(Words),
            FieldType.Bytes => ByteString.CopyFromUtf8(Pick(Words)),
            FieldType.Bool => dice.Next(2) == 0,
            FieldType.Enum => Enum.ToObject(field.EnumType.ClrType, dice.Next(-1, 6)),
            FieldType.Int64 => Pick(Numbers),
            FieldType.UInt32 => (uint)Pick(Numbers),
            FieldType.UInt64 => (ulong)Pick(Numbers),
            FieldType.Float => float.NaN,
            FieldType.Double => double.NaN,
            _ => (object)(int)Pick(Numbers),
        };

    /// <summary>
    /// Returns a shorter copy, or the same array with one byte overwritten in place, so callers
    /// must pass bytes they no longer need. The new byte may happen to equal the old.
    /// </summary>
    private byte[] Garble(byte[] bytes)
    {
        // An empty array must take this branch: Next(0) gives 0 and the slice is empty, while the
        // overwrite below would have no byte to hit.
        if (bytes.Length == 0 || dice.Next(2) == 0)
            return bytes[..dice.Next(bytes.Length)];
        dice.NextBytes(bytes.AsSpan(dice.Next(bytes.Length), 1));
        return bytes;
    }

    private T Pick<T>(T[] choices) => choices[dice.Next(choices.Length)];
}
