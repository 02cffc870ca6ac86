namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>Soldier fusion from the choice to the result, the wish list and the chip foundry.</summary>
public sealed class FusionWing : IWing
{
    private static readonly string[] Choose =
    [
        "UIFusionEntry/BtnFusion",
        .. Enumerable.Range(0, 3).Select(card => $"UIFusionLayer/ItemFussionSoldier#{card}"),
    ];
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
            After("UIFusionEntry"),
            After("UIFusionLayer", Choose),
            After("UIFusionTip", "UIFusionEntry/BtnFusion", "UIFusionLayer/BtnInfo"),
            After("UIFusionNotic", Confirm[..^1]),
            After("UIFusionConfirm", Confirm),
            After("UIFusionDrawCard", [.. Confirm, "UIFusionConfirm/BtnFuse"]) with
            {
                Settle = 4.5f,
            },
            After("UIFusionWishlist", Wish),
            After("UIFusionWishNotic", [.. Wish, "UIFusionWishlist/BtnClose"]),
            After("UIFusionFragmentLayer", Melt),
            After("UIFusionFragmentConfirm", [.. Melt, "UIFusionFragmentLayer/BtnFusion"]),
        ];

    private static Exhibit After(string name, params string[] taps) =>
        new(
            name,
            game =>
            {
                game.Open<UIFusionEntry>();
                Array.ForEach(taps, game.Tap);
            }
        )
        {
            Prepare = hub =>
            {
                TestGame.Veteran(hub);
                foreach (var hero in hub.GetUnLockList())
                    hub.SetHeroData(hero with { FragmentCount = 3 });
            },
        };
}
