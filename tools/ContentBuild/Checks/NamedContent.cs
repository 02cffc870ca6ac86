namespace RacketRoad.ContentBuild.Checks;

/// <summary>What a name in a cell stands for.</summary>
public enum NameKind
{
    Text,
    Sprite,
    Template,
    Sound,
}

/// <summary>A text key or asset name that a cell gives, with the place to report if nothing bears that name.</summary>
public sealed record NamedContent(NameKind Kind, string Name, Origin Origin, string Column)
{
    /// <summary>Columns by sheet. "prefix*suffix:Column" is a name that the game makes from the cell.</summary>
    private static readonly (NameKind Kind, string Sheet, string Columns)[] Naming =
    [
        (NameKind.Text, "Soldier", "NameID Desc Creed SourceSrc"),
        (NameKind.Text, "Hero", "NameID Desc"),
        (NameKind.Text, "Skill", "NameId Desc"),
        (NameKind.Text, "SkillTips", "UIMainHeroInfo/*:SkillType EntityData_SkillTips/*:WordShow"),
        (NameKind.Text, "Item", "Name Desc"),
        (NameKind.Text, "IAP", "Name"),
        (NameKind.Text, "DailyApply", "Name"),
        (NameKind.Text, "DailyQuest", "GuaranteeCard"),
        (NameKind.Text, "UnionQuest", "Desc"),
        (NameKind.Text, "ArenaLevel", "LevelName"),
        (NameKind.Text, "BadgeType", "Localkey Localkeyother Localkeyother2"),
        (NameKind.Text, "UnlockSystem", "LocalKey"),
        (NameKind.Text, "Tips", "LocalKey"),
        (NameKind.Text, "ResourceCopyList", "Name DiscountDesc"),
        (NameKind.Text, "WorldBossProperty", "NameID Desc"),
        (NameKind.Text, "Area", "NameKey"),
        (NameKind.Sprite, "Soldier", "HeadIcon long_*:HeadIcon"),
        (NameKind.Sprite, "Hero", "HeadIcon long_*:HeadIcon"),
        (NameKind.Sprite, "Skill", "Icon"),
        (NameKind.Sprite, "Item", "Icon IconLong"),
        (NameKind.Sprite, "Shop", "ItemIcon"),
        (NameKind.Sprite, "DailyApply", "ItemIcon"),
        (NameKind.Sprite, "HeroPack", "Icon"),
        (NameKind.Sprite, "HeroIAP", "Icon"),
        (NameKind.Sprite, "Found", "Icon"),
        (NameKind.Sprite, "ArenaLevel", "Icon"),
        (NameKind.Sprite, "BadgeType", "*_0:Icon *_1:Icon *_2:Icon *_3:Icon *_4:Icon *_5:Icon"),
        (NameKind.Sprite, "UnionIdleBox", "Icon *_s:Icon"),
        (NameKind.Sprite, "UnlockSystem", "Icon"),
        (NameKind.Sprite, "Tips", "Icon"),
        (NameKind.Sprite, "ResourceCopyList", "ItemIcon"),
        (NameKind.Sprite, "WorldBossProperty", "BossIcon"),
        (NameKind.Template, "Soldier", "Model EnemyModel"),
        (NameKind.Template, "Hero", "Model EnemyModel UIModel UIModelActivity UIModelGet *_card:UIModel"),
        (NameKind.Template, "Summon", "PlayerSummonModel EnemySummonModel"),
        (NameKind.Template, "Car", "Model ModelEnemy"),
        (NameKind.Template, "Effect", "Path"),
        (NameKind.Template, "WorldBossProperty", "BossModel *_Show:BossModel"),
        (NameKind.Sound, "Effect", "SoundEffects"),
    ];

    /// <summary>
    /// Every name that the tables give, and the card back that the game names after each section of soldier cards.
    /// The build cannot see the art, so the tests look these up.
    /// </summary>
    public static IEnumerable<NamedContent> In(Workbook workbook)
    {
        var rowTypes = TableSet
            .Empty.Blocks.Select(sheet => (sheet.Sheet, sheet.RowType))
            .Concat(GameDesign.Sheets)
            .ToDictionary();
        var cardBacks =
            from row in workbook.EntriesOf(typeof(EntityData_SoldierDrawCfg))
            where ((EntityData_SoldierDrawCfg)row.Row).ID >= 1
            select new NamedContent(NameKind.Sprite, $"card_back{row.Origin.Key}", row.Origin, "ID");
        return cardBacks.Concat(
            from naming in Naming
            from entry in naming.Columns.Split(' ')
            let parts = entry.Contains(':') ? entry.Split(':') : ["*", entry]
            let column = Sheets.Column.Named(rowTypes[naming.Sheet], parts[1])
            from row in workbook.EntriesOf(rowTypes[naming.Sheet])
            from name in column.TextIn(row.Row).Split(';', StringSplitOptions.RemoveEmptyEntries)
            select new NamedContent(naming.Kind, parts[0].Replace("*", name), row.Origin, column.Name)
        );
    }

    public Problem AsMissing() => new(Origin, Column, $"there is no {Kind.ToString().ToLowerInvariant()} named {Name}");
}
