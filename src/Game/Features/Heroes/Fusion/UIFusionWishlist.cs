/*
 * Lets the player fill shelves of wished soldiers, one shelf per quality, from a bag of candidates
 * that opens below them. The wishes live in FusionData, and the panel itself only remembers which
 * shelf is open. Every tap on a slot or candidate changes the wishes if need be and then calls
 * ContentSelected, which redraws shelves and bag. Closing with empty slots goes through
 * UIFusionWishNotic, which asks first and then closes the list itself.
 */
namespace RacketRoad.Game.Features.Heroes.Fusion;

/// <summary>Where the player names the soldiers that fusion should favour.</summary>
public sealed class UIFusionWishlist : UIPanel
{
    /// <summary>
    /// Rows with a higher ID are not offered as candidates.
    /// </summary>
    private const int LastSoldierId = 1999;
    /// <summary>
    /// Matches no shelf's quality, so no shelf is highlighted while the bag is hidden.
    /// </summary>
    private const int BagClosed = -1;

    /// <summary>
    /// In the order drawn, from the top. The slots add up to 8, the count at which the list is full
    /// and closes without a question.
    /// </summary>
    private static readonly (int Quality, int Slots)[] Shelves = [(4, 2), (3, 2), (2, 4)];

    private Button BtnClose = null!,
        BtnInfo = null!;
    private Label TextInfo = null!,
        TextProbability = null!,
        TextLevel = null!;
    private RectNode ContentWishlist = null!,
        PanelBag = null!,
        ContentSoldier = null!;
    private PanelFrame Frame = null!;
    private InfoBubble Bubble = null!;
    /// <summary>
    /// The quality of the open shelf, or BagClosed.
    /// </summary>
    private int curBagQuality;

    private static FusionData Wishes => GameDataMgr.Instance.FusionData;

    /// <summary>
    /// The hero's configuration row, present whether or not SoldierFusion.Patron, read in OnShow,
    /// is null.
    /// </summary>
    private static EntityData_HeroCfg Patron => EntityData_HeroCfgMgr.Instance[SoldierFusion.Row.HeroID];

    protected override Node Layout() =>
        Kit.Dialog(
                "UIFusion/Wishlist",
                out BtnClose,
                Kit.ListRow(
                    FusionCards.Head(
                        Patron.HeadIcon,
                        Patron.Quality,
                        Kit.Text(out TextLevel, TextStyles.Small).At(Anchor.Bottom, y: 8)
                    ),
                    Kit.Column(
                            Kit.Text(out TextInfo, TextStyles.Note),
                            Kit.Text(out TextProbability, TextStyles.Strong)
                        )
                        .Aligned(Anchor.Left),
                    Kit.InfoButton(out BtnInfo)
                ),
                Kit.Column(12).As(out ContentWishlist),
                Kit.Panel(Surface.Navy, Kit.Grid(4, FusionCards.HeadSize, FusionCards.HeadSize).As(out ContentSoldier))
                    .As(out PanelBag)
            )
            .As(out Frame)
            .With(InfoBubble.Create().As(out Bubble));

    protected override void OnShow()
    {
        UIHelp.OnBtnClick(BtnClose, OnCloseSelf);
        UIHelp.OnBtnClick(Frame.Backdrop!, TapBeside);
        Bubble.Explains(
            BtnInfo,
            () => Loc.Format("UIFusion/WishlistExplain", Loc.Get(Patron.Desc), Loc.Get(Patron.NameID))
        );
        // The addition binds before the ?? operator: no patron gives 0, while a patron with
        // StarLevel 0 gives level 1. Level 0 leaves the label blank.
        var level = SoldierFusion.Patron?.StarLevel + 1 ?? 0;
        TextInfo.Bind("UIFusion/WishlistTips1", Loc.Get(Patron.NameID));
        TextLevel.Text = level > 0 ? $"Lv.{level}" : "";
        // The bonus is a fraction, so 0.15 is shown as 15%.
        TextProbability.Bind("UIFusion/WishlistTips2", $"{Math.Round(SoldierFusion.WishBonus(level) * 100)}%");
        ContentSelected(BagClosed);
    }

    private static List<EntityData_SoldierCfg> Wished(int quality) =>
        [.. Wishes.WishList.Select(id => EntityData_SoldierCfgMgr.Instance[id]).Where(row => row.Quality == quality)];

