using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Merge;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Convoy;

/// <summary>What marks the board out on the convoy: slot frames, a truck's place, the place of a locked truck, and a captive's cage.</summary>
internal static class BoardMarks
{
    /// <summary>The ground that a truck takes up.</summary>
    private static readonly Vector2 TruckPlace = new(9.5f, 22);

    /// <summary>The ground of one soldier slot, between the slot offsets of the truck's deck.</summary>
    private static readonly Vector2 SlotPlace = new(4.2f, 4.28f);

    /// <summary>The mat that a slot shows on the deck.</summary>
    public static readonly Vector2 SlotMat = MergeKuangController.MatSize;

    /// <summary>The colour of a slot's mat, which a level halo tints.</summary>
    public static readonly Color Mat = Color.Hex(0xE4D5B4);

    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(MergeKuangController.SlotTemplate, () => Marks(SlotPlace, matted: true));
        catalog.AddTemplate(MergeKuangController.SeatTemplate, () => Marks(new Vector2(7, 11), matted: false));
        catalog.AddTemplate(LockPlane.Template, LockedPlace);
        catalog.AddTemplate(Team.LiftTemplate, () => TruckMark(Team.LiftTemplate, Lime));
        catalog.AddTemplate(Team.TargetTemplate, () => TruckMark(Team.TargetTemplate, Gold));
        catalog.AddTemplate("Cage", CagedSeat);
    }

    /// <param name="matted">A soldier slot lies on a mat of its own; a hero's seat is only outlined on the road.</param>
    private static Node Marks(Vector2 size, bool matted)
    {
        var root = new Node("marks");
        var inner = size - new Vector2(0.3f);
        // Shown on the deck whenever the board is up, so that a crowded truck still shows where one squad's place
        // ends and the next begins; the level halo and the marks of a drag light up over it.
        var place = inner - new Vector2(0.2f);
        var edge = Frame(Cream, place, 0.14f);
        var slot = matted ? edge.At(0, 0.01f, 0) + Tile(Mat, place.X, place.Y) : edge;
        root.AddPart("slot", slot.ToMesh(), Vec.Up * 0.03f, ShadowMode.None);
        root.Add(
            new MergeKuangController
            {
                Size = size,
                OutRing = Mark(Frame(White, inner, 0.16f), 0.1f),
                InRing = Mark(Tile(White, 1.5f, 0.4f) + Tile(White, 0.4f, 1.5f), 0.1f),
                CanMergeTips = Mark(Frame(Gold, inner, 0.4f) + Tile(Brass, inner.X, inner.Y).At(0, -0.03f, 0), 0.16f),
                SelectTips = Mark(Frame(Lime, inner, 0.45f), 0.22f),
            }
        );
        return root;

        Node Mark(Solid shape, float height)
        {
            var mark = root.AddPart("mark", shape.Glowing().ToMesh(), Vec.Up * height, ShadowMode.None);
            mark.SetActive(false);
            return mark;
        }
    }

    private static Node TruckMark(string name, Color color)
    {
        var mark = new Node(name);
        mark.AddPart("frame", Frame(color, TruckPlace, 0.5f).Glowing().ToMesh(), Vec.Up * 0.15f, ShadowMode.None);
        return mark;
    }

    private static Node LockedPlace()
    {
        var size = TruckPlace;
        var corner = (Tile(Cream, 0.45f, 3).At(0, 0, -1.28f) + Tile(Cream, 3, 0.45f).At(-1.28f, 0, 0)).At(
            size.X / 2,
            0,
            size.Y / 2
        );
        var place = new Node(LockPlane.Template);
        place.AddPart("outline", corner.Mirrored().Around(2).ToMesh(), Vec.Up * 0.2f, ShadowMode.None);
        place.AddPart("padlock", Padlock().Turned(x: 40).ToMesh(), Vec.Up * 2);
        place.Add(new BoxCollider { Center = Vec.Up * 0.5f, Size = new(size.X, 1, size.Y) });
        place.Add<LockPlane>();
        return place;
    }

    private static Solid Padlock()
    {
        var shackle =
            Box(Chrome, 0.5f, 1.7f, 0.5f, 0.15f).At(0.9f, 1.8f, 0).Mirrored()
            + Box(Chrome, 2.3f, 0.5f, 0.5f, 0.15f).At(0, 2.5f, 0);
        return Box(Gold, 3.4f, 2.6f, 1.1f, 0.3f) + Box(Ink, 0.45f, 1.1f, 1.2f) + shackle;
    }

    /// <summary>The cage of a captive hero, with a padlock that says he can be freed.</summary>
    private static Node CagedSeat()
    {
        var cage = new Node("Cage").AddMesh(Cage().At(0, 2, -1).ToMesh()).Node;
        cage.AddPart("UnLock", Padlock().Scaled(0.5f).ToMesh(), new Vector3(0, 4.5f, -3.45f));
        return cage;
    }

    private static Solid Cage() =>
        Box(Steel, 0.2f, 5.6f, 0.2f).At(2.1f, 2.8f, 0).Around(10)
        + Taper(Gunmetal, (4.6f, 4.6f), (2.4f, 2.4f), 0.8f, 0.1f).At(0, 5.6f, 0)
        + Box(Gunmetal, 4.6f, 0.3f, 4.6f, 0.1f);
}
