/*
 * Shows one union quest and passes taps on its buttons to the page. InitQuestItem looks up the
 * quest's configuration row, then sets text, progress, picture and buttons from the two together.
 * The quest's status picks the button and the background, while its progress drives the bar.
 * GetQuestDesc, ParameterText and IconOf turn the row's quest type and parameter into words and a
 * picture.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union.Panels;

/// <summary>One union quest: what it asks, how far the union is, the experience it gives, and the way to do or claim it.</summary>
public sealed partial class UnionQuestItem : Widget
{
    /// <summary>The quest shown, and what the page does when its buttons are tapped.</summary>
    public GuildQuestInfo Quest { get; private set; } = new();

    /// <summary>
    /// Called with the quest's id when the claim button is tapped.
    /// </summary>
    public Action<int>? Claimed { get; set; }

    /// <summary>
    /// Called with the quest's row when the go button is tapped.
    /// </summary>
    public Action<EntityData_UnionQuestCfg>? Gone { get; set; }

    public static UnionQuestItem Create()
    {
        var item = new UnionQuestItem();
        return item.Layout().Add(item);
    }

    /// <summary>Fills the item; false, with a line in the log, when the quest has no row.</summary>
    public bool InitQuestItem(GuildQuestInfo quest)
    {
        // Set before the lookup, so Quest names the quest even when the method returns false; the
        // visible parts then keep their former content.
        Quest = quest;
        if (EntityData_UnionQuestCfgMgr.Instance.GetDataByID(quest.QuestId) is not { } row)
        {
            Log.Info($"quest not found!! ==> {quest.QuestId}");
            return false;
        }
        Desc.Bind(() => GetQuestDesc(row));
        Award.Text = Invariant($"x{row.ExpReward}");
        // The cast keeps the fraction: 30 of 40 fills 0.75, where whole numbers would give 0.
        // Progress beyond the target is held at a full bar, though the text below still shows the
        // real count.
        ProcessFill.FillAmount = Math.Clamp(quest.Progress / (float)row.TargetNum, 0, 1);
        Progress.Text = Invariant($"{quest.Progress}/{row.TargetNum}");
        Full.SetActive(quest.Progress >= row.TargetNum);
        Picture.SpriteName = IconOf(row);
        // Reach shows the claim button, NotReach the go button and Claimed the tick. The status
        // decides this, not the progress numbers.
        BtnYellow.Node.SetActive(quest.Status == GuildQuestStatus.Reach);
        BtnGreen.Node.SetActive(quest.Status == GuildQuestStatus.NotReach);
        var isClaimed = quest.Status == GuildQuestStatus.Claimed;
        Tick.SetActive(isClaimed);
        Node.Require<Image>().SpriteName = (
            quest.Status == GuildQuestStatus.Reach ? Surface.Gold
            : isClaimed ? Surface.Well
            : Surface.Card
        ).SpriteName();
        Desc.Node.Alpha = isClaimed ? ClaimedAlpha : 1;
        // The handlers hold this quest and row but read Claimed and Gone at the tap, so the page
        // may set those after filling the item; while unset, a tap does nothing.
        UIHelp.OnBtnClick(BtnYellow, () => Claimed?.Invoke(quest.QuestId));
        UIHelp.OnBtnClick(BtnGreen, () => Gone?.Invoke(row));
        return true;
    }

    /// <summary>The row's text, with the target and the thing that the quest counts.</summary>
    public static string GetQuestDesc(EntityData_UnionQuestCfg row) =>
        Loc.Format(row.Desc, row.TargetNum, ParameterText(row));

    /// <summary>
    /// What QuestParam means depends on the quest type: a level, an id or a place in a key list.
    /// For GetQualityHero, 3 picks QualityKeys[3], the Epic key. Types without a parameter, missing
    /// rows and places outside a list all give an empty string, so the description still formats.
    /// </summary>
    private static string ParameterText(EntityData_UnionQuestCfg row)
    {
        var param = row.QuestParam;
        var key = (GuildSubType)row.Questtype switch
        {
            GuildSubType.ArenaLevel => EntityData_ArenaLevelCfgMgr.Instance.GetDataByLevel(param)?.LevelName,
            GuildSubType.KillTypeSoldier => At(ConstValue.FactionTypeKey, param),
            GuildSubType.KillSoldier => EntityData_SoldierCfgMgr.Instance.GetDataByID(param)?.NameID,
            GuildSubType.GetQualityHero or GuildSubType.KillQualityHero or GuildSubType.SmeltGet => At(
                QualityKeys,
                param
            ),
            GuildSubType.UseHero => At(ConstValue.ClassTypeKey, param),
            GuildSubType.KillHero => EntityData_HeroCfgMgr.Instance.GetDataByID(param)?.NameID,
            _ => null,
        };
        // The key doubles as the fallback text.
        return key is { Length: > 0 } ? Loc.Get(key, key) : "";
    }

    /// <summary>Text keys by quality, 1 to 4.</summary>
    private static readonly IReadOnlyList<string> QualityKeys =
    [
        "",
        Texts.Quality.Common,
        Texts.Quality.Rare,
        Texts.Quality.Epic,
        Texts.Quality.Legendary,
    ];

    /// <summary>
    /// Gives null for a place outside the list instead of throwing, so an unexpected QuestParam
    /// only loses its word.
    /// </summary>
    private static string? At(IReadOnlyList<string> keys, int index) =>
        index >= 0 && index < keys.Count ? keys[index] : null;

    /// <summary>A picture of what the quest counts: the arena's cup and ranks, a faction, a hero's colour.</summary>
    private static string IconOf(EntityData_UnionQuestCfg row) =>
        (GuildSubType)row.Questtype switch
        {
            GuildSubType.ArenaCupnum => Sprites.IconCup,
            GuildSubType.ArenaLevel => EntityData_ArenaLevelCfgMgr.Instance.GetDataByLevel(row.QuestParam)?.Icon
                ?? Sprites.IconCup,
            GuildSubType.KillTypeSoldier => row.QuestParam switch
            {
                1 => Sprites.IconFactionRare1,
                2 => Sprites.IconFactionRare2,
                3 => Sprites.IconFactionRare3,
                _ => Sprites.IconFactionRare4,
            },
            GuildSubType.KillSoldier => Sprites.IconEnemy,
            GuildSubType.GetQualityHero or GuildSubType.SmeltGet => row.QuestParam switch
            {
                <= 2 => Sprites.ItemIconHeroBlue,
                3 => Sprites.ItemIconHeroPurple,
                _ => Sprites.ItemIconHeroYellow,
            },
            GuildSubType.UseHero => Sprites.IconArmy,
            GuildSubType.KillQualityHero or GuildSubType.KillHero => Sprites.IconEnemy,
            GuildSubType.ArenaWin => Sprites.IconAttack,
            _ => Sprites.IconScroll,
        };
}
