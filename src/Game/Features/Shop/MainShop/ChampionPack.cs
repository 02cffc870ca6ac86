/*
 * Shows the champion's offer with its title, season and time left, and a button that opens the
 * full gift panel. Create builds the row empty; InitView supplies the server's response, and
 * Update then refreshes the time left from it every two seconds. The static helpers depend on
 * their arguments alone, not on a row.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Shop.MainShop;

/// <summary>The champion's row at the top of the shop, while the server announces one.</summary>
public sealed class ChampionPack : Widget
{
    /// <summary>Seconds between two refreshes of the time left.</summary>
    public const float RefreshSeconds = 2;

    private Label title = null!,
        season = null!,
        remainingTimeNum = null!;
    private Button btnGo = null!;
    /// <summary>
    /// Null until InitView is called; RefreshTime does nothing before then.
    /// </summary>
    private GetChampionGiftResponse? curResponse;
    private float timer;

    public static ChampionPack Create()
    {
        // The panel's node is not returned: the row is added to it at the end of the chain, and
        // the caller gets the row.
        var row = new ChampionPack();
        Kit.Panel(
                Surface.Gold,
                Kit.Row(
                    gap: 24,
                    Kit.Stack(Kit.Rays(260, UiColors.Amber), Kit.Picture(Sprites.ChampionCup, 220)),
                    Kit.Column(
                            gap: 12,
                            Kit.Text(out row.title, TextStyles.Title).FitWidth(560),
                            Kit.Text(out row.season, TextStyles.Strong).FitWidth(560),
                            Kit.Row(
                                    gap: 8,
                                    Kit.Icon(Sprites.IconClock, 44),
                                    Kit.Text(Texts.UIMainShop.EndsIn, TextStyles.Caption).Named("EndInText"),
                                    Kit.Text(out row.remainingTimeNum, TextStyles.Number)
                                )
                                .Named("EndTime")
                        )
                        .FillWidth(),
                    Kit.Button(ButtonStyle.Main, Texts.UIMainShop.Go, out row.btnGo).Compact()
                )
            )
            .FillWidth()
            .Named(nameof(ChampionPack))
            .Add(row);
        UIHelp.OnBtnClick(row.btnGo, () => UILoadManager.Instance.OpenPanel<UIChampionGiftPack>());
        return row;
    }

    public void InitView(GetChampionGiftResponse response)
    {
        // Stored before RefreshTime, which reads the end time from it.
        curResponse = response;
        title.Text = TitleOf(response, response.Name);
        season.Text = Loc.Format(SeasonKey(response.GiftType), response.SeasonId);
        // Fills in the time at once, which would otherwise wait for the timer, up to two seconds.
        RefreshTime();
    }

    /// <summary>The title that the server names, or the shop's own when this game does not know it.</summary>
    public static string TitleOf(GetChampionGiftResponse response, string name) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            Loc.Find(response.Title) ?? Loc.Get(Texts.UIMainShop.ChampionTitle),
            name
        );

    /// <summary>
    /// Type 1 has a text of its own; every other number falls back to the second.
    /// </summary>
    public static string SeasonKey(int giftType) =>
        giftType == 1 ? Texts.UIMainShop.ArenaChampionBundleDes : Texts.UIMainShop.ChampionBundleDes2;

    /// <summary>The time left, kept as it last read once the offer has ended.</summary>
    public static void ShowRemaining(Label label, long endTime)
    {
        // Seconds until the end, zero or negative once it has passed. With 1 left the label is
        // still written; at 0 it keeps its text.
        var left = endTime - TimeTool.GetTimeStamp();
        if (left >= 1)
            label.Text = ShopPrices.Remaining(left);
    }

    protected override void Update()
    {
        timer += Time.Delta;
        if (timer < RefreshSeconds)
            return;
        // Subtracting keeps the excess, so the rhythm does not drift: a timer at 2.3 goes to 0.3,
        // and the next refresh comes 1.7 seconds later.
        timer -= RefreshSeconds;
        RefreshTime();
    }

    private void RefreshTime()
    {
        if (curResponse is not null)
            ShowRemaining(remainingTimeNum, curResponse.EndTime);
    }
}
