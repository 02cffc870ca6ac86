/*
 * Turns a content folder into a checked Workbook, the one object that the steps read from and add
 * to. Compile reads the sheets, checks the design, derives rows from it and then checks the
 * complete tables. ThrowIfFaulty stands between these stages, so a stage can gather many problems
 * while the next one starts only from content without reported faults.
 */
using RacketRoad.ContentBuild.Checks;
using RacketRoad.ContentBuild.Rules;

namespace RacketRoad.ContentBuild;

/// <summary>Reads the written sheets, adds the rows that follow from the design's curves, and checks the whole.</summary>
public static class ContentCompiler
{
    /// <exception cref="ContentException">The content has problems.</exception>
    public static Workbook Compile(string contentFolder)
    {
        var workbook = new Workbook();
        workbook.ReadFolder(
            Path.Combine(contentFolder, "tables"),
            TableSet.Empty.Blocks.Select(sheet => (sheet.Sheet, sheet.RowType))
        );
        workbook.ReadFolder(Path.Combine(contentFolder, "design"), GameDesign.Sheets);
        workbook.ThrowIfFaulty();

        // GameDesign reads the workbook as it is constructed, so both folders must be loaded by
        // now.
        var design = new GameDesign(workbook);
        DesignChecks.Run(new Checker(workbook), design);
        NameChecks.Run(workbook, contentFolder, GameDesign.Sheets.Select(sheet => sheet.RowType));
        workbook.ThrowIfFaulty();

        Derive(workbook, design);
        workbook.ThrowIfFaulty();

        var checker = new Checker(workbook);
        // Called after Derive, so that the checks below cover derived rows as well as written
        // ones.
        var tables = workbook.ToTables();
        ReferenceChecks.Run(checker, tables);
        CodeChecks.Run(checker, tables);
        UnitChecks.Run(checker, tables);
        RosterChecks.Run(checker, tables);
        EconomyChecks.Run(checker, tables);
        ArenaChecks.Run(checker, tables);
        WorldBossChecks.Run(checker, tables);
        UnionShopChecks.Run(checker, tables);
        NameChecks.Run(workbook, contentFolder, tables.Blocks.Select(sheet => sheet.RowType));
        workbook.ThrowIfFaulty();
        return workbook;
    }

    /// <summary>
    /// The rule sets share one Campaign and one Convoys, so stages and the endless loop are
    /// measured against the same army and line-ups.
    /// </summary>
    private static void Derive(Workbook workbook, GameDesign design)
    {
        var campaign = new Campaign(design);
        var convoys = new Convoys(design);
        new UnitRules(design).AddTo(workbook);
        new SkillTipRules(design).AddTo(workbook);
        new DrawRules(design).AddTo(workbook);
        new StageRules(design, campaign, convoys).AddTo(workbook);
        new EndlessRules(design, campaign, convoys).AddTo(workbook);
        new RaidRules(design, campaign).AddTo(workbook);
        new ProgressRules(design, campaign).AddTo(workbook);
    }
}
