using System.Globalization;
using System.Text;
using nietras.SeparatedValues;

namespace RacketRoad.Fight.Convoy.Train;

/// <summary>
/// Where the parts of each carriage lie on its block, taken from the art: for each train and model, its car, the deck
/// on which its riders stand and the middle of the slots that its guards take. The fight builds a carriage from
/// these, with or without a look, so that it stands the same on a server. The shipped table is checked against the
/// art by a test, and written anew by the playtest's "carriages" command.
/// </summary>
public sealed class CarriageShapes
{
    private const string ResourceName = "carriages.csv";
    private const string Header = "train,model,car,deck,deck_scale,grid";
    private const string Number = "0.#####";

    private static readonly Lazy<CarriageShapes> ShippedTable = new(LoadShipped);

    private readonly SortedDictionary<(string Train, CarriageModel Model), CarriageShape> shapes = [];

    /// <summary>The table built into the library.</summary>
    public static CarriageShapes Shipped => ShippedTable.Value;

    public int Count => shapes.Count;

    /// <summary>The name of a train in the table.</summary>
    public static string TrainName(bool armored) => armored ? "armoured" : "snow";

    /// <summary>Where that model of that train lays its parts; a model that the train lacks is its coach.</summary>
    public CarriageShape Of(bool armored, CarriageModel model) =>
        shapes.TryGetValue((TrainName(armored), model), out var shape) ? shape
        : shapes.TryGetValue((TrainName(armored), CarriageModel.Coach), out var coach) ? coach
        : throw new InvalidOperationException($"No carriage of the {TrainName(armored)} train is in {ResourceName}.");

    public CarriageShapes Set(bool armored, CarriageModel model, CarriageShape shape)
    {
        shapes[(TrainName(armored), model)] = shape;
        return this;
    }

    public string Format()
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var ((train, model), shape) in shapes)
        {
            text.Append(
                    CultureInfo.InvariantCulture,
                    $"{train},{model},{Point(shape.Car)},{Point(shape.Deck)},{Num(shape.DeckScale)},{Point(shape.Grid)}"
                )
                .Append('\n');
        }
        return text.ToString();

        static string Point(Vector3 point) => $"{Num(point.X)} {Num(point.Y)} {Num(point.Z)}";

        static string Num(float value) => value.ToString(Number, CultureInfo.InvariantCulture);
    }

    public static CarriageShapes Parse(string csv)
    {
        var table = new CarriageShapes();
        using var reader = Sep.New(',').Reader().FromText(csv);
        foreach (var row in reader)
        {
            var place = $"{ResourceName}:{row.LineNumberFrom}";
            var train = row["train"].ToString();
            if (train != TrainName(true) && train != TrainName(false))
                throw new FormatException($"{place}: \"{train}\" is no train.");
            if (!Enum.TryParse<CarriageModel>(row["model"].ToString(), out var model))
                throw new FormatException($"{place}: \"{row["model"]}\" is no carriage model.");
            table.shapes[(train, model)] = new CarriageShape(
                ParsePoint(row["car"].ToString(), place),
                ParsePoint(row["deck"].ToString(), place),
                ParseNumber(row["deck_scale"].ToString(), place),
                ParsePoint(row["grid"].ToString(), place)
            );
        }
        return table;
    }

    private static CarriageShapes LoadShipped()
    {
        using var stream =
            typeof(CarriageShapes).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The fight library carries no {ResourceName}.");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    private static Vector3 ParsePoint(string text, string place) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var x, var y, var z]
            ? new Vector3(ParseNumber(x, place), ParseNumber(y, place), ParseNumber(z, place))
            : throw new FormatException($"{place}: \"{text}\" is no point such as 0 3.45 0.");

    private static float ParseNumber(string text, string place) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"{place}: \"{text}\" is no number.");
}

/// <summary>Where a carriage's parts lie, from the middle of its block.</summary>
/// <param name="Car">The car that carries the model.</param>
/// <param name="Deck">The deck on which its riders stand, as the model lays it.</param>
/// <param name="DeckScale">How large the deck is in the world.</param>
/// <param name="Grid">The origin of the slots that the guards and the cargo's containers take.</param>
public readonly record struct CarriageShape(Vector3 Car, Vector3 Deck, float DeckScale, Vector3 Grid);
