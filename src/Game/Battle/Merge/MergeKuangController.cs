using RacketRoad.Engine.Loading;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Bag;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>The marks on one slot or seat of the board, and the level halo of the soldier who stands there.</summary>
public sealed class MergeKuangController : Component
{
    public const string SlotTemplate = "merge_kuang";
    public const string SeatTemplate = "merge_seat";

    /// <summary>
    /// The mat that a soldier slot shows on the deck: its place between the slot offsets less a strip of deck, so
    /// that neighbours stand apart.
    /// </summary>
    public static readonly Vector2 MatSize = new(3.7f, 3.78f);

    private const int MinHaloLevel = LevelColors.FirstHalo;
    private const int SingleHalos = 30000;
    private const int SquadHalos = 31000;

    private Node? halo;
    private int haloId;

    /// <summary>Its extent on the ground.</summary>
    public required Vector2 Size { get; init; }

    /// <summary>Shown on every place that the dragged unit could go to.</summary>
    public required Node OutRing { get; init; }

    /// <summary>Shown on those that are free.</summary>
    public required Node InRing { get; init; }

    public required Node CanMergeTips { get; init; }

    /// <summary>Shown on the one under the dragged unit.</summary>
    public required Node SelectTips { get; init; }

    public int Index { get; set; }

    public SoldierType Kind { get; set; }

    /// <summary>A frame of an aid shelf. It stands for no place of the board, so it holds no unit.</summary>
    public bool IsAid { get; private set; }

    public GridInfo Place => IsAid ? default : GridInfo.OnBoard(Index, Kind);

    public bool Contains(Vector3 point)
    {
        var distance = Vector2.Abs((point - Node.Position).XZ());
        return Node.ActiveSelf && distance.X <= Size.X / 2 && distance.Y <= Size.Y / 2;
    }

    public void ShowDragMarks(GridInfo dragged)
    {
        OutRing.SetActive(true);
        InRing.SetActive(Place.Uid == 0);
        CanMergeTips.SetActive(dragged.Data.Level < ConstValue.SoldierMaxLevel && dragged.Matches(Place));
        halo?.SetActive(dragged.Index != Index);
    }

    /// <summary>Makes it a frame of an aid shelf, with no marks.</summary>
    /// <param name="aidId">The frame's number among all shelves.</param>
    public void InitAidSoldierData(int aidId)
    {
        (Kind, IsAid, Index, Enabled) = (SoldierType.Soldier, true, aidId, true);
        DeleteAllEffect();
    }

    public void DeleteAllEffect()
    {
        OutRing.SetActive(false);
        CanMergeTips.SetActive(false);
        InRing.SetActive(false);
        Updatehalotips(false);
        SelectTips.SetActive(false);
    }

    /// <summary>Shows the level halo of what stands here, or hides it.</summary>
    public void Updatehalotips(bool state)
    {
        if (state)
            UpdateHalo(Place.Data);
        else
            halo?.SetActive(false);
    }

    /// <summary>Clears the marks of a drag and shows what stands here now.</summary>
    public void UpdateEffectBySoldier()
    {
        OutRing.SetActive(Kind.IsHero && Place.Uid == 0 && BagScreen.Shown is not null);
        InRing.SetActive(OutRing.ActiveSelf);
        CanMergeTips.SetActive(false);
        SelectTips.SetActive(false);
        UpdateHalo(Place.Data);
    }

    private void UpdateHalo(SoldierData unit)
    {
        var wanted =
            Kind.IsHero || unit.Level < MinHaloLevel
                ? 0
                : unit.Level + (SoldierMerge.FigureCount(unit) == 1 ? SingleHalos : SquadHalos);
        if (wanted != haloId)
        {
            halo?.Destroy();
            haloId = wanted;
            halo = wanted == 0 ? null : Assets.Instantiate(EntityData_EffectCfgMgr.Instance[wanted].Path, Node);
        }
        halo?.SetActive(true);
    }
}