    /// <summary>
    /// Opens the bag on a quality, or closes it when given BagClosed. The field is set first
    /// because Shelf reads it for its highlight.
    /// </summary>
    private void ContentSelected(int quality)
    {
        curBagQuality = quality;
        ContentWishlist.Hold(Shelves.Select(shelf => Shelf(shelf.Quality, shelf.Slots)));
        PanelBag.SetActive(quality != BagClosed);
        ContentSoldier.Hold(
            EntityData_SoldierCfgMgr
                .Instance.Rows.Where(row =>
                    row is { ID: <= LastSoldierId, IsOnline: true, IsInWishlist: true } && row.Quality == quality
                )
                .Select(Candidate)
        );
    }

    /// <summary>
    /// Wished soldiers fill the slots from the left. With 2 wishes on a shelf of 4, the last two
    /// lookups return null and become vacancies.
    /// </summary>
    private RectNode Shelf(int quality, int slots)
    {
        var wished = Wished(quality);
        return Kit.ListRow(
                quality == curBagQuality ? Surface.Gold : Surface.Well,
                Enumerable.Range(0, slots).Select(slot => Slot(wished.ElementAtOrDefault(slot)))
            )
            .With(Kit.Tag(ConstValue.QualityTranKey[quality], UiColors.Quality(quality)).At(Anchor.TopLeft, -12, 12));

        RectNode Slot(EntityData_SoldierCfg? row) =>
            (
                row is null
                    ? FusionCards.Vacancy(FusionCards.HeadSize, FusionCards.HeadSize)
                    : FusionCards.Head(row.HeadIcon, quality)
            ).Doing(
                "ItemWishPlace",
                () =>
                {
                    // A first tap on a closed shelf only opens it; a wish is removed only when its
                    // shelf is already open.
                    if (row is not null && quality == curBagQuality)
                        Wishes.RemoveWishList(row.ID);
                    ContentSelected(quality);
                }
            );
    }

    /// <summary>
    /// The unlocked and wished states are read as the cell is built and used again by its tap,
    /// which is sound only because each change ends in a rebuild.
    /// </summary>
    private RectNode Candidate(EntityData_SoldierCfg row)
    {
        var (isUnlocked, isWished) = (
            GameDataMgr.Instance.PlayerData.UnlockSoldierList.Contains(row.ID),
            Wishes.WishList.Contains(row.ID)
        );
        var cell = FusionCards.Head(row.HeadIcon, row.Quality).Ticked(isWished);
        cell.Grey = !isUnlocked;
        return cell.Doing(
            "ItemWishSoldier",
            () =>
            {
                // A locked soldier only says where it is found. After that a wished one is removed
                // even from a full shelf, and the limit applies to additions alone: with 2 slots,
                // a third wish is refused.
                if (!isUnlocked)
                    UIHelp.Toast(row.SourceSrc, row.UlockStage);
                else if (isWished)
                    Wishes.RemoveWishList(row.ID);
                else if (Wished(row.Quality).Count >= Shelves.First(shelf => shelf.Quality == row.Quality).Slots)
                    UIHelp.Toast("UIFusion/WishlistTips6");
                else
                    Wishes.AddWishList(row.ID);
                ContentSelected(row.Quality);
            }
        );
    }

    /// <summary>
    /// A tap outside the dialog first closes an open bag, and only the next one tries to leave.
    /// </summary>
    private void TapBeside()
    {
        if (curBagQuality == BagClosed)
            OnCloseSelf();
        else
            ContentSelected(BagClosed);
    }

    /// <summary>
    /// Seven wishes of 8 bring up the question, as the total is compared across all shelves.
    /// </summary>
    private void OnCloseSelf()
    {
        if (Wishes.WishList.Count >= Shelves.Sum(shelf => shelf.Slots))
            CloseSelf();
        else
            Panels.OpenPanel<UIFusionWishNotic>();
    }
}

public sealed record UIFusionWishNoticData : IOpenData<UIFusionWishNotic>
{
    public string TextKey { get; init; } = "UIFusion/WishlistTips7";
}

/// <summary>Asks before a wish list is left with empty places.</summary>
public sealed class UIFusionWishNotic : FusionQuestion<UIFusionWishNoticData>
{
    protected override string TextKey => Data.TextKey;

    /// <summary>
    /// Closes the wish list directly and not through OnCloseSelf, which would ask again.
    /// </summary>
    protected override void OnConfirm() => Panels.ClosePanel<UIFusionWishlist>();
}
