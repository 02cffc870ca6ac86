/*
 * Shows one kind of soldier at a level that the player can page through, without changing the
 * soldier data passed in. OnInit wires the buttons; OnShow binds what depends on the kind alone,
 * starts the preview at level 1 and then sets up the scroll view. Level changes run from Page to
 * UpdateSoldierLevel, while page changes end in ShowPage. ShowSkill has to run before ShowPage,
 * which reads whether the skill panel is active to decide how many dots to draw.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Army;

public sealed record UIMainSoldierInfoData : IOpenData<UIMainSoldierInfo>
{
    public SoldierData SoldierData { get; init; } = SoldierData.Soldier(1001);
}

/// <summary>A kind of soldier, previewed at each of its levels.</summary>
public sealed partial class UIMainSoldierInfo : UIPanel<UIMainSoldierInfoData>
{
    /// <summary>
    /// Exclusive limit for melee: a release distance of 98 reads as melee, 99 as ranged.
    /// </summary>
    private const int RangedDistance = 99;

    /// <summary>
    /// Counts from 1. UpdateSoldierLevel is the one place that sets it, and Page works out the next
    /// level from it.
    /// </summary>
    private int curPreviewLevel;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>
    /// Looked up on each read from the id in Data, so handlers wired in OnInit still see the
    /// soldier that Data holds when they run.
    /// </summary>
    private EntityData_SoldierCfg Row => EntityData_SoldierCfgMgr.Instance[Data.SoldierData.SoldierId];

    protected override void OnInit()
    {
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(Frame.Backdrop!, CloseSelf);
        UIHelp.OnBtnClick(BtnLeft, () => Page(-1));
        UIHelp.OnBtnClick(BtnRight, () => Page(1));
        UIHelp.OnBtnClick(BtnSkillInfo, () => Bubble.Show(AttackProfile(), BtnSkillInfo.Node));
        Bubble.Explains(
            BtnFaction,
            () => Loc.Format(Texts.Faction.Faction2, Loc.Get(ConstValue.FactionTypeKey[Row.Faction]))
        );
    }

    protected override void OnShow()
    {
        TextName.Bind(Row.NameID);
        TextDes.Bind(Row.Desc);
        TextSource.Bind(Row.SourceSrc, Row.UlockStage);
        ImgFaction.SpriteName = UIHelp.GetRaceIconPath(Row.Faction);
        // Takes the colour from the grade but keeps each light's own alpha, so faint lights stay
        // faint.
        foreach (var light in CardLight.GetAllInChildren<Graphic>())
            light.Color = UiColors.Quality(Row.Grade).WithAlpha(light.Color.A);
        UpdateSoldierLevel(1);
        // Sets PanelSkill's active state, which ShowPage reads below; called later, the dots would
        // reflect the previous soldier.
        ShowSkill();
        // The scroll view counts pages from 1 and ShowPage from 0, hence the subtraction here and
        // the addition in TurnTo.
        ScrollView.OnPageChanged = page => ShowPage(page - 1);
        ScrollView.PageTo(1);
        // Draws the title and dots directly, so they don't depend on PageTo raising the callback.
        ShowPage(0);
    }

    /// <summary>Marks the page in view: 0 the basic attributes, 1 the skill.</summary>
    private void ShowPage(int page)
    {
        page = Math.Clamp(page, 0, 1);
        TextAttributeName.Bind(page == 0 ? Texts.UIMainSoldierInfo.Basic : Texts.UIMainSoldierInfo.Skill);
        // A soldier without a skill to show has only the attributes page, so the range is empty
        // and no dots are drawn.
        var pages = PanelSkill.ActiveSelf ? 2 : 0;
        // The dots are rebuilt on each call; without this the old ones would pile up.
        PageIndexGroup.DestroyChildren();
        PageIndexGroup.With(
            Enumerable
                .Range(0, pages)
                .Select(dot =>
                    Kit.Shape(Sprites.Rounded, dot == page ? UiColors.Gold : UiColors.Ink)
                        .Sized(48, 20)
                        .Tappable(out var button, "PageToggle")
                        .Change(_ => UIHelp.OnBtnClick(button, () => TurnTo(dot)))
                )
        );
    }

    private void TurnTo(int page)
    {
        ScrollView.PageTo(page + 1);
        ShowPage(page);
    }

    /// <summary>
    /// Turns a fraction into a percentage with at most seven significant digits: 0.125 gives 12.5%.
    /// </summary>
    private static string Percent(float share) => $"{share * 100:G7}%";

    private void Page(int step)
    {
        var totalLevel = Hub.GetSoldierMaxStar(Row.ID);
        // Wraps at both ends. With a maximum of 5, stepping back from 1 gives (0 - 1 + 5) % 5 + 1
        // = 5, and stepping on from 5 gives (4 + 1 + 5) % 5 + 1 = 1. Adding the total keeps the
        // remainder from going negative; the total must be at least 1.
        UpdateSoldierLevel((curPreviewLevel - 1 + step + totalLevel) % totalLevel + 1);
    }

    private void UpdateSoldierLevel(int level)
    {
        curPreviewLevel = level;
        // The with expression makes a copy, so the level in Data stays as it was passed in.
        ItemSoldier.Init(Data.SoldierData with { Level = level });
        TextUnlock.SetActive(level > ConstValue.SoldierMaxLevel);
        // Level 1 uses the row's own figures. Higher levels use the level-up data, and fall back
        // to the row's figures when there is none.
        var (hp, atk, def, count) =
            level > 1 && Hub.GetSoldierLevelUpData(Row.LevelUp, level) is { } grown
                ? (grown.Hp, grown.Atk, grown.Def, grown.Number)
                : (Row.Hp, Row.Atk, Row.Def, Row.Number);
        (TextHp.Text, TextAtk.Text, TextDf.Text, TextCount.Text) = ($"{hp:G7}", $"{atk:G7}", $"{def:G7}", $"{count}");
    }

    private void ShowSkill()
    {
        var isActive = Row.ActiveSkills.Count > 0;
        // Only the first id counts, and it must be above 0; an empty list or a leading 0 gives no
        // skill. The passive list is read only when the active one is empty.
        var skill = (isActive ? Row.ActiveSkills : Row.PassiveSkills) is [> 0 and var id, ..]
            ? EntityData_SkillCfgMgr.Instance[id]
            : null;
        // The pattern also fails on null, so a missing skill and one not meant for display both
        // hide the panel and lock sideways scrolling.
        PanelSkill.SetActive(skill is { UI: true });
        ScrollView.Horizontal = skill is { UI: true };
        if (skill is not { UI: true })
            return;
        ImgSkillIcon.SpriteName = skill.Icon;
        TextSkillName.Bind(skill.NameId);
        TextSkillDes.Bind(skill.Desc);
        TextSkillType.Bind(isActive ? Texts.UIMainHeroInfo.Active : Texts.UIMainHeroInfo.Passive);
        // A cool-down that outlasts any battle means the skill is cast once a battle, after its first wait.
        if (skill.Cd >= StageManager.TimeLimit)
            TextCoolDown.Bind(Texts.UIMainSoldierInfo.Once);
        else
            TextCoolDown.Text = $"{skill.Cd:G7}";
    }

    private RectNode AttackProfile()
    {
        // The first attack skill stands for the soldier's attack, so the list must hold at least
        // one entry.
        var attack = EntityData_SkillCfgMgr.Instance[Row.AttackSkill[0]];
        (string Name, string Value)[] lines =
        [
            (
                "Reach",
                Loc.Get(
                    attack.ReleaseDistance < RangedDistance
                        ? Texts.UIMainSoldierInfo.Melee
                        : Texts.UIMainSoldierInfo.Ranged
                )
            ),
            ("Speed", $"{attack.AtkSpeed:G7}"),
            (
                "Shape",
                Loc.Get(attack.Radius > 1 ? Texts.UIMainSoldierInfo.Rounded : Texts.UIMainSoldierInfo.SingleTarget)
            ),
            ("Critical", Percent(Row.Critic)),
            ("CriticalDamage", Percent(Row.CriticRate)),
            ("Dodge", Percent(Row.Dodge)),
            ("AntiCritical", Percent(Row.AntiCrit)),
            ("Hit", Percent(Row.Hit)),
        ];
        // Each name completes a text key, such as UIMainSoldierInfo/Reach, so renaming one breaks
        // its label. The values are already localised or formatted and go in as literals.
        return Kit.Panel(
                Surface.Navy,
                lines.Select(line =>
                    Kit.Row(
                        Kit.Text($"UIMainSoldierInfo/{line.Name}", TextStyles.Note),
                        Kit.Spacer(),
                        Kit.Literal(line.Value, TextStyles.Strong)
                    )
                )
            )
            .Wide(620);
    }
}
