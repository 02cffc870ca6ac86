namespace RacketRoad.Game.Features.Heroes.Army;

/// <summary>A hero's skill as a row of the list, and as a tip that sets its versions side by side.</summary>
public static class SkillViews
{
    private const string NoColumn = "0";

    public static RectNode Cell(EntityData_SkillCfg skill, SoldierData hero, out Button button)
    {
        var isLocked = hero.Level <= skill.UnlockStar;
        var icon = Kit.Icon(skill.Icon, 128);
        icon.Grey = isLocked;
        return Kit.ListRow(
                Kit.Stack(
                    icon,
                    (isLocked ? Kit.Icon("icon_lock", 56) : Kit.Literal($"Lv.{skill.LevelUI}", TextStyles.Small)).At(
                        Anchor.Bottom,
                        y: -8
                    )
                ),
                Kit.Column(2, Kit.Text(skill.NameId, TextStyles.Strong), Kit.Text(skill.Desc, TextStyles.Note))
                    .Aligned(Anchor.Left)
            )
            .Tappable(out button, "ItemSkill");
    }

    public static RectNode Tip(EntityData_SkillCfg skill, SoldierData hero)
    {
        var isLocked = hero.StarLevel < skill.UnlockStar;
        if (isLocked)
            skill = UnlockingVersion(skill) ?? skill;
        var tip = Kit.Panel(
                Surface.Card,
                Kit.Text(skill.NameId, TextStyles.Heading),
                Kit.Text(skill.Desc, TextStyles.Body)
            )
            .Wide(860);
        var rows = EntityData_SkillTipsCfgMgr.Instance.Rows;
        if (rows.FirstOrDefault(row => row.Id == skill.Id) is { } own)
        {
            var versions = rows.Where(row => row.SkillGroup == own.SkillGroup).Skip(skill.UnlockStar).ToList();
            tip.With(Kit.Tag($"UIMainHeroInfo/{own.SkillType}", UiColors.Blue), Kit.Divider());
            foreach (var column in own.WordShow.Where(column => column != NoColumn))
                tip.With(
                    Kit.Row(
                        Kit.Text($"EntityData_SkillTips/{column}", TextStyles.Note),
                        Kit.Spacer(),
                        Kit.Literal(Values(versions, column, isLocked ? null : own), TextStyles.Note).Rich()
                    )
                );
        }
        if (isLocked)
            tip.With(Kit.Literal(Loc.Format("UIMainHeroInfo/Tips", skill.UnlockStar + 1), TextStyles.Strong));
        return tip;
    }

    private static EntityData_SkillCfg? UnlockingVersion(EntityData_SkillCfg skill) =>
        EntityData_SkillCfgMgr.Instance.Rows.FirstOrDefault(row =>
            row.SkillGroup == skill.SkillGroup && row.LevelUI == skill.UnlockStar + 1
        );

    /// <summary>One value if the versions agree; otherwise all of them, with the hero's own in bold.</summary>
    private static string Values(List<EntityData_SkillTipsCfg> versions, string column, EntityData_SkillTipsCfg? own)
    {
        if (versions.DistinctBy(row => row.Column(column)).Count() == 1)
            return Bold(versions[0]);
        return string.Join(
            " / ",
            versions.Select(row => row.Id == own?.Id ? Bold(row) : $"<color=#999999>{row.Column(column)}</color>")
        );

        string Bold(EntityData_SkillTipsCfg row) => $"<color=#323232><b>{row.Column(column)}</b></color>";
    }
}
