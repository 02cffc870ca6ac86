using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union.Panels;

/// <summary>How the union pages write a union's name, head count, requirements and language.</summary>
internal static class UnionLook
{
    /// <summary>Degrees a second that the union pages' waiting marks turn.</summary>
    public const float WaitingTurn = -100;

    /// <summary>The name with its tag in brackets before it, or the bare name without a tag.</summary>
    public static string Named(string name, string abbr) => abbr.Length == 0 ? name : $"[{abbr}] {name}";

    public static string Named(GuildInfo info) => Named(info.Name, info.Abbr);

    public static string Named(GuildRankInfo info) => Named(info.Name, info.Abbr);

    /// <summary>A head count against the most a union holds.</summary>
    public static string HeadCount(int members) => Invariant($"{members}/{ConstValue.MaxUnionMemberMax}");

    /// <summary>The head count after the "Members" caption, as the members page and the applications write it.</summary>
    public static string MembersLine(int members) =>
        Loc.Get(Texts.UIUnion.MembersNumber, "Members Number") + ":" + HeadCount(members);

    public static string Level(int level) => Invariant($"Lv.{level}");

    public static string Id(int id) => Invariant($"ID:{id}");

    /// <summary>The stage a union asks of a joining player; 0 asks none.</summary>
    public static string Stage(int pass) =>
        pass == 0 ? Loc.Get(Texts.UIUnion.Unlimited, "Unlimited") : Invariant($"{pass}");

    public static string Condition(GuildCondition condition) =>
        condition switch
        {
            GuildCondition.None => Loc.Get(Texts.UIUnion.NoVerification, "No Verification"),
            GuildCondition.Require => Loc.Get(Texts.UIUnion.VerificationRequired, "Verification Required"),
            GuildCondition.Decline => Loc.Get(Texts.UIUnion.ApplicationDeclined, "Application declined"),
            _ => "",
        };

    /// <summary>The name of a union's language, counted from 1 in the game's list of languages.</summary>
    public static string Language(Lang lang) =>
        (int)lang - 1 is var index && index >= 0 && index < Loc.Languages.Count ? Loc.Languages[index] : "";

    public static string Notice(string notice) =>
        notice.Length > 0 ? notice : Loc.Get(Texts.UIUnion.UnionDefaultDesc, "No New announcements.");

    public static bool IsMe(string playerId) => playerId == GameDataMgr.Instance.LoginData.PlayerInfo.Uid;
}
