/*
 * Holds the shipped clip table to the clips of the art, to the order of cues within an attack, and
 * to its own text format. The first test compares formatted text, the second reads only the
 * shipped table, and the third sends a small table of its own through Format and Parse.
 */
using RacketRoad.Art;
using RacketRoad.Art.Figures;
using RacketRoad.Fight.Clips;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Art;

public sealed class ClipTableTests : RuntimeFixture
{
    /// <summary>The fight times blows by the table and the views show them by the art: the two must not drift apart.</summary>
    [Fact]
    public void The_fights_clip_table_is_the_arts_as_it_stands()
    {
        var tables = TableSet.Current;
        // FromArt runs with the shipped tables current on this thread. The earlier set goes back
        // before the assertion, so a mismatch does not leave the shipped one current.
        TableSet.Current = ConfigManager.Shipped;
        var art = FightClips.FromArt(ArtCatalog.Shared).Format();
        TableSet.Current = tables;
        Assert.True(
            art == ClipTable.Shipped.Format(),
            "The clips of the art have changed: write the table anew with ./playtest clips content/clips/clips.csv."
        );
    }

    [Fact]
    public void Every_fighter_lands_its_attack_before_it_ends_and_every_soldier_falls_for_a_while()
    {
        var table = ClipTable.Shipped;
        var fighters = table.Models.Where(model => table.Of(model, "attack1").Length > 0).ToList();
        Assert.Contains("player_gunslinger", fighters);
        Assert.Contains("enemy_crook", fighters);
        Assert.All(
            fighters,
            model =>
            {
                // The clips are joined in order, so a blow in the first and an end in the second
                // still count. A missing cue gives -1, which fails either hit >= 0 or end > hit.
                var marks = table.Of(model, "attack1").SelectMany(clip => clip.Marks).ToList();
                var (hit, end) = (
                    marks.FindIndex(m => m.Cue == ClipCue.Dmg),
                    marks.FindIndex(m => m.Cue == ClipCue.End)
                );
                Assert.True(hit >= 0 && end > hit, $"{model} has no blow before its attack ends.");
                if (model.StartsWith("player_") || model.StartsWith("enemy_") || model.EndsWith("_enemy"))
                    Assert.True(table.Of(model, "die") is [{ Length: > 0 }], $"{model} does not fall.");
            }
        );
    }

    [Fact]
    public void A_table_reads_back_as_it_was_written_and_names_a_broken_row()
    {
        var table = new ClipTable()
            .Set(
                "runner",
                "skill1",
                new ClipTiming("leap", 0.4f, false, [new(0.1f, ClipCue.Start)]),
                new ClipTiming("land", 0.7f, false, [new(0.13333f, ClipCue.Dmg), new(0.6f, ClipCue.End)])
            )
            .Set("runner", "die", new ClipTiming("fall", 1.1f, true, []));
        var text = table.Format();
        var read = ClipTable.Parse(text);
        Assert.Equal(text, read.Format());
        // The capitals make sure that the lookup ignores the case of a model's name.
        Assert.Equal(table.Of("RUNNER", "skill1"), read.Of("runner", "skill1"));
        Assert.Empty(read.Of("runner", "attack1"));

        var broken = Assert.Throws<FormatException>(() => ClipTable.Parse(text.Replace("Dmg@0.13333", "Hit@0.1")));
        Assert.Contains("clips.csv:4", broken.Message);
    }
}
