/*
 * Builds the two views of a skill that the hero page shows, and keeps no state between calls. Cell
 * makes the list row, locked or open; after a growth step it passes the row to
 * ShowSkillUpdateEffect, which flashes it and, for a skill just unlocked, lets Spring open the
 * padlock. Tip makes the bubble from the skill's name and text and, if the tips table knows the
 * skill, adds a line for each column, with Values joining the figures of the versions.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Army;

/// <summary>A hero's skill as a row of the list, and as a tip that sets its versions side by side.</summary>
public static class SkillViews
{
    /// <summary>
    /// Tip skips the entries of WordShow that equal this, so they give no line.
    /// </summary>
    private const string NoColumn = "0";

    /// <summary>
    /// The flash goes out at this moment, so Spring has to end before it: 0.35 of shaking, 0.12 for
    /// the shackle, 0.35 of flight and 0.15 for the level make 0.97 seconds.
    /// </summary>
    private const float EffectSeconds = 1;
    private const float LockSize = 56;

    /// <summary>Whether the hero's present level is the one that unlocks one of his skills.</summary>
    public static bool UnlocksAt(SoldierData hero)
    {
        // With an UnlockStar of 2 the level that matches is 3. An UnlockStar of 0 is left out,
        // since such a skill is open from level 1 and nothing is unlocked there.
        foreach (var skill in HeroGrowth.Skills(hero))
            if (hero.Level == skill.UnlockStar + 1 && skill.UnlockStar > 0)
                return true;
        return false;
    }

    /// <param name="isUpdate">Flashes the cell, and opens the padlock of a skill that this level unlocks.</param>
    public static RectNode Cell(EntityData_SkillCfg skill, SoldierData hero, bool isUpdate, out Button button)
    {
        // The skill opens one level above UnlockStar: with 2, it is locked at levels 1 and 2 and
        // open at 3.
        var isLocked = hero.Level <= skill.UnlockStar;
        // Such a skill is open by now, but the row is first drawn as locked so that the effect has
        // a padlock to open.
        var isLocking = isUpdate && hero.Level == skill.UnlockStar + 1;
        var icon = Kit.Icon(skill.Icon, 128);
        icon.Grey = isLocked || isLocking;
        var level = Kit.Literal($"Lv.{skill.LevelUI}", TextStyles.Small).At(Anchor.Bottom, y: -8).Named("TextLevel");
        // Spring fetches the shackle as child 1 of this stack, so the body has to stay first.
        var padlock = Kit.Stack(Kit.Icon(Sprites.IconLockBody, LockSize), Kit.Icon(Sprites.IconLockShackle, LockSize))
            .Sized(LockSize, LockSize)
            .At(Anchor.Bottom, y: -8)
            .Named("PanelLock");
        var flash = Kit.Burst(220, UiColors.Gold).Hidden().Named("EffectUpdate");
        // The level and the padlock stand in the same place, so the two conditions are exact
        // opposites and just one of them shows.
        level.SetActive(!isLocked && !isLocking);
        padlock.SetActive(isLocked || isLocking);
        var cell = Kit.ListRow(
                Kit.Stack(icon, level, padlock).With(flash.Astride(Anchor.Center)),
                Kit.Column(2, Kit.Text(skill.NameId, TextStyles.Strong), Kit.Text(skill.Desc, TextStyles.Body))
                    .Aligned(Anchor.Left)
            )
            .Tappable(out button, "ItemSkill");
        if (isUpdate)
            ShowSkillUpdateEffect(cell, flash, isLocking ? (padlock, icon, level) : null);
        return cell;
    }

    /// <summary>
    /// The flash of a skill after a growth step. A skill unlocked by it shakes its padlock, springs the shackle,
    /// lets the lock fly off and lights the icon.
    /// </summary>
    private static void ShowSkillUpdateEffect(
        RectNode cell,
        RectNode flash,
        (RectNode Padlock, RectNode Icon, RectNode Level)? unlock
    )
    {
        flash.SetActive(true);
        var show = Tween.Sequence(cell);
        // A null unlock fails this pattern, so a skill that was open before, or is still locked,
        // only flashes.
        if (unlock is var (padlock, icon, level))
            Spring(show, padlock, icon, level, flash);
        // Placed at a fixed time instead of appended, so the flash lasts as long with the
        // padlock's steps as without them.
        show.InsertCallback(EffectSeconds, () => flash.SetActive(false));
    }

    /// <summary>Shakes the padlock, springs its shackle and sends it flying; all within a second.</summary>
    private static void Spring(Sequence show, RectNode padlock, RectNode icon, RectNode level, RectNode flash)
    {
        var shackle = padlock[1];
        // The swings shrink and end at zero, so the padlock hangs straight again before the
        // shackle springs.
        show.Append(padlock.TweenLocalRotate(new Vector3(0, 0, 14), 0.06f))
            .Append(padlock.TweenLocalRotate(new Vector3(0, 0, -14), 0.12f))
            .Append(padlock.TweenLocalRotate(new Vector3(0, 0, 10), 0.1f))
            .Append(padlock.TweenLocalRotate(Vector3.Zero, 0.07f))
            .Append(shackle.TweenLocalMoveY(shackle.LocalPosition.Y + 16, 0.12f).SetEase(Ease.OutBack))
            .Join(shackle.TweenLocalRotate(new Vector3(0, 0, 30), 0.12f))
            .AppendCallback(() =>
            {
                icon.Grey = false;
                // The flash has been on since the effect began; it has to go off first for
                // switching it on to start it again, just as the icon lights up.
                flash.SetActive(false);
                flash.SetActive(true);
            })
            .Append(padlock.TweenLocalMoveY(padlock.LocalPosition.Y + 60, 0.35f).SetEase(Ease.OutQuad))
            .Join(padlock.TweenScale(1.6f, 0.35f))
            .Join(padlock.TweenAlpha(0, 0.35f))
            .AppendCallback(() =>
            {
                padlock.SetActive(false);
                level.SetActive(true);
                // Shrunk at the moment it appears, so that the last tween has a way to go, from
                // 0.4 to 1.
                level.LocalScale = new Vector3(0.4f);
            })
            .Append(level.TweenScale(1, 0.15f).SetEase(Ease.OutBack));
    }

    public static RectNode Tip(EntityData_SkillCfg skill, SoldierData hero)
    {
        var isLocked = hero.StarLevel < skill.UnlockStar;
        // A locked skill is described as it will be once unlocked; if the table has no such
        // version, the tip keeps the skill it was given.
        if (isLocked)
            skill = UnlockingVersion(skill) ?? skill;
        var tip = Kit.Panel(
                Surface.Card,
                Kit.Text(skill.NameId, TextStyles.Heading),
                Kit.Text(skill.Desc, TextStyles.Body)
            )
            .Wide(860);
        var rows = EntityData_SkillTipsCfgMgr.Instance.Rows;
        // Without a row in the tips table the tip holds just the name and the description, plus
        // the unlock note if locked.
        if (rows.FirstOrDefault(row => row.Id == skill.Id) is { } own)
        {
            // Skips as many versions as UnlockStar, in table order: with 2 and five versions, the
            // third to the fifth are compared. This relies on the rows of a group being listed
            // from the lowest version up.
            var versions = rows.Where(row => row.SkillGroup == own.SkillGroup).Skip(skill.UnlockStar).ToList();
            tip.With(Kit.Tag($"UIMainHeroInfo/{own.SkillType}", UiColors.Blue), Kit.Divider());
            foreach (var column in own.WordShow.Where(column => column != NoColumn))
                tip.With(
                    Kit.Row(
                        Kit.Text($"EntityData_SkillTips/{column}", TextStyles.Body),
                        Kit.Spacer(),
                        Kit.Literal(Values(versions, column, isLocked ? null : own), TextStyles.Body).Rich()
                    )
                );
        }
        if (isLocked)
            tip.With(Kit.Literal(Loc.Format(Texts.UIMainHeroInfo.Tips, skill.UnlockStar + 1), TextStyles.Strong));
        return tip;
    }

    /// <summary>
    /// With an UnlockStar of 2 this finds the row of the same group whose LevelUI is 3, or null if
    /// there is none.
    /// </summary>
    private static EntityData_SkillCfg? UnlockingVersion(EntityData_SkillCfg skill) =>
        EntityData_SkillCfgMgr.Instance.Rows.FirstOrDefault(row =>
            row.SkillGroup == skill.SkillGroup && row.LevelUI == skill.UnlockStar + 1
        );

    /// <summary>One value if the versions agree; otherwise all of them, with the hero's own in bold.</summary>
    private static string Values(List<EntityData_SkillTipsCfg> versions, string column, EntityData_SkillTipsCfg? own)
    {
        // Figures 10, 10, 10 give a single bold 10, while 10, 15, 20 with the second as own give
        // "10 / 15 / 20" with 15 in bold. A null own, passed for a locked skill, leaves them all
        // grey, and an empty list gives an empty string.
        if (versions.DistinctBy(row => row.Column(column)).Count() == 1)
            return Bold(versions[0]);
        return string.Join(
            " / ",
            versions.Select(row => row.Id == own?.Id ? Bold(row) : $"<color=#999999>{row.Column(column)}</color>")
        );

        string Bold(EntityData_SkillTipsCfg row) => $"<color=#323232><b>{row.Column(column)}</b></color>";
    }
}
