/*
 * Builds the frames and lock planes of all trucks in Init, then keeps them hidden until
 * UpdateMergeKuangState shows those that fit the unlocked trucks. During a unit drag,
 * BeginUnitDrag puts up the marks, MoveHeroInfo follows the pointer and EndUnitDrag clears them
 * through an event that Init listens to. Dragging a whole truck takes another path: the
 * DetectionTeam methods find the truck under the point and swap the two squads. Both paths read
 * and change the army through Hub, and frames look up their unit there whenever they refresh.
 */
using RacketRoad.Engine.Loading;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Merge.Purchase;
using RacketRoad.Game.Battle.Merge.Upgrades;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Preview;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>The board before a fight: its frames, whether anything may be dragged, and the marks during a drag.</summary>
public sealed partial class MergeController : MonoSingleton<MergeController>
{
    private const float FrameLift = 0.5f;
    /// <summary>
    /// Half the extent of a truck's place in X and Z, measured from its anchor, so the whole place
    /// is 11.5 by 26.
    /// </summary>
    private static readonly Vector2 TruckReach = new(5.75f, 13);

    /// <summary>
    /// While one of these is showing, CanDrag is false. BoardHolders can add further panels.
    /// </summary>
    private static readonly Type[] PanelsThatHoldTheBoard =
    [
        typeof(UIDrawCard),
        typeof(UIDrawCardLucky),
        typeof(UIDrawCardSection),
        typeof(UIPreviewEnemyLayer),
        typeof(UICommonTips),
        typeof(UISoldierUpGrade),
        typeof(UISoldierUpGradeShow),
        typeof(UISoldierLevelUpShow),
    ];

    private readonly List<MergeKuangController> frames = [];
    private readonly List<LockPlane> locks = [];
    /// <summary>
    /// Holds the soldier frames only, so they can be hidden together while seats and locks stay.
    /// Null until Init has run.
    /// </summary>
    private Node soldierParent = null!;

    /// <summary>
    /// A drag needs the formation stage, an empty spawn queue and no open panel that holds the
    /// board.
    /// </summary>
    public bool CanDrag =>
        StageManager.Instance.State == StageState.Formation
        && SpawnQueue.Instance.LoadCount == 0
        && !PanelsThatHoldTheBoard.Any(IsShowing)
        && !BoardHolders.Instance.Panels.Any(HoldsBoard);

    private static GameDataMgr Hub => GameDataMgr.Instance;

    private static bool IsShowing(Type panel) => UILoadManager.Instance.GetPanel(panel) is { IsShowing: true };

    /// <summary>
    /// A showing panel holds the board by default; only one that implements IBoardHolder can
    /// decline, by returning false.
    /// </summary>
    private static bool HoldsBoard(Type panel) =>
        UILoadManager.Instance.GetPanel(panel) is { IsShowing: true } shown
        && shown is not IBoardHolder { HoldsBoard: false };

    /// <summary>
    /// Null when there is no such panel, which is why callers use it with a null check.
    /// </summary>
    private static UIHeadInfo? Tag => UILoadManager.Instance.GetPanel<UIHeadInfo>();

    /// <summary>
    /// Must run once, before the other methods: a second call would append another set of frames
    /// and locks and listen again.
    /// </summary>
    public void Init()
    {
        soldierParent = Node.AddChild("SoldierParent");
        for (var truck = 0; truck < GameDataMgr.TrunkCount; truck++)
        {
            AddFrame(
                truck,
                SoldierType.Hero,
                TeamPos.Instance.GetTeamHeroTransform(truck, isPlayer: true).Position + Vec.Up * 0.2f
            );
            // Slots are numbered straight through the trucks. With eight to a truck, truck 2 owns
            // slots 16 to 23, and dividing a slot by GridCount gives its truck back.
            for (var slot = truck * GameDataMgr.GridCount; slot < (truck + 1) * GameDataMgr.GridCount; slot++)
                AddFrame(slot, SoldierType.Soldier, TeamPos.Instance.GetGridPosById(slot) + Vec.Up * FrameLift);
            var place = Assets.Instantiate(LockPlane.Template, Node)!.Require<LockPlane>();
            place.SetTexts(truck);
            place.Node.Position = AnchorOf(truck);
            locks.Add(place);
        }
        // Stays hidden until UpdateMergeKuangState, and is hidden again by a cut scene or a change
        // of the top layer.
        Node.SetActive(false);
        ListenerType.DeleteEffect.Listen(this, RefreshFrames);
        ListenerType.DeleteEffectEndDrag.Listen(
            this,
            isSoldier => RefreshFrames(isSoldier ? SoldierType.Soldier : SoldierType.Hero)
        );
        ListenerType.UpdateTeamHero.Listen(this, RefreshFrames);
        ListenerType.OpenBagLayer.Listen(this, RefreshFrames);
        ListenerType.CloseBagLayer.Listen(this, RefreshFrames);
        ListenerType.StartCutScene.Listen(this, () => Node.SetActive(false));
        ListenerType.OnTopLayerChangeTo.Listen(this, () => Node.SetActive(false));
        ListenerType.OnPaidMergeAsked.Listen(this, SoldierUpGrade);
    }

