/*
 * Holds two tables of names about the union's pages and no behaviour of its own. All lists the
 * pages by class name, while Road lists controls in groups, with the deepest ones in the first
 * group and the main tab's button in the last. The order of Road's groups therefore carries
 * meaning: a new control belongs in the group that matches how far in it lies. Road also names
 * screens that are missing from All, such as UIMainTerritory and UICommonTips, because the way to
 * the union's pages leads through them.
 */
using RacketRoad.Game.Features.Arena.Seasons;
using RacketRoad.Game.Features.Union.Battles;
using RacketRoad.Game.Features.Union.Chat;
using RacketRoad.Game.Features.Union.Panels;
using RacketRoad.Game.Features.Union.Seasons;
using RacketRoad.Game.Features.Union.Shop;

namespace RacketRoad.Playtest.Monkey;

/// <summary>The union's pages that a player can reach, so that a run tells which of them it never came to.</summary>
public static class UnionReach
{
    /// <summary>
    /// Because nameof ties each entry to a class, renaming a page with the compiler's help keeps
    /// this list right, and removing one stops the build. Road has no such tie: its entries are
    /// plain strings, mostly a page and a control joined by a slash, so a renamed page or control
    /// must be changed there by hand.
    /// </summary>
    public static readonly string[] All =
    [
        nameof(UIUnionRank),
        nameof(UIUnionSearch),
        nameof(UIUnionInfoDialog),
        nameof(UIUnionCreateDialog),
        nameof(UIUnionBadgeChangeDialog),
        nameof(UIUnionMembers),
        nameof(UIUnionApprovalDialog),
        nameof(UIUnionChangeNotice),
        nameof(UIUnionSettingDialog),
        nameof(UIUnionCommonTip),
        nameof(UIUnionChat),
        nameof(UIUnionQuest),
        nameof(UIUnionIdleReward),
        nameof(UIUnionShop),
        nameof(UIUnionRule),
        nameof(UIUnionLastSeason),
        nameof(UIArenaRewards),
        nameof(UIUnionBattleVictoryDialog),
        nameof(UIUnionBattleFailDialog),
    ];

    /// <summary>
    /// The ways through the union's pages, deepest first: a dialog's own controls, a friendly battle from the members
    /// page's menu, the search's rows and founding, the hub's ways in, the territory's building and its tab.
    /// </summary>
    public static readonly string[][] Road =
    [
        [
            "UIUnionQuest/btn_yellow",
            "UIUnionQuest/chest_icon",
            "UIUnionIdleReward/BtnInfo",
            "UIUnionIdleReward/BtnCollect",
            "UIUnionBattleVictoryDialog/nextBtn",
            "UIUnionBattleFailDialog/nextBtn",
            "UIBattleArrangeArena/BtnFight",
            "UIUnionSettingDialog/BtnSelect",
            "UIUnionSettingDialog/BtnMemberSelect",
            "UIUnionSettingDialog/BtnConfirm",
            "UIUnionChangeNotice/btn_tips_ok",
            "UIUnionApprovalDialog/BtnAcceptAll",
            "UIUnionCreateDialog/BtnUnionIconSelect",
            "UIUnionCreateDialog/BtnUnionCreate",
            "UIUnionBadgeChangeDialog/UnionIconItem",
            "UIUnionMembers/BtnInitiationApplyfor",
            "UIUnionMembers/BtnUnionSetting",
            "UIUnionMembers/BtnChangeNotice",
            "UIUnionChat/ChatInputField",
            "UIUnionChat/BtnSend",
            "UIUnionChat/EmotTemplate",
            "UIUnionShop/UIUnionShopItem",
            "UIUnionShop/BtnUp",
            "UIUnionRule/BtnTab_2",
            "UIUnionRule/Item_0",
            "UIArenaRewards/BtnClaim",
        ],
        ["UIUnionInfoDialog/BtnJoin", "UIUnionChat/BtnEmoticon", "UICommonTips/BtnTipsOk"],
        ["UIUnionMembers/BtnFight"],
        [
            "UIUnionMembers/BtnManage",
            "UIUnionMembers/BtnTip",
            "UnionMemberPlayerItem",
            "UIUnionSearch/UIUnionItem",
            "UIUnionSearch/BtnUnionCreate",
            "UIUnionSearch/BtnTip",
        ],
        ["UIUnionRank/BtnRewards", "UIUnionRank/BtnLastSeason", "UIUnionRank/BtnDesc"],
        [
            "UIUnionRank/BtnMember",
            "UIUnionRank/BtnChat",
            "UIUnionRank/BtnQuests",
            "UIUnionRank/BtnIdleBox",
            "UIUnionRank/BtnJoin",
            "UIUnionRank/UIUnionRankItem",
            "UIUnionRank/BtnShop",
            "UIUnionRank/BtnMenu",
        ],
        ["UIMainTerritory/BtnUnion"],
        ["UIMainTab/TabResour"],
    ];
}
