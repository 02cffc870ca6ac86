/*
 * Looks up each train's carriage template in the catalog and turns the nodes it built into a table
 * keyed by train and carriage model. The measures come from the art itself, so moving a car or
 * deck there changes the table too.
 */
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Views;

namespace RacketRoad.Art.Convoy;

/// <summary>Reads where each carriage of both trains lays its car, its deck and its guards' slots, as the art builds them.</summary>
public static class CarriageShapesFromArt
{
    public static CarriageShapes FromArt(AssetCatalog catalog)
    {
        var table = new CarriageShapes();
        foreach (
            var (name, armored) in (ReadOnlySpan<(string, bool)>)
                [(nameof(TeamSnow), false), (nameof(TeamArmored), true)]
        )
        {
            var root =
                catalog.Find<Node>(name) ?? throw new InvalidOperationException($"The art has no carriage {name}.");
            var carriage = root.Require<TeamSnow>();
            var look = (CarriageLook)carriage.Look;
            foreach (var model in Enum.GetValues<CarriageModel>())
            {
                // A model for which this train has no car gets no entry.
                if (look.ModelOf(model) is not { } car)
                    continue;
                var deck = car.SoldierParent!;
                // Measured relative to the root, so the root's own place and scale drop out. One
                // number, from X, stands for the deck's scale, so the deck must be scaled evenly.
                table.Set(
                    armored,
                    model,
                    new CarriageShape(
                        root.InverseTransformPoint(car.Node.Position),
                        root.InverseTransformPoint(deck.Position),
                        deck.WorldScale.X / root.WorldScale.X,
                        root.InverseTransformPoint(carriage.GridContainer.Position)
                    )
                );
            }
        }
        return table;
    }
}
