/*
 * Fills one raid card and starts its battle. UpdateView is the entry point for each refresh: it
 * turns the map's finish count into a round and a passage, shows progress and pay, and binds both
 * buttons to those values. EnterToBattle then passes the captured numbers on, so a card must be
 * updated again after progress changes. The clock text comes separately, through SetTime.
 */
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Raids;

/// <summary>The card of one train raid.</summary>
public sealed partial class ResourceMapItem : Widget
{
    private const int HardType = 1;

    public void UpdateView(ResourceMapData map, Action closeAllTips)
    {
        var row = EntityData_ResourceCopyListCfgMgr.Instance[map.Id];
        var isFinished = map.HaveFinished();
        TxtTitle.Bind(row.Name);
        ImgMask.SetActive(isFinished);
        Entity.SetActive(!isFinished);
        Picture.SpriteName = row.ItemIcon;
        CloseTips();
        // A finished card is already hidden here, so its counters, rewards and button handlers
        // simply keep their earlier values.
        if (isFinished)
            return;

        // With 7 finishes and 5 passages to a round this gives round 1 and passage 2, both counted
        // from zero. The card then shows passage 3 of 5 and a bar at 0.6.
        var (round, passage) = Math.DivRem(map.FinishCount, map.MaxStage);
        ImgDifficulty.SetActive(row.Type == HardType);
        TxtNumberRing.Bind(Texts.UIResourceCopy.Rounds, map.MaxRing - round);
        TxtCount.Bind(Texts.UIResourceCopy.Passage, passage + 1, map.MaxStage);
        PassageBar.FillAmount = (passage + 1f) / map.MaxStage;
        TxtIntroduce.Bind(row.DiscountDesc);
        ShowRewards(EntityData_ResourceCopyMaxCfgMgr.Instance[map.EnemyKey].EnemyTeam[passage]);
        // The combined delegate runs in order: all tips close first, then this one opens.
        // Reversed, the card would close its own tip.
        UIHelp.OnBtnClick(ImgTips, closeAllTips + ShowTips);
        UIHelp.OnBtnClick(Button, () => EnterToBattle(map, row.Type, round, passage));
    }

    public void SetTime(string text) => TxtTime.Text = text;

    public void CloseTips() => ImgTipsBg.SetActive(false);

    private static void EnterToBattle(ResourceMapData map, int type, int round, int passage)
    {
        var hub = GameDataMgr.Instance;
        (hub.ResourceCopyData.Round, hub.ResourceCopyData.Passage) = (round, passage);
        ZetSdk.LogEvent(
            "StartAttack",
            ("level", hub.PlayerData.Stage),
            ("Resourceid", type),
            ("round", round + 1),
            ("passage", passage + 1)
        );
        GameMain.Instance.ChangeToResourceBattle(map.EnemyKey, passage);
        ResourceCopyController.Instance.ResourceId = map.Id;
    }

    private void ShowTips() => ImgTipsBg.SetActive(true);

    private void ShowRewards(int enemyTeamKey)
    {
        var stage = EntityData_ResourceCopyStageCfgMgr.Instance[enemyTeamKey];
        RewardCash.SetActive(stage.Gold > 0);
        RewardGems.SetActive(stage.SpecialAward > 0);
        TxtCashNum.Text = $"{stage.Gold}";
        TxtGemsNum.Text = $"{stage.SpecialAward}";
    }
}