    /// <summary>Shows the frames of the unlocked trucks, and locks in the places of the others.</summary>
    public void UpdateMergeKuangState()
    {
        Node.SetActive(true);
        // A seat's index is already its truck, while a slot's must be divided: slot 19 belongs to
        // truck 2.
        foreach (var frame in frames)
            frame.Node.SetActive(
                !Hub.PlatformData.IsLock(frame.Kind.IsHero ? frame.Index : frame.Index / GameDataMgr.GridCount)
            );
        locks.ForEach(place => place.Node.SetActive(Hub.PlatformData.IsLock(place.TeamId)));
        RefreshFrames();
    }

    public void UpdateMegeKuangParentState(bool state) => soldierParent.SetActive(state);

    /// <summary>Hides the eight soldier frames of one truck.</summary>
    public void HideMegeKuang(int teamId) => ShowTruckFrames(teamId, false);

    /// <summary>Shows the eight soldier frames of one truck again.</summary>
    public void ShowMegeKuang(int teamId) => ShowTruckFrames(teamId, true);

    /// <summary>Called around a truck drag. The lock planes keep their look throughout, so there is nothing to do.</summary>
    public void UpdateLockPlaneState(bool state) { }

    public void BeginUnitDrag(GridInfo dragged)
    {
        // Marks only places of the dragged unit's own sort, seats for a hero and slots for a
        // soldier.
        foreach (var frame in frames.Where(frame => frame.Kind.IsHero == dragged.Data.IsHero))
            frame.ShowDragMarks(dragged);
        if (!dragged.Data.IsHero)
            ListenerType.OnShowMergTips.Fire(dragged.Uid);
        Tag?.InitData(dragged.Data);
    }

    /// <param name="position">Of the dragged unit; null while it is over the bag.</param>
    public void MoveHeroInfo(SoldierType kind, Vector3? position)
    {
        Tag?.MoveTo(position);
        // Over the bag there is no frame, so the loop below switches off every selection mark.
        // Setting all frames each time also clears the one just left.
        var under = position is { } point ? FrameAt(point, kind) : null;
        frames.ForEach(frame => frame.SelectTips.SetActive(frame == under));
    }

    public void EndUnitDrag(SoldierType kind)
    {
        // Comes back through the listener set in Init, which refreshes only the frames of this
        // kind. True stands for soldiers.
        ListenerType.DeleteEffectEndDrag.Fire(!kind.IsHero);
        Tag?.MoveTo(null);
        if (!kind.IsHero)
            ListenerType.OnCloseMergTips.Fire();
    }

    /// <summary>The truck that a dragged one would swap with glides toward the gap; the others glide home.</summary>
    public void DetectionTeamMergKuangPlayEffect(int teamId, Vector3 position)
    {
        // Over its own place the dragged truck is the target itself, so no other truck matches and
        // all of them glide home.
        var target = TruckAt(position);
        foreach (var (id, truck) in TeamController.Instance.TeamDic.Where(entry => entry.Key != teamId))
        {
            truck.ChangeTeamEffects(Team.TruckReplaced, state: id == target, openOtherEffect: true);
            // Each call covers a share of the distance left, so the glide needs repeated calls: a
            // target 10 away moves 3, then 2.1.
            truck.Node.Position =
                id == target
                    ? Vec.Lerp(truck.Node.Position, AnchorOf(teamId), 0.3f)
                    : Vec.Lerp(truck.Node.Position, AnchorOf(id), 0.5f);
        }
    }

