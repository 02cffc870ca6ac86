/*
 * Pins the byte format that game and server share, from single protobuf messages up to whole
 * enciphered bodies. The Encodings table feeds a theory that writes and reads back each message,
 * and the descriptor test checks field one across the request and reply types. The remaining tests
 * go through Wire and AES with the cipher field, which xUnit creates afresh for each test case, so
 * a key set in one test does not reach another.
 */
using System.Security.Cryptography;
using Google.Protobuf;
using RacketRoad.Protocol;
using RedDotType = RacketRoad.Protocol.RedDotType;

namespace RacketRoad.Tests.Protocol;

public class WireTests
{
    private readonly AES cipher = new(new CipherSettings());

    /// <summary>
    /// Pairs of expected bytes and the message that must produce them. In the SkillSort row the
    /// values 1, 2 and 300 stand as 01, 02 and AC02 behind a single tag and a length of four bytes,
    /// which is protobuf's packed list form.
    /// </summary>
    public static TheoryData<string, IMessage> Encodings =>
        new()
        {
            {
                "800101",
                new GlobalConfig { DailyAdWatch = 1 }
            },
            {
                "1A040102AC02",
                new HeroConfig { SkillSort = { 1, 2, 300 } }
            },
            {
                "150000C03F",
                new HeroIAPConfig { Price = 1.5f }
            },
            {
                "28808080808020",
                new BossActivityConfig { BossHp = 1L << 40 }
            },
            {
                "08FFFFFFFF0F",
                new CheckInDay { Id = uint.MaxValue }
            },
            {
                "2A021002",
                new MainTaskConfig { Rate = new() { Num = 2 } }
            },
            {
                "0A05038E02AC02",
                new CommonDelete { Mails = { 3, 270, 300 } }
            },
            {
                "08FEFFFFFFFFFFFFFFFF01",
                new CommonResponse { ErrorCode = ErrorCode.ErrorRouterValue }
            },
            {
                "880101",
                new SettleRequest { FifghtCnt = 1 }
            },
            {
                "2003",
                new LotteryRequest { ConsumeType = LotteryConsumeType.LotConsumeTicket }
            },
            {
                "1A00",
                new GetGuildSeasonRewardListResponse { RewardList = { new GuildSeasonReward() } }
            },
            {
                "1201011A0103",
                new RedDotResponse { Type = { RedDotType.Mail }, Num = { 3 } }
            },
            {
                "0A036162631A020102",
                new TestForProto { Name = "abc", Pos = { 1, 2 } }
            },
            // The chat's own messages: a face, a beat with no body, a file's fields from 12 and a packed id list.
            {
                "0803",
                new Pb.Face { FaceId = 3 }
            },
            {
                "08031005",
                new Pb.Input { Type = Pb.PackageType.PtHeartbeat, RequestId = 5 }
            },
            {
                "6001",
                new Pb.File { Id = 1 }
            },
            {
                "220201023807",
                new Pb.Message { ToUserIds = { 1, 2 }, Seq = 7 }
            },
        };

    /// <summary>
    /// Protobuf messages are not something xUnit can serialise for its test list, so the rows are
    /// enumerated when the test runs instead of at discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(Encodings), DisableDiscoveryEnumeration = true)]
    public void Messages_keep_their_bytes(string hex, IMessage message)
    {
        Assert.Equal(hex, Convert.ToHexString(message.ToByteArray()));
        // The parser comes from the message's own descriptor, so one test body serves every type
        // in the table. Equality is by value, field by field.
        Assert.Equal(message, message.Descriptor.Parser.ParseFrom(Convert.FromHexString(hex)));
    }

    [Fact]
    public void Unknown_fields_and_codes_survive_a_round_trip()
    {
        var bytes = Convert.FromHexString("088F4EA00107");
        var reply = CommonResponse.Parser.ParseFrom(bytes);
        // 9999 has no name in the enum, yet the parsed value keeps the number instead of falling
        // back to a default.
        Assert.Equal(9999, (int)reply.ErrorCode);
        Assert.Equal(bytes, reply.ToByteArray());
    }

    // The router finds the header, and the game writes its own failures, by this number alone.
    [Fact]
    public void Field_one_is_the_header_of_every_request_and_the_code_of_every_reply()
    {
        // LoginByIdRequest is the one message exempted from the rule; a new request type without
        // the common header fails here.
        var messages = HandleReflection
            .Descriptor.MessageTypes.Where(type => type != LoginByIdRequest.Descriptor)
            .ToList();
        // The index is the field number, not a position in the list, so declaring fields in
        // another order changes nothing but renumbering them does.
        Assert.All(
            messages.Where(type => type.Name.EndsWith("Request")),
            type => Assert.Same(CommonRequest.Descriptor, type.Fields[1].MessageType)
        );
        Assert.All(
            messages.Where(type => type.Name.EndsWith("Response")),
            type => Assert.Equal(typeof(ErrorCode), type.Fields[1].EnumType.ClrType)
        );
    }

    /// <summary>
    /// The route takes the first two bytes in clear. In the second case the three message bytes
    /// become one cipher block of 16.
    /// </summary>
    [Theory]
    [InlineData(RouterMap.DebugExecute, "", "03E9")]
    [InlineData(RouterMap.GetReddot, "0A0161", "00E1C516EAC2076FF41789EA1DBDD238D2F0")]
    public void A_request_is_its_route_then_its_encrypted_message(RouterMap route, string message, string body) =>
        Assert.Equal(body, Convert.ToHexString(Wire.PackRequest(route, Convert.FromHexString(message), cipher)));

    [Fact]
    public void A_bare_success_is_told_apart_from_no_reply()
    {
        var body = Wire.PackReply(new CommonResponse(), cipher);
        Assert.Equal(ErrorCode.Success, Wire.UnpackReply<CommonResponse>(body, cipher).ErrorCode);
        Assert.Throws<InvalidDataException>(() => Wire.UnpackReply<CommonResponse>([], cipher));
        // One extra byte leaves a length that is no multiple of the cipher block, which makes
        // decryption throw.
        Assert.ThrowsAny<CryptographicException>(() => Wire.UnpackReply<CommonResponse>([.. body, 0], cipher));
    }

    [Fact]
    public void An_empty_vector_means_the_key()
    {
        const string key = "0123456789abcdef";
        var withoutVector = new AES(new CipherSettings { CipherKey = key, CipherIv = "" });
        cipher.SetKey(key, key);
        // Two zero characters go in after the word and do not come out, so decrypting strips
        // trailing zeros.
        Assert.Equal("road", cipher.DecryptBase64(withoutVector.EncryptBase64("road\0\0")));
    }
}
