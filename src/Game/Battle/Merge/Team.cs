using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Physics;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Bag;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>One truck of a convoy with its eight slots. On the board it can be dragged by its cab.</summary>
public sealed class Team : BaseDragModel
{
    /// <summary>Of <see cref="TeamEffects"/>: the place under a lifted truck, where it would land.</summary>
    public const int TruckMove = 0;

    /// <summary>Of <see cref="TeamEffects"/>: dust thrown up by a truck that has just been set down in a swap.</summary>
    public const int TruckToGround = 1;

    /// <summary>Of <see cref="TeamEffects"/>: the truck that the lifted one would swap with.</summary>
    public const int TruckReplaced = 2;

    public const string LiftTemplate = "truck_lift";
    public const string TargetTemplate = "truck_target";

    private const float CheerSeconds = 1;
    private const string DustTemplate = "effect_smoke_puff";

    /// <summary>Where the wheels meet the road, for the dust of a landing.</summary>
    private static readonly Vector3[] Wheels = [new(-3.6f, 0, 8), new(3.6f, 0, 8), new(-3.6f, 0, -8), new(3.6f, 0, -8)];

    private static readonly Vector3 CabCentre = new(0, 3, 9.8f);
    private static readonly Vector3 CabSize = new(9, 5, 6.6f);

    private readonly List<SoldierMerge> soldiers = [];
    private readonly List<Node> teamEffects = [];
    private PlatFormData? board;
    private DelayedCall? cheer;

    private Team()
        : base(liftHeight: 5, restHeight: 0) { }

    public int TeamId { get; private set; } = -1;

    public bool IsPlayer { get; private set; }

    /// <summary>Null on an empty block, which a summon fills.</summary>
    public CarView? CarView { get; private set; }

    public IReadOnlyList<SoldierMerge> Soldiers => soldiers;

    /// <summary>The marks of a player's truck on the board, by <see cref="TruckMove"/>, <see cref="TruckToGround"/> and <see cref="TruckReplaced"/>.</summary>
    public IReadOnlyList<Node> TeamEffects => teamEffects;

    public int UnitCount => soldiers.Sum(slot => slot.Count);

    /// <summary>An empty block at the origin of its side's convoy.</summary>
    public static Team Create(bool isPlayer)
    {
        var root = new Node(nameof(Team));
        root.Add<View>();
        var team = root.Add(new Team { IsPlayer = isPlayer });
        team.Assemble(new BoxCollider { Center = CabCentre, Size = CabSize });
        root.SetParent(TeamController.Instance.ParentOf(isPlayer));
        return team;
    }

    /// <summary>Where a slot's middle lies on a car of that row, as the player's trucks lay them out.</summary>
    public static Vector3 SlotPosition(int slot, int carId = PlatFormData.DefaultCarId) =>
        TeamConvoy.SlotPlace(carId, slot, isPlayer: true);

    public void InitTeam(int teamId, PlatFormData platData)
    {
        (TeamId, board) = (teamId, platData);
        Node.Position = TeamPos.Instance.GetTeamPosTransform(teamId, IsPlayer).Position;
        var car = EntityData_CarCfgMgr.Instance[PlatFormData.DefaultCarId];
        CarView = Assets.Instantiate(IsPlayer ? car.Model : car.ModelEnemy, Model)!.Require<CarView>();
        CarView.ShowTail(true);
        Grip.Enabled = IsPlayer && !platData.IsLock(1);

        for (var slot = 0; slot < GameDataMgr.GridCount; slot++)
        {
            var piece = SoldierMerge.Create(Model, IsPlayer);
            piece.Node.LocalPosition = TeamConvoy.SlotPlace(PlatFormData.DefaultCarId, slot, IsPlayer);
            soldiers.Add(piece);
        }
        UpdateSoldier(null);
        if (!IsPlayer)
            return;
        AddEffects();
        ListenerType.UpdateTeamSoldier.Listen(this, UpdateSoldier);
        ListenerType.StartSoldierCheered.Listen(this, SoldierCheer);
    }

