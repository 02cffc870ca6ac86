using RacketRoad.Engine.Loading;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>A shelf of aid soldiers beside the board. Its frames are the board's frames; nothing can be dropped on it.</summary>
public sealed class ShelfController : Component
{
    private const float FrameSpacing = 4.5f;

    /// <summary>The shelf's number.</summary>
    public int AidGridId { get; private set; }

    public bool IsPlayer { get; private set; }

    public required Node SoldierParent { get; init; }

    /// <summary>Holds the shelf's frames.</summary>
    public required Node MergeKuangParent { get; init; }

    public required IReadOnlyList<MergeKuangController> MergeKuang { get; init; }

    public required IReadOnlyList<SoldierMerge> Soldiers { get; init; }

    /// <summary>A shelf with a frame and an empty soldier piece on each of its places.</summary>
    public static ShelfController Create(Node parent, bool isPlayer)
    {
        var root = parent.AddChild(nameof(ShelfController));
        var (soldierParent, frameParent) = (root.AddChild(nameof(SoldierParent)), root.AddChild(nameof(MergeKuang)));
        var places = Enumerable.Range(0, GameDataMgr.AidGridCount).Select(place => Vec.Right * (place * FrameSpacing));
        List<MergeKuangController> frames = [];
        List<SoldierMerge> soldiers = [];
        foreach (var place in places)
        {
            var frame = Assets.Instantiate(MergeKuangController.SlotTemplate, frameParent)!;
            frame.LocalPosition = place;
            frames.Add(frame.Require<MergeKuangController>());
            var soldier = SoldierMerge.Create(soldierParent, isPlayer);
            soldier.Node.LocalPosition = place;
            soldiers.Add(soldier);
        }
        return root.Add(
            new ShelfController
            {
                SoldierParent = soldierParent,
                MergeKuangParent = frameParent,
                MergeKuang = frames,
                Soldiers = soldiers,
            }
        );
    }

    public void Init(int aidGridId, bool isPlayer)
    {
        (AidGridId, IsPlayer) = (aidGridId, isPlayer);
        InitAidMergeKuang();
    }

    /// <summary>Numbers the frames across all shelves and puts them away.</summary>
    public void InitAidMergeKuang()
    {
        foreach (var (place, frame) in MergeKuang.Index())
        {
            frame.InitAidSoldierData(place + AidGridId * GameDataMgr.AidGridCount);
            if (IsPlayer)
                frame.Updatehalotips(true);
        }
        MergeKuangParent.SetActive(false);
    }

    /// <summary>The men of all the shelf's soldiers.</summary>
    public int GetAidCount() => Soldiers.Sum(soldier => soldier.Count);
}
