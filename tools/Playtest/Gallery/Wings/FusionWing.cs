/*
 * Shows the fusion screens by opening one panel directly and tapping onward from it. The static
 * tap lists are prefixes that build on each other, so a later screen repeats the path of an
 * earlier one and adds its own taps. After starts at the fusion entry and From at any panel, and
 * both give the save enough chips and fragments to fuse with. The chip change tips need none of
 * this and are built from data alone.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Fusion;
using RacketRoad.Game.Features.Heroes.Fusion.Wishes;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>Soldier fusion from the choice to the result, the wish list and the chip foundry.</summary>
public sealed class FusionWing : IWing
{
    /// <summary>
    /// Opens the fusion page and picks the first three soldier cards, #0 to #2. Static fields are
    /// initialised in the order they are written, so this list must stay above Confirm, which
    /// spreads it.
    /// </summary>
    private static readonly string[] Choose =
    [
        "UIFusionEntry/BtnFusion",
        .. Enumerable.Range(0, 3).Select(card => $"UIFusionLayer/ItemFussionSoldier#{card}"),
    ];
    /// <summary>
    /// Ends by confirming the notice. Confirm[..^1] drops that last tap and so stops with the
    /// notice still open.
    /// </summary>
    private static readonly string[] Confirm = [.. Choose, "UIFusionLayer/BtnFusion", "UIFusionNotic/BtnConfirm"];
    private static readonly string[] Wish =
    [
        "UIFusionEntry/BtnFusion",
        "UIFusionLayer/BtnWishlist",
        "UIFusionWishlist/ItemWishPlace#4",
        "UIFusionWishlist/ItemWishSoldier",
    ];
    private static readonly string[] Melt = ["UIFusionEntry/BtnChips", "UIFusionFragmentLayer/ItemFussionFragment"];

    public IEnumerable<Exhibit> Exhibits =>
        [
            After(nameof(UIFusionEntry)),
            After(nameof(UIFusionLayer), Choose),
            After(nameof(UIFusionTip), "UIFusionEntry/BtnFusion", "UIFusionLayer/BtnInfo"),
            After(nameof(UIFusionNotic), Confirm[..^1]),
            After(nameof(UIFusionConfirm), Confirm),
            After(nameof(UIFusionDrawCard), [.. Confirm, "UIFusionConfirm/BtnFuse"]) with
            {
                Settle = 4.5f,
            },
            After(nameof(UIFusionWishlist), Wish),
            After(nameof(UIFusionWishNotic), [.. Wish, "UIFusionWishlist/BtnClose"]),
            After(nameof(UIFusionFragmentLayer), Melt),
            After(nameof(UIFusionFragmentConfirm), [.. Melt, "UIFusionFragmentLayer/BtnFusion"]),
            From<UIFusionHeroLayer>(nameof(UIFusionHeroLayer), "UIFusionHeroLayer/ItemFaction"),
            From<UIFusionHeroLayer>(
                nameof(UIFusionHeroWishlist),
                "UIFusionHeroLayer/BtnWishlist",
                "UIFusionHeroWishlist/ItemWishPlace",
                "UIFusionHeroWishlist/ItemWishSoldier"
            ),
            From<UIMainFusionLayer>(nameof(UIMainFusionLayer)),
            Exhibit.Of(() => new UIChipChangeTipsData { BossDatas = [Copies(10001, 3), Copies(10403, 2)] }),
        ];

    private static SoldierData Copies(int heroId, int count) => SoldierData.Hero(heroId) with { FragmentCount = count };

    private static Exhibit After(string name, params string[] taps) => From<UIFusionEntry>(name, taps);

    /// <summary>
    /// Opens T and then taps the addresses with no waits of its own between them. With no taps the
    /// exhibit shows the panel as it opens.
    /// </summary>
    private static Exhibit From<T>(string name, params string[] taps)
        where T : UIPanel, new() =>
        new(
            name,
            game =>
            {
                game.Open<T>();
                Array.ForEach(taps, game.Tap);
            }
        )
        {
            Prepare = hub =>
            {
                // Comes first, so that the chip and fragment numbers below are set on top of the
                // veteran save.
                TestGame.Veteran(hub);
                hub.ItemListData.SetItemNum(ConstValue.ItemFactionChipRare[0], 85);
                hub.ItemListData.SetItemNum(ConstValue.ItemFactionChipRare[2], 20);
                // The with expression makes a changed copy, so each hero has to be handed back
                // through SetHeroData to have its 3 fragments count.
                foreach (var hero in hub.GetUnLockList())
                    hub.SetHeroData(hero with { FragmentCount = 3 });
            },
        };
}
