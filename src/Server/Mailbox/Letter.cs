namespace RacketRoad.Server.Mailbox;

/// <summary>A mail before it is sent. Items are written "id;count|id;count".</summary>
internal sealed record Letter(string Title, string Content, string Items)
{
    private const string WelcomeGift = "200001;100|100001;1000";

    public static Letter Welcome(Lang lang) =>
        lang == Lang.Zh
            ? new(
                "欢迎上路，老大",
                "卡车加满了油，弟兄们也坐不住了。家族凑了一点见面礼，帮你打响第一炮。\n\n招兵买马，合成升级，把这条公路拿下来！",
                WelcomeGift
            )
            : new(
                "Welcome to the road, Boss",
                "The trucks are fuelled and the crew is restless. The family passed the hat round to get you started.\n\n"
                    + "Hire some muscle, merge them into something meaner, and take this road mile by mile!",
                WelcomeGift
            );
}
