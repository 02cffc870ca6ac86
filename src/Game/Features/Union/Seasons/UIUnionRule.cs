using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union.Seasons;

public sealed record UIUnionRuleData : IOpenData<UIUnionRule>;

/// <summary>
/// The union season explained: how it is played, and every rank tier with its rewards above the tier that the union
/// holds now. A card box among the rewards shows, on a tap, the groups it may draw with their odds.
/// </summary>
public sealed partial class UIUnionRule : UIPanel<UIUnionRuleData>
{
    /// <summary>Rewards that a tier's row has room for.</summary>
    public const int RewardSlots = 4;

    /// <summary>The room between the tapped slot and the box's list below it.</summary>
    private const float BoxGap = 12;

    /// <summary>The first line of each of the box's lists, its best group, stands out in orange; the rest are grey.</summary>
    private static readonly Color FirstLine = new(1f, 165 / 255f, 24 / 255f),
        OtherLine = new(0.2f, 0.2f, 0.2f);

    /// <summary>Tiers in table order, as the rows show them.</summary>
    public IReadOnlyList<TierRow> TierRows => tierRows;

    private readonly List<TierRow> tierRows = [];

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(Bg, CloseSelf);
        UIHelp.OnBtnClick(BtnBoxClose, () => BoxContent.SetActive(false));
        UIHelp.OnBtnClick(BtnTab_1, () => SwitchBtnTab(1));
        UIHelp.OnBtnClick(BtnTab_2, () => SwitchBtnTab(2));
    }

    protected override void OnShow() => InitPanel();

    public void InitPanel()
    {
        BoxContent.SetActive(false);
        ScrollRankLevel.Content.DestroyChildren();
        tierRows.Clear();
        foreach (var tier in EntityData_UnionIdleBoxCfgMgr.Instance.Rows)
        {
            var row = RankLevelItem();
            ScrollRankLevel.Content.AddChild(row.Node);
            row.Node.SetActive(true);
            InitRankLvItem(row, tier);
            tierRows.Add(row);
        }
        InitMyRankLevel();
        SwitchBtnTab(1);
    }

    public void SwitchBtnTab(int index)
    {
        Tab1Mark.SetActive(index == 1);
        Tab2Mark.SetActive(index == 2);
        IntroducitonPanel.SetActive(index == 1);
        RankLevelPanel.SetActive(index == 2);
        BoxContent.SetActive(false);
    }

    private void InitRankLvItem(TierRow row, EntityData_UnionIdleBoxCfg tier)
    {
        row.RankNum.Text = tier.RankShow;
        for (var medal = 0; medal < row.Medals.Length; medal++)
            row.Medals[medal].SetActive(tier.Rank == medal + 1);
        InitRewardItems(row.Slots, tier.Rewards);
    }

    /// <summary>The union's own place and the rewards of its tier; "-" and no rewards without a union or a tier.</summary>
    private void InitMyRankLevel()
    {
        var mine = UnionData.Instance.MyUnionRankInfo;
        RankNum.Text = mine is null ? "-" : Invariant($"{mine.RankNum}");
        var tier = mine is null ? null : UnionData.GetUnionIdleLevel(mine.RankNum);
        MyLvRow.SetActive(tier is not null);
        NoTier.SetActive(tier is null);
        if (tier is not null)
            InitRewardItems(MyLvItem, tier.Rewards);
    }

    /// <summary>The first rewards in their slots, the rest hidden; a card box's slot shows what the box may hold.</summary>
    private void InitRewardItems(RewardSlot[] slots, IReadOnlyDictionary<int, int> rewards)
    {
        var index = 0;
        foreach (var (id, count) in rewards)
        {
            if (index == slots.Length)
                break;
            var slot = slots[index++];
            slot.Cell.Node.SetActive(true);
            var item = EntityData_ItemCfgMgr.Instance.GetDataById(id);
            var icon =
                item is null ? Sprites.IconHelp
                : id == ConstValue.ItemHonor ? item.Icon + "_much"
                : item.Icon;
            slot.Cell.Show(icon, (UnitQuality)(item?.Quality ?? 1), "x" + NumberUtil.UnitFormat(count, 5));
            var isBox = item?.Type == (int)ItemType.CardBox;
            slot.Button.Interactable = isBox;
            slot.Hint.SetActive(isBox);
            if (isBox)
                UIHelp.OnBtnClick(slot.Button, () => OnClickBox(item!.ExtValue, slot.Cell.Node));
            else
                slot.Button.ClearListeners();
        }
        for (; index < slots.Length; index++)
            slots[index].Cell.Node.SetActive(false);
    }

    /// <summary>Shows above the tapped slot the hero and soldier groups that the box draws from, with their odds.</summary>
    public void OnClickBox(string content, RectNode slot)
    {
        BoxContent.SetActive(true);
        var parts = ItemRows.ParseEntries(content);
        var (heroPool, heroCount) = Part(parts, 0);
        var (soldierPool, soldierCount) = Part(parts, 1);
        heroCardCount.Text = Invariant($"x{heroCount}");
        SoldierCardCount.Text = Invariant($"x{soldierCount}");
        HeroGroupRoot.DestroyChildren();
        SoldierGroupRoot.DestroyChildren();
        var first = true;
        foreach (var pool in Pool(heroPool))
        {
            var names = Group(pool.GroupID)
                .Select(card => EntityData_HeroCfgMgr.Instance.GetDataByID(card.CardID))
                .OfType<EntityData_HeroCfg>()
                .Select(hero => Loc.Get(hero.NameID));
            AddLine(HeroGroupRoot, NameList(names), pool.GroupWeightFake, first);
            first = false;
        }
        first = true;
        // The level of the last group row read; a box whose soldier pool has none shows one star.
        var level = 1;
        foreach (var pool in Pool(soldierPool))
        {
            List<string> names = [];
            foreach (var card in Group(pool.GroupID))
            {
                level = card.CardLevel;
                if (EntityData_SoldierCfgMgr.Instance.GetDataByID(card.CardID) is { } soldier)
                    names.Add(Loc.Get(soldier.NameID));
                else
                    Log.Info(Invariant($"group.CardID ==> {card.CardID}"));
            }
            AddLine(SoldierGroupRoot, NameList(names), pool.GroupWeightFake, first);
            first = false;
        }
        for (var star = 0; star < StarRoot.ChildCount; star++)
            StarRoot[star].SetActive(star < level);
        // Placed once its lines are in, so that its height is theirs.
        BoxContent.RebuildLayout();
        PlaceBelow(BoxContent, slot);
        UITweenAnim.PanelPopup(BoxContent);
    }

    private static (int Pool, int Count) Part(List<int[]> parts, int index) =>
        index < parts.Count && parts[index].Length >= 2 ? (parts[index][0], parts[index][1]) : (0, 0);

    private static IEnumerable<EntityData_NewDrawPoolCfg> Pool(int poolId) =>
        EntityData_NewDrawPoolCfgMgr.Instance.Rows.Where(row => row.PoolID == poolId);

    private static IEnumerable<EntityData_NewDrawGroupCfg> Group(int groupId) =>
        EntityData_NewDrawGroupCfgMgr.Instance.Rows.Where(row => row.GroupID == groupId);

    // A long list wraps only after a slash, so that no name is split across two lines.
    private static string NameList(IEnumerable<string> names) =>
        string.Join("\u00A0/ ", names.Select(name => name.Replace(' ', '\u00A0')));

    private static void AddLine(RectNode root, string names, int percent, bool isFirst)
    {
        var line = GroupText(out var text, out var odds);
        text.Text = names;
        odds.Text = Invariant($"{percent}%");
        text.Color = odds.Color = isFirst ? FirstLine : OtherLine;
        root.AddChild(line);
    }

    /// <summary>Floats the box's list just below the tapped slot, kept within the page.</summary>
    private static void PlaceBelow(RectNode floating, RectNode target)
    {
        var parent = (RectNode)floating.Parent!;
        var place = parent.ScreenToLocal(target.ScreenRect.Center) - parent.Rect.Center;
        var half = (parent.Size - floating.Size) / 2;
        var below = place.Y - (target.Size.Y + floating.Size.Y) / 2 - BoxGap;
        floating.AnchoredPosition = new Vector2(
            Math.Clamp(place.X, -half.X, half.X),
            Math.Clamp(below, -half.Y, half.Y)
        );
    }
}
