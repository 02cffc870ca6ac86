namespace RacketRoad.ContentBuild.Checks;

/// <summary>
/// What the game's code takes for granted of the sheets: the rows that it names by id, the panel rows whose settings it
/// relies on, the contents of cards and boxes that it parses, and experience for everything that it rewards.
/// </summary>
public static class CodeChecks
{
    public static void Run(Checker check, TableSet tables)
    {
        NamedByCode(check, tables);
        Panels(check, tables);
        ItemContents(check, tables);
        GrantedUnits(check, tables);
        PlayerExperience(check, tables);
    }

    /// <summary>
    /// A unit that is not online is given but never listed, so the first heroes and the soldiers of the start must be
    /// online. The cards, packs and draws are derived from the online units.
    /// </summary>
    private static void GrantedUnits(Checker check, TableSet t)
    {
        var heroes = new[] { ConstKey.FirstFreeDrawReward, ConstKey.FirstCapoBox }.Select(key => (int)key.ToId());
        check.Require<EntityData_ConstantCfg>(
            "NumValue",
            row => !heroes.Contains(row.ID) || IsOnlineHero(t, (int)row.NumValue),
            "must be an online hero"
        );
        check.Require<EntityData_ConstantCfg>(
            "NumValues",
            row =>
                row.ID != ConstKey.SoldierInitialize.ToId()
                || row.NumValues.All(id => id == 0 || IsOnlineSoldier(t, id)),
            "must name online soldiers"
        );
    }

    private static void NamedByCode(Checker check, TableSet t)
    {
        int[] Constants(params ConstKey[] keys) => [.. keys.Select(key => (int)t.Constant[key.ToId()].NumValue)];

        check.Contains(
            t.Soldier,
            [1001, 3001, .. t.Constant[ConstKey.SoldierInitialize.ToId()].NumValues.Where(id => id != 0)]
        );
        check.Contains(
            t.Hero,
            [
                10001,
                10401,
                10403,
                30001,
                30002,
                30003,
                30005,
                .. Constants(ConstKey.FirstCapoBox, ConstKey.FirstFreeDrawReward),
            ]
        );
        check.Contains(t.Skill, Constants(ConstKey.SkillId));
        check.Contains(t.Car, 20000, 40001, 40002);
        check.Contains(t.Buff, 1003);
        check.Contains(
            t.Effect,
            1010,
            1126,
            3001,
            3002,
            3004,
            3005,
            3009,
            3019,
            3020,
            3023,
            3024,
            3029,
            10142,
            10193,
            10231,
            50001
        );
        check.Contains(
            t.Effect,
            [.. Enumerable.Range(20001, 16), .. Enumerable.Range(30002, 8), .. Enumerable.Range(31002, 8)]
        );
        check.Contains(
            t.Item,
            Ids.Cash,
            Ids.Gems,
            Ids.Honour,
            Ids.Voucher,
            Ids.WheelTicket,
            100010,
            300001,
            400002,
            900400
        );
        check.Contains(t.IAP, 1012, 4001, 6001, 6002, 6003, 9001, 9002, 9003, 10001, 10002, 10003);
        check.Contains(t.IAP, 20001, 20002, 20003, 30001, 30002, 30003, 40001, 40002, 40003, 40004, 40005);
        check.Contains(t.Award, 30006, 30007, 30008);
        check.Contains(t.Pool, 1, 2);
        check.Contains(t.SoldierDraw, 0, 1);
        check.Contains(t.NewRelease, 1, 2, 3);
        check.Contains(t.LoopStageDynamicScore, 1000);
        foreach (var sheet in new TableStore[] { t.Fusion, t.FusionHero, t.WorldBoss })
            check.Contains(sheet, 1);
    }

    /// <summary>
    /// Panels whose row decides whether they work at all: outside the stack (else the top bar hides itself and the
    /// toast never closes), not queued (else a dialog waits hidden behind the pop-up that opened it), and destroyed on
    /// close where a kept panel would pile up handlers or show an old state.
    /// </summary>
    private static void Panels(Checker check, TableSet t)
    {
        const int outsideStack = 4;
        const int queued = 2;
        string[] outside = ["UITopLayer", "UICommonToast", "UIGuide", "UIHeroInfoLayer"];
        string[] neverQueued =
        [
            "UIMainTab",
            "UICommonTips",
            "UIArenaDareDialog",
            "UITavernHero",
            "UITavernGetCardTips",
        ];
        string[] destroyed =
        [
            "UIGuide",
            "UIGuideDialog",
            "UIGuideScore",
            "UITurnplate",
            "UITurnplateTips",
            "UIMailDesc",
            "UITableMap",
            "UIArenaDareDialog",
            "UITavernHero",
            "UITavernGetCardTips",
        ];
        var missing = outside
            .Concat(neverQueued)
            .Concat(destroyed)
            .Where(name => t.UIManager.GetDataByID(name) is null);
        check.Require<EntityData_UIManagerCfg>(
            "ID",
            row => row.ID != t.UIManager.Rows.FirstOrDefault()?.ID || !missing.Any(),
            $"the game needs the rows {string.Join(", ", missing.Distinct())}"
        );
        check.Require<EntityData_UIManagerCfg>(
            "UiType",
            row => !outside.Contains(row.ID) || row.UiType == outsideStack,
            "this panel must lie outside the stack: UiType 4"
        );
        check.Require<EntityData_UIManagerCfg>(
            "UiType",
            row => !neverQueued.Contains(row.ID) || row.UiType is not (queued or 3),
            "a panel opened over others must not be queued or exclusive: UiType 0 or 1"
        );
        check.Require<EntityData_UIManagerCfg>(
            "NotDestroy",
            row => !destroyed.Contains(row.ID) || row.NotDestroy != 1,
            "this panel must be destroyed on close: NotDestroy 0"
        );
    }

