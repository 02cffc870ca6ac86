namespace RacketRoad.Fight.Ecs;

// The entity's own place in the fight. The rules move the body; a view only copies it when it draws, so that a
// fight plays the same with its views, without them, or on a server that has none.
public sealed partial class GameEntity
{
    private const string DeckName = "Deck";

    private Node? body;
    private Node? deck;

    // The turn that the last level look direction gave. Most units face the same way step after step.
    private (Vector3 Level, Quaternion Turn)? facing;

    /// <summary>Whether the rules move this entity's <see cref="Body"/>, and its view follows it.</summary>
    public bool IsPlaced { get; private set; }

    /// <summary>Where the entity stands, turns and how large it is, in the fight's own tree of places.</summary>
    public Node Body => body ??= new Node(nameof(Body));

    /// <summary>A car's deck, where its riders stand: a place on the car, as the model sets it out.</summary>
    public Node Deck => deck ??= Body.AddChild(DeckName);

    /// <summary>
    /// Starts the body afresh on the fight's stage at a pose in the world. What still hung on it from an earlier life
    /// of the entity falls off, so that a reused car does not carry the riders of the last battle.
    /// </summary>
    public Node Place(Node stage, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        ReleaseBody(stage);
        var place = Body;
        place.SetParent(stage);
        place.LocalPosition = position;
        place.LocalRotation = rotation;
        place.LocalScale = scale;
        IsPlaced = true;
        return place;
    }

    /// <summary>Lays the deck where the model's deck lies, in the world.</summary>
    public void LayDeck(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var place = Deck;
        place.Position = position;
        place.Rotation = rotation;
        var carScale = Body.WorldScale;
        place.LocalScale = new Vector3(scale.X / carScale.X, scale.Y / carScale.Y, scale.Z / carScale.Z);
    }

    /// <summary>Turns the body upright to look along <paramref name="level"/>, worked out again only when it changes.</summary>
    public void Face(Vector3 level)
    {
        if (facing is not { } known || !SameBits(level, known.Level))
            facing = known = (level, Rotations.Look(level));
        Body.Rotation = known.Turn;

        // Bit for bit: a signed zero turns the other way round.
        static bool SameBits(Vector3 a, Vector3 b) =>
            BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
            && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
            && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);
    }

    /// <summary>Hangs the body on another's, keeping where it stands in the world.</summary>
    public void HangBody(Node on) => Body.SetParent(on, keepWorld: true);

    /// <summary>
    /// Takes the body off the fight as the entity ends: whoever still stands on it is put down on the stage where they
    /// stand, and its own place is forgotten.
    /// </summary>
    public void ReleaseBody(Node stage)
    {
        IsPlaced = false;
        if (body is null)
            return;
        DropRiders(body, stage);
        if (deck is not null)
            DropRiders(deck, stage);
        body.SetParent(stage);
        body.ResetLocalPose();
        if (deck is not null)
        {
            deck.SetParent(body);
            deck.ResetLocalPose();
        }
    }

    private void DropRiders(Node from, Node stage)
    {
        for (var index = from.ChildCount - 1; index >= 0; index--)
        {
            var rider = from[index];
            if (rider != deck)
                rider.SetParent(stage, keepWorld: true);
        }
    }
}
