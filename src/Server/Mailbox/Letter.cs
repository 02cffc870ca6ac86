namespace RacketRoad.Server.Mailbox;

/// <summary>
/// A mail before it is sent. Items are written "id;count|id;count". A letter with a name is the server's own, and is
/// worded afresh in the language of whoever reads it; the texts stored with it are the English ones.
/// </summary>
internal sealed record Letter(string Title, string Content, string Items, string Name = "")
{
    private const string WelcomeName = "welcome";
    private const string WelcomeGift = "200001;100|100001;1000";

    public static Letter Welcome(Lang lang) =>
        lang == Lang.Zh
            ? new(
                "欢迎上路，老大",
                "卡车加满了油，弟兄们也坐不住了。家族凑了一点见面礼，帮你打响第一炮。\n\n招兵买马，合成升级，把这条公路拿下来！",
                WelcomeGift,
                WelcomeName
            )
            : new(
                "Welcome to the road, Boss",
                "The trucks are fuelled and the crew is restless. The family passed the hat round to get you started.\n\n"
                    + "Hire some muscle, merge them into something meaner, and take this road mile by mile!",
                WelcomeGift,
                WelcomeName
            );

    /// <summary>The wording of a named letter in a language, or null for a name that this server does not know.</summary>
    public static Letter? Named(string name, Lang lang) => name == WelcomeName ? Welcome(lang) : null;
}