    /// <summary>Shows the truck that the fight built for this one: its block, its car and the squads of its slots.</summary>
    public void Show(BuiltTruck built)
    {
        GameManager.Show(built.Block, Node.Require<View>());
        GameManager.Show(built.Car, CarView);
        foreach (var squad in built.Squads)
            soldiers[squad.Slot].Show(squad.Men);
    }

    /// <summary>Sets one mark; with <paramref name="openOtherEffect"/> the others go.</summary>
    public void ChangeTeamEffects(int effectId, bool state, bool openOtherEffect)
    {
        foreach (var (index, effect) in teamEffects.Index())
        {
            if (index == effectId)
            {
                if (effect.ActiveSelf != state)
                    effect.SetActive(state);
            }
            else if (openOtherEffect)
                effect.SetActive(false);
        }
    }

    /// <summary>Drops the truck onto the road, as at the end of a swap.</summary>
    public void TeamCarFallAnim() => CarView?.TeamDragEnd();

    public void RecycleTeam()
    {
        soldiers.ForEach(slot => slot.ClearCurrModel());
        Node.Destroy();
    }

    /// <summary>Begins a drag that the tutorial plays in the player's stead.</summary>
    public void PickUp() => OnBeginDrag();

    /// <summary>Ends that drag where the truck is now.</summary>
    public void PutDown() => OnEndDrag(dropped: true);

    protected override void OnBeginDrag()
    {
        ChangeTeamEffects(TruckMove, state: true, openOtherEffect: true);
        Board.UpdateMegeKuangParentState(false);
        Board.UpdateLockPlaneState(true);
        AudioMgr.Instance.PlaySound(Sounds.TruckLift);
    }

    protected override void OnDrag()
    {
        Board.DetectionTeamMergKuangPlayEffect(TeamId, Node.Position);
        if (BagScreen.Shown?.Covers(Input.PointerPosition) == true)
            Drop();
    }

    protected override void OnEndDrag(bool dropped)
    {
        Board.UpdateMegeKuangParentState(true);
        Board.UpdateLockPlaneState(false);
        if (dropped)
            Board.DetectionTeamMergKuang(TeamId, Node.Position);
        ChangeTeamEffects(TruckMove, state: false, openOtherEffect: false);
        foreach (var (id, truck) in TeamController.Instance.TeamDic)
            truck.Node.Position = TeamPos.Instance.GetTeamPosTransform(id, isPlayer: true).Position;
        AudioMgr.Instance.PlaySound(Sounds.TruckDown);
    }

    private void AddEffects()
    {
        var dust = Node.AddChild("Dust");
        foreach (var wheel in Wheels)
            Assets.Instantiate(DustTemplate, dust)!.LocalPosition = wheel;
        foreach (
            var effect in (Node[])
                [Assets.Instantiate(LiftTemplate, Node)!, dust, Assets.Instantiate(TargetTemplate, Node)!]
        )
        {
            effect.SetActive(false);
            teamEffects.Add(effect);
        }
    }

    /// <param name="slotIndex">A slot of the whole board, or null for all of them.</param>
    private void UpdateSoldier(int? slotIndex)
    {
        var units = board!.GetSoldiers(TeamId);
        for (var slot = 0; slot < soldiers.Count; slot++)
        {
            var index = TeamId * GameDataMgr.GridCount + slot;
            if ((slotIndex ?? index) == index)
                soldiers[slot].UpdateSoldier(index, units[slot]);
        }
        if (IsPlayer)
            ListenerType.DeleteEffectEndDrag.Fire(true);
    }

    private void SoldierCheer(int teamId)
    {
        if (teamId != TeamId)
            return;
        soldiers.ForEach(slot => slot.Play("Win"));
        cheer?.Cancel();
        cheer = Invoke(() => soldiers.ForEach(slot => slot.Play("Idle")), CheerSeconds);
    }
}