    /// <summary>Swaps with the truck let go over, which lands; let go anywhere else, the dragged truck lands.</summary>
    public void DetectionTeamMergKuang(int teamId, Vector3 position)
    {
        // Outside every truck's place the target falls back to the truck itself, which leads to
        // the plain landing below.
        var target = TruckAt(position) ?? teamId;
        if (target != teamId)
        {
            ExchangeTeamSoldier(teamId, target);
            return;
        }
        var truck = TeamController.Instance.TeamDic[teamId];
        truck.ChangeTeamEffects(Team.TruckToGround, state: true, openOtherEffect: true);
        truck.TeamCarFallAnim();
    }

    public void ExchangeTeamSoldier(int oldTeamId, int newTeamId)
    {
        if (oldTeamId == newTeamId)
            return;
        // The swap is written only through this reference, so it relies on Soldiers handing out
        // the live slots, not a copy.
        var slots = Hub.PlatformData.Soldiers;
        for (var slot = 0; slot < GameDataMgr.GridCount; slot++)
        {
            // Slots trade places with the same position on the other truck: for trucks 0 and 2,
            // position 3 swaps slots 3 and 19.
            var (a, b) = (oldTeamId * GameDataMgr.GridCount + slot, newTeamId * GameDataMgr.GridCount + slot);
            (slots[a], slots[b]) = (slots[b], slots[a]);
        }
        Hub.SaveMergeData();
        var landing = TeamController.Instance.TeamDic[newTeamId];
        landing.ChangeTeamEffects(Team.TruckToGround, state: true, openOtherEffect: true);
        ListenerType.UpdateTeamSoldier.Fire(null);
        landing.TeamCarFallAnim();
        Guide.MarkTrucksSwapped();
    }

    private static Vector3 AnchorOf(int truck) => TeamPos.Instance.GetTeamPosTransform(truck, isPlayer: true).Position;

    /// <summary>
    /// The keys are cast to int? so that no match gives null; a plain int would give 0, which is a
    /// truck's number. The edges of the reach count as inside, and height is ignored.
    /// </summary>
    private static int? TruckAt(Vector3 point) =>
        TeamController
            .Instance.TeamDic.Keys.Cast<int?>()
            .FirstOrDefault(id =>
                Vector2.LessThanOrEqualAll(Vector2.Abs((point - AnchorOf(id!.Value)).XZ()), TruckReach)
            );

    /// <summary>
    /// Hidden frames never contain a point, so places of locked trucks cannot be hit. Where frames
    /// overlap the nearest centre wins; with none, the result is null.
    /// </summary>
    private MergeKuangController? FrameAt(Vector3 point, SoldierType kind) =>
        frames
            .Where(frame => frame.Kind.IsHero == kind.IsHero && frame.Contains(point))
            .MinBy(frame => Vector3.DistanceSquared(frame.Node.Position, point));

    /// <summary>
    /// A seat hangs directly on the board's node and a slot on soldierParent, which must exist by
    /// now. The index is a truck for a seat and a board-wide slot for a soldier.
    /// </summary>
    private void AddFrame(int index, SoldierType kind, Vector3 position)
    {
        var template = kind.IsHero ? MergeKuangController.SeatTemplate : MergeKuangController.SlotTemplate;
        var frame = Assets.Instantiate(template, kind.IsHero ? Node : soldierParent)!.Require<MergeKuangController>();
        (frame.Index, frame.Kind, frame.Node.Position) = (index, kind, position);
        frames.Add(frame);
    }

    private void ShowTruckFrames(int teamId, bool show)
    {
        // The truck's seat is left alone.
        foreach (
            var frame in frames.Where(frame => !frame.Kind.IsHero && frame.Index / GameDataMgr.GridCount == teamId)
        )
            frame.Node.SetActive(show);
    }

    private void RefreshFrames() => frames.ForEach(frame => frame.UpdateEffectBySoldier());

    /// <summary>Clears the marks of a drag on the places of that kind.</summary>
    private void RefreshFrames(SoldierType kind)
    {
        foreach (var frame in frames.Where(frame => frame.Kind == kind))
            frame.UpdateEffectBySoldier();
    }
}
