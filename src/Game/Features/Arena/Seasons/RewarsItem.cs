using RacketRoad.Game.UI;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Arena.Seasons;

/// <summary>One finished season: its dates, the place and tier it ended at, the tier's rewards and their claim.</summary>
public sealed partial class RewarsItem : Widget
{
    private Action? claim;

    public static RewarsItem Create()
    {
        var row = new RewarsItem();
        return row.Layout().Add(row);
    }

    public Button ClaimButton => BtnClaim;

    /// <summary>What the row says when its season paid nothing.</summary>
    public string NoRewardsKey
    {
        set => NoRewards.GetInChildren<Label>(includeInactive: true)!.Bind(value);
    }

    /// <summary>
    /// Fills the row. With no place (<paramref name="rankNum"/> below 1) or no rewards the row shows "-" and offers
    /// no claim; otherwise an unclaimed row's claim runs <paramref name="onClaim"/>.
    /// </summary>
    public void InitItemView(
        int seasonId,
        int rankNum,
        string rankIcon,
        long startTime,
        long endTime,
        IReadOnlyDictionary<int, int> rewards,
        bool isClaim,
        Action onClaim
    )
    {
        Title.Bind(Texts.UIArenaRewards.ItemTitle, seasonId);
        SeasonDate.Text = Date(startTime) + " - " + Date(endTime);
        NoRewards.SetActive(rankNum < 1);
        // A season not fought ended at no tier: an empty badge would look like a picture that failed to load.
        RankLv.SetActive(rankIcon.Length > 0 && rankNum >= 1);
        ItemRoot.DestroyChildren();
        claim = null;
        if (rewards.Count > 0 && rankNum >= 1)
        {
            if (rankIcon.Length > 0)
            {
                LevelIcon.Node.SetActive(true);
                LevelIcon.SpriteName = rankIcon;
            }
            RankNumText.Text = Invariant($"{rankNum}");
            foreach (var (id, count) in rewards)
            {
                ItemRoot.AddChild(Kit.ItemCell(out var cell, CellSize));
                TierRewards.Show(cell, id, count);
            }
            BtnClaim.Node.SetActive(!isClaim);
            ClaimedMark.SetActive(isClaim);
            if (!isClaim)
                claim = onClaim;
        }
        else
        {
            LevelIcon.Node.SetActive(false);
            RankNumText.Text = "-";
            BtnClaim.Node.SetActive(false);
            ClaimedMark.SetActive(false);
        }
    }

    private static string Date(long stamp) =>
        Game
            .Shell.TimeTool.ConvertDateTimeUTC(stamp)
            .ToString("yyyy/MM/dd", System.Globalization.CultureInfo.InvariantCulture);
}
