using RacketRoad.Art;
using RacketRoad.Art.Convoy;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Art;

public sealed class CarriageShapesTests : RuntimeFixture
{
    /// <summary>The fight builds the carriages by the table and the views draw them by the art: the two must not drift apart.</summary>
    [Fact]
    public void The_fights_carriage_table_is_the_arts_as_it_stands()
    {
        var art = CarriageShapesFromArt.FromArt(ArtCatalog.Shared);
        Assert.True(
            art.Format() == CarriageShapes.Shipped.Format(),
            "The carriages of the art have changed: write the table anew with ./playtest carriages content/clips/carriages.csv."
        );
        // Both trains bring a coach and a locomotive; the snow train's coach carries its loot and its empties.
        Assert.Equal(
            CarriageShapes.Shipped.Of(false, CarriageModel.Coach),
            CarriageShapes.Shipped.Of(false, CarriageModel.Cargo)
        );
    }

    [Fact]
    public void A_table_reads_back_as_it_was_written_and_names_a_broken_row()
    {
        var table = new CarriageShapes()
            .Set(
                true,
                CarriageModel.Cargo,
                new CarriageShape(new(0, 1, 2), new(0, 3.45f, -1.5f), 1.25f, new(0.5f, 0, 0))
            )
            .Set(false, CarriageModel.Coach, new CarriageShape(default, new(0, 3.45f, 0), 1, default));
        var text = table.Format();
        var read = CarriageShapes.Parse(text);
        Assert.Equal(text, read.Format());
        Assert.Equal(
            new CarriageShape(new(0, 1, 2), new(0, 3.45f, -1.5f), 1.25f, new(0.5f, 0, 0)),
            read.Of(true, CarriageModel.Cargo)
        );
        Assert.Throws<InvalidOperationException>(() => read.Of(true, CarriageModel.Coach));

        var broken = Assert.Throws<FormatException>(() => CarriageShapes.Parse(text.Replace("0 3.45 -1.5", "0 3.45")));
        Assert.Contains("carriages.csv:2", broken.Message);
    }
}