    /// <summary>
    /// What a card or a random box gives is written in its ExtValue text. A unit that does not exist, or an option
    /// that is short of a number, is granted as nothing when the item is opened.
    /// </summary>
    private static void ItemContents(Checker check, TableSet t)
    {
        const int CardBox = 12;
        bool IsHero(int id) => IsOnlineHero(t, id);
        bool IsSoldier(int id) => IsOnlineSoldier(t, id);
        var pools = t.NewDrawPool.Rows.Select(group => group.PoolID).ToHashSet();
        static int[][]? Options(string text, int numbers)
        {
            var options = text.Split('|').Select(option => option.Split(';')).ToList();
            if (options.Any(option => option.Length != numbers || option.Any(part => !int.TryParse(part, out _))))
                return null;
            return [.. options.Select(option => option.Select(int.Parse).ToArray())];
        }
        check.Require<EntityData_ItemCfg>(
            "ExtValue",
            item =>
                (ItemType)item.Type switch
                {
                    ItemType.HeroCard => int.TryParse(item.ExtValue, out var hero) && IsHero(hero),
                    ItemType.SoldierCard => int.TryParse(item.ExtValue, out var soldier) && IsSoldier(soldier),
                    ItemType.HeroBox => Options(item.ExtValue, 3) is { } options
                        && options.All(option => IsHero(option[0]) && option[1] >= 1 && option[2] >= 1),
                    ItemType.SoldierBox => Options(item.ExtValue, 4) is { } options
                        && options.All(option =>
                            IsSoldier(option[0])
                            && option[1] >= 1
                            && option[2] is >= 1 and <= Ids.SoldierLevels
                            && option[3] >= 1
                        ),
                    _ => true,
                },
            "a card names an online unit; a hero box lists \"hero;count;weight\" and a soldier box "
                + "\"soldier;count;level;weight\" options of online units, joined by | with nothing trailing"
        );

        // A union chest draws from two pools; an unknown pool draws an empty unit.
        check.Require<EntityData_ItemCfg>(
            "ExtValue",
            item =>
                item.Type != CardBox
                || Options(item.ExtValue, 2) is [[var first, >= 1], [var second, >= 1]]
                    && pools.Contains(first)
                    && pools.Contains(second),
            "a card box names two draw pools and a count of cards from each: \"pool;count|pool;count\""
        );
    }

    /// <summary>Experience for a new hero, a box, each soldier level and each hero star and level, by quality.</summary>
    private static void PlayerExperience(Checker check, TableSet t)
    {
        (int Source, int Level)[] needed =
        [
            (0, 0),
            (0, 1),
            .. Enumerable.Range(1, Ids.SoldierLevels).Select(level => (1, level)),
            .. Enumerable.Range(1, Ids.HeroLevels).SelectMany(level => ((int, int)[])[(2, level), (3, level)]),
        ];
        var held = t.PlayerExp.Rows.Select(row => (row.SourceType, row.Level)).ToHashSet();
        var missing = needed.Where(key => !held.Contains(key)).ToList();
        check.Require<EntityData_PlayerExpCfg>(
            "SourceType",
            row => row.ID != t.PlayerExp.Rows.FirstOrDefault()?.ID || missing.Count == 0,
            $"no row gives experience for (source, level) {string.Join(" ", missing)}"
        );
        check.Require<EntityData_PlayerExpCfg>(
            "PlayerExp",
            row => row.PlayerExp.Count == Ids.Legendary,
            "needs an entry per quality"
        );
    }

    private static bool IsOnlineHero(TableSet t, int id) => t.Hero.GetDataByID(id) is { IsOnline: true };

    private static bool IsOnlineSoldier(TableSet t, int id) => t.Soldier.GetDataByID(id) is { IsOnline: true };
}
