/*
 * Checks that the deck position TeamConvoy.DeckOf works out from a shipped car's row matches,
 * within 1e-4, the SoldierParent node in both models which that row names.
 */
using RacketRoad.Art;
using RacketRoad.Fight.Convoy;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Art;

public sealed class CarDeckTests : RuntimeFixture
{
    /// <summary>A convoy built without views lays each car's deck by the table; a view put on it later must agree.</summary>
    [Fact]
    public void Every_team_cars_deck_in_the_table_lies_where_its_models_deck_lies()
    {
        // A row with an empty Model is left out together with its ModelEnemy; a row that stays
        // must name a findable model in both columns, or the test fails.
        var cars = ConfigManager.Shipped.Car.Rows.Where(car => car.Model.Length > 0).ToList();
        Assert.NotEmpty(cars);
        Assert.All(
            cars.SelectMany(car => new[] { (car, car.Model), (car, car.ModelEnemy) }),
            pair =>
            {
                var model = ArtCatalog.Shared.Find<Node>(pair.Item2);
                Assert.True(model is not null, $"There is no model '{pair.Item2}'.");
                var deck = model.Require<CarView>().SoldierParent!;
                Assert.True(
                    Vector3.Distance(TeamConvoy.DeckOf(pair.car), deck.LocalPosition) < 1e-4f,
                    $"Car {pair.car.ID} lays its deck at {TeamConvoy.DeckOf(pair.car)}; '{pair.Item2}' at {deck.LocalPosition}."
                );
            }
        );
    }
}
