/*
 * Fills a two-tab dialog in which one tab introduces the arena and the other lists its tiers.
 * OnInit wires the buttons once, while OnShow rebuilds the content through InitPanel: a row for
 * each row of the arena level sheet, then the player's own tier, looked up from their cups, then
 * the first tab. The tier rows and the player's own tier both fill their cells through
 * InitRewardItems.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.UI;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Arena.Seasons;

public sealed record UIArenaDescData : IOpenData<UIArenaDesc>;

/// <summary>The arena's rules: how it is played, and every tier with its cups and season rewards above the player's own.</summary>
public sealed partial class UIArenaDesc : UIPanel<UIArenaDescData>
{
    /// <summary>Rewards that a tier's row has room for.</summary>
    public const int RewardCells = 3;

    private static ArenaData Arena => ArenaData.Instance;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, OnBtnClose);
        UIHelp.OnBtnClick(Bg, OnBtnClose);
        UIHelp.OnBtnClick(BtnTab_1, () => SwitchBtnTab(1));
        UIHelp.OnBtnClick(BtnTab_2, () => SwitchBtnTab(2));
    }

    protected override void OnShow() => InitPanel();

    public void InitPanel()
    {
        // Clears the rows of an earlier showing, which would otherwise stay beside the new ones.
        ScrollRankLevel.Content.DestroyChildren();
        foreach (var cfg in EntityData_ArenaLevelCfgMgr.Instance.Rows)
        {
            var row = RankLevelItem(out var icon, out var name, out var cups, out var cells);
            ScrollRankLevel.Content.AddChild(row);
            // Moving each new row to the top reverses the sheet: rows 1, 2, 3 are shown as 3, 2,
            // 1.
            row.SetAsFirstSibling();
            InitRankLvItem(icon, name, cups, cells, cfg);
        }
        InitMyRankLevel(Arena.SelfPlayerInfo.CupNum);
        SwitchBtnTab(1);
    }

    private static void InitRankLvItem(
        Image icon,
        Label name,
        Label cups,
        ItemCell[] cells,
        EntityData_ArenaLevelCfg cfg
    )
    {
        icon.SpriteName = cfg.Icon;
        name.Text = Loc.Get(cfg.LevelName, cfg.LevelName);
        cups.Text = Invariant($"{cfg.CupNum}");
        InitRewardItems(cells, cfg.Rewards);
    }

    public void InitMyRankLevel(int myCupNum)
    {
        // Without a tier for these cups, the picture, name and cells stay as they were.
        if (Arena.GetRankLvCfgByCup(myCupNum) is not { } tier)
            return;
        MyRankLv.SpriteName = tier.Icon;
        MyRankName.Text = Loc.Get(tier.LevelName, tier.LevelName);
        InitRewardItems(MyLvItem, tier.Rewards);
    }

    public static void InitRewardItems(ItemCell[] itemTrans, IReadOnlyDictionary<int, int> items) =>
        TierRewards.Fill(itemTrans, items);

    public void SwitchBtnTab(int index)
    {
        // Marks and panels follow the same index, so a number other than 1 or 2 hides all four.
        Tab1Mark.SetActive(index == 1);
        Tab2Mark.SetActive(index == 2);
        IntroducitonPanel.SetActive(index == 1);
        RankLevelPanel.SetActive(index == 2);
    }

    public void OnBtnClose() => CloseSelf();
}
