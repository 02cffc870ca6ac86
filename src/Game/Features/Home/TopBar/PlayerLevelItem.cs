/*
 * Fills a ladder row from a level's configuration and handles taps on it. The scroller reuses
 * cells, so InitItem must set or reset everything that an earlier index left behind: the bar, the
 * mark, the reward and the claim state. A tap on the card claims a reward that is due, or
 * otherwise opens the hero's page if the reward is a large one. Claiming changes the inventory,
 * redraws this row and fires an event on which the top bar refreshes its level and red dot.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Heroes.Army;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.TopBar;

/// <summary>One row of the level ladder: its slice of the bar and, unless it is a gap, a level with its reward.</summary>
public sealed partial class PlayerLevelItem : Widget
{
    /// <summary>
    /// Set by InitItem for a row with a level. A gap row leaves the previous value in place, so it
    /// may only be used while Root shows.
    /// </summary>
    private EntityData_PlayerLevelCfg cfgData = null!;
    private int expToNext;
    /// <summary>
    /// Created at the first hero this cell shows, then kept for later rows and only hidden between
    /// them; OnDestroy releases it.
    /// </summary>
    private LevelHeroStage? heroStage;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    private bool IsReach => Hub.PlayerData.PlayerExp >= cfgData.RequiredExp;

    private bool IsCollect => Hub.ItemListData.IsCollectLevelReward(cfgData.Level);

    /// <summary>
    /// Reward holds the item's id at index 0 and its count at index 1.
    /// </summary>
    private EntityData_ItemCfg Reward => EntityData_ItemCfgMgr.Instance[cfgData.Reward[0]];

    public void InitItem(LevelLadder ladder, int index)
    {
        // How far up this row the player's experience reaches: 0 at its foot, 1 at its head.
        var reach = index + 0.5f - ladder.Position;
        // Position counts rows from the centre of row 0, and higher levels have lower indexes. At
        // Position 3.2, row 2 gets -0.7 and stays empty, row 3 is filled to 0.3, and row 4 gets
        // 1.3, which is clamped to full.
        Filled.Height = Maths.Clamp01(reach) * LevelLadder.ItemHeight;
        expToNext = ladder.ExpToNext ?? 0;
        // Both the fill and the mark are set before the gap check, since they also belong to rows
        // without a level.
        PlaceMark(ladder, index);

        Root.SetActive(ladder.Entries[index] is not null);
        if (ladder.Entries[index] is not { } row)
        {
            // The reused cell may still be showing a hero from its previous index.
            heroStage?.Hide();
            return;
        }
        cfgData = row;
        (Level.Text, Exp.Text) = ($"{row.Level}", $"{row.RequiredExp}");
        ShowReward(index);
        UpdateState();
    }

    /// <summary>
    /// The player's experience on the ladder: in the row of the highest level reached, as far up the segment to the
    /// next level as the experience has come, and as wide as its number needs.
    /// </summary>
    private void PlaceMark(LevelLadder ladder, int index)
    {
        // ExpToNext is null when no level is left to gain, and then no row carries the mark.
        var isMarked = ladder.ExpToNext is not null && index == ladder.ReachedIndex;
        PositionMark.Node.SetActive(isMarked);
        if (!isMarked)
            return;
        CurExp.Text = $"{Hub.PlayerData.PlayerExp}";
        // The offset runs upwards from the row's centre: with a segment of 400 and a share of
        // 0.25, the mark sits 100 above it.
        PositionMark.Node.Astride(Anchor.Center, MarkX, ladder.SegmentToNext * ladder.Share);
        PositionMark.Node.Width = MathF.Min(MarkMostWidth, MarkWidthPerCharacter * CurExp.Text.Length + MarkPadding);
    }

    protected override void OnCreate()
    {
        // Handlers are attached once per cell and read cfgData when tapped, so reuse for another
        // level needs no new binding.
        UIHelp.OnBtnClick(ItemRoot, OnClickItem);
        // The tag stands out over the card's edge: all of it claims, not only the half that lies on the card.
        ClainMark.CatchesPointer = true;
        UIHelp.OnBtnClick(ClainMark.Add<Button>(), OnClickItem);
        UIHelp.OnBtnClick(PositionMark, OnClickPosMark);
    }

    protected override void Update()
    {
        // Any press hides the tip, wherever it lands, because this reads the pointer itself and
        // not a hit on a node.
        if (Input.PointerHeld)
            Tip.SetActive(false);
    }

    protected override void OnDestroy() => heroStage?.Destroy();

    private void ShowReward(int index)
    {
        var (isHero, count) = (LevelLadder.IsLarge(cfgData), cfgData.Reward[1]);
        Icon.Node.SetActive(!isHero);
        RawImage.Node.SetActive(isHero);
        // Written for both cases, since a reused cell may still have the other position: -128 for
        // an item, -224 for a hero.
        ExpTag.AnchoredPosition = new Vector2(ExpX, ExpY - (isHero ? HeroExpDrop : 0));
        Num.Text = cfgData.RewardType == 1 ? $"{count}" : $"x{count}";
        if (isHero && EntityData_HeroCfgMgr.Instance.GetDataByID(Reward.UnitId) is { } hero)
        {
            heroStage ??= new LevelHeroStage();
            RawImage.Texture = heroStage.Texture;
            heroStage.Show(hero, index);
            RewardName.Bind(hero.NameID);
            RewardName.Color = UiColors.Quality(hero.Grade);
        }
        else
        {
            heroStage?.Hide();
            RewardName.Color = UiColors.Text;
            UIHelp.GetItemIconById(Reward.Id, Icon, isMuch: true);
            RewardName.Text = UIHelp.GetItemNameById(Reward.Id);
        }
    }

    private void UpdateState()
    {
        // A reward is locked, claimable or collected. The card's surface, the disc and the three
        // marks are all derived here from IsReach and IsCollect, so call this after either may
        // have changed.
        var isClaimable = IsReach && !IsCollect;
        ItemRoot.Node.Require<Image>().SpriteName = (
            isClaimable ? Surface.Gold
            : IsCollect ? Surface.Well
            : Surface.Card
        ).SpriteName();
        LevelDisc.SpriteName = IsReach ? Sprites.RoundNeutral : Sprites.RoundDark;
        LockMark.SetActive(!IsReach);
        ClainMark.SetActive(isClaimable);
        GetMark.SetActive(IsReach && IsCollect);
    }

    private void OnClickItem()
    {
        // Claiming goes first, so a hero's card opens the hero's page only while it is locked or
        // once it is collected. A collected item's card does nothing.
        if (IsReach && !IsCollect)
            Claim();
        else if (LevelLadder.IsLarge(cfgData))
            ShowHeroInfo();
    }

    private void Claim()
    {
        Hub.ItemListData.AddItemNum(Reward.Id, cfgData.Reward[1], "playerlevel_reward", isSave: false);
        // Recorded before UpdateState, which asks the same record whether the level is collected.
        Hub.ItemListData.RecordLevelReward(cfgData.Level);
        UpdateState();
        ListenerType.ClaimLevelReward.Fire();
        ZetSdk.LogEvent("claimExpReward", ("level", Hub.PlayerData.Stage), ("playerLevel", Hub.GetPlayerLevel()));
    }

    private void ShowHeroInfo()
    {
        List<SoldierData> heroes = [.. Hub.GetUnLockList(), .. Hub.GetLockHeroList()];
        UILoadManager.Instance.OpenPanel(
            new UIMainHeroInfoData
            {
                DataList = heroes,
                Index = Math.Max(0, heroes.FindIndex(hero => hero.SoldierId == Reward.UnitId)),
            }
        );
    }

    private void OnClickPosMark()
    {
        NeedExp.Text =
            $"{Loc.Format(Texts.UIPlayerLevel.LevelTips, expToNext)}\n{Loc.Get(Texts.UIPlayerLevel.TipsCurExp)}{Hub.PlayerData.PlayerExp}";
        Tip.SetActive(true);
        // Starts at half size on each tap, so the pop plays again even if the tip was already
        // open.
        Tip.LocalScale = new Vector3(0.5f);
        Tip.TweenScale(1, 0.2f).SetEase(Ease.OutBack);
    }
}
