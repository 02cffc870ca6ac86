/*
 * Each Execute runs KeepFormation for the player's blocks and, if the enemy convoy keeps
 * formation, for the enemy's. CheckDestroy first rebuilds checkList, marks living blocks without a
 * car for destruction and advances hero drives; gap filling then reads and updates that list.
 * Moves are made by ChangePos, which renumbers a block and its units and gives the block a
 * LerpDestComp to glide on. Last, ToNewPos starts a drift for blocks with nothing else to do. Both
 * sides share checkList, so its content holds only within one side's pass.
 */
using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Skills.Targeting;

namespace RacketRoad.Fight.Ecs.Systems.Vehicles;

/// <summary>
/// Keeps each convoy in formation: drops blocks that have lost their car, closes the gaps, and lets
/// the rest drift. Position j + 2 lies behind j, and an even j lies beside j + 1.
/// </summary>
public sealed partial class VehicalSystem(Contexts contexts) : ISystem
{
    private const int Cols = FightConstants.BlockCols;
    private const float FillSpeed = 60;
    private const float SideFillSpeed = 15;
    private const float LongestPauseAhead = 2;
    private const float LongestPauseBack = 3;

    private readonly int fillFrontId = Animator.Hash("fillFront");
    private readonly int fillRightId = Animator.Hash("fillRight");
    private readonly int fillBackId = Animator.Hash("fillBack");
    private readonly Group<GameEntity> playerBlocks = contexts.Game.AllOf(
        GameMatcher.PlayerTag,
        GameMatcher.VehicalComp
    );
    private readonly Group<GameEntity> enemyBlocks = contexts.Game.AllOf(GameMatcher.EnemyTag, GameMatcher.VehicalComp);

    // The blocks of the side being handled, by position.
    private readonly GameEntity?[] checkList = new GameEntity?[BoardSide.BlockCount];
    private readonly List<GameEntity> changeList = [];

    private enum FillDirType
    {
        Forward,
        Right,
        Back,
    }

    /// <summary>Has the battle camera fit itself to the blocks that are on the road.</summary>
    public static void FrameBlocks() => FightWorld.Current.Show.BlocksChanged();

    public void Execute()
    {
        // Under any of these conditions the whole pass is skipped: no block is dropped, no gap
        // closes and no hero drive advances.
        if (FightFlow.Current.VehicalLock || !FightFlow.IsFighting || FightFlow.GetAddSoldierCount() > 0)
            return;

        KeepFormation(playerBlocks);
        if (FightConvoys.Current.EnemyConvoy.KeepsFormation)
            KeepFormation(enemyBlocks);
    }

    private static GameEntity? CarOf(GameEntity block) =>
        TargetUtil.GetCarEntityByStruct(block.IsPlayerTag, block.VehicalComp.PosIdx);

    /// <summary>
    /// The anchor follows from PosIdx, so a block's new position must be set before this is asked.
    /// </summary>
    private static Vector3 AnchorOf(GameEntity block) =>
        TeamPos.Instance.GetTeamBattlePosByTeamId(block.VehicalComp.PosIdx, block.IsHeroTag, block.IsPlayerTag);

    private static void PlayCarAnim(GameEntity block, int triggerId)
    {
        // The var pattern matches null too, so IsValid does the filtering.
        if (CarOf(block) is var car && car.IsValid())
            FightWorld.Current.Show.Triggered(car, triggerId);
    }

    private void KeepFormation(Group<GameEntity> blocks)
    {
        CheckDestroy(blocks);
        // Hero seats come first, and a pass that moved one leaves the ranks alone until the next
        // pass.
        if (!FillFromHeroSeats())
            CloseRanks();
        FrameBlocks();
        // ToNewPos skips blocks that already have a glide, so a fill started above is not cut off
        // by a drift.
        foreach (var block in blocks)
            ToNewPos(block);
    }

    private void CheckDestroy(Group<GameEntity> blocks)
    {
        Array.Clear(checkList);
        foreach (var block in blocks)
        {
            // A dead block is listed even without a car. A living one without a car is left out,
            // so its place counts as a gap in this same pass.
            if (block.IsDeadFlag || CarOf(block) is not null)
            {
                checkList[block.VehicalComp.PosIdx] = block;
                // May remove a finished ActSkillComp, which makes the hero idle in time for the
                // gap filling that follows.
                CheckSkillAct(block);
            }
            else
            {
                block.IsDestroyFlag = true;
            }
        }
    }

    private bool IsTaken(int position) => checkList[position].IsValid();

    private bool IsTruck(int position) => IsTaken(position) && !checkList[position]!.IsHeroTag;

    /// <summary>
    /// Trucks count too; IsIdleHero leaves them out.
    /// </summary>
    private bool IsIdle(int position) => IsTaken(position) && !checkList[position]!.HasActSkillComp;

    private bool IsIdleHero(int position) => IsIdle(position) && !IsTruck(position);

    /// <summary>A hero's vehicle takes the place of its lost truck.</summary>
    private bool FillFromHeroSeats()
    {
        // Indexed by deck, so it needs an entry for each of the DeckCount decks. The way picks
        // only the clip and the speed; the seat that fills deck d is d + DeckCount.
        ReadOnlySpan<FillDirType> ways = [FillDirType.Right, FillDirType.Back, FillDirType.Right, FillDirType.Forward];
        var hasMoved = false;
        for (var deck = 0; deck < BoardSide.DeckCount; deck++)
        {
            var seat = deck + BoardSide.DeckCount;
            if (!IsIdle(seat) || IsTaken(deck))
                continue;
            ChangePos(deck, seat, ways[deck]);
            hasMoved = true;
        }
        return hasMoved;
    }

    private void CloseRanks()
    {
        // Gaps are taken in rising order, so one move can open the next: once 3 has moved up to 1,
        // gap 3 can take an idle hero from 2 in the same sweep. Gap 0 with nothing behind it stays
        // open, as no block moves left.
        for (var gap = 0; gap < BoardSide.DeckCount; gap++)
        {
            if (IsTaken(gap))
                continue;

            if (gap < Cols && IsTaken(gap + Cols))
                FillGapAheadOfBlock(gap);
            else if (gap % Cols == 1)
                FillGapFromBeside(gap);
        }
    }

    /// <summary>A truck behind a gap stays put. A hero moves up, unless a truck beside the gap can take it.</summary>
    private void FillGapAheadOfBlock(int gap)
    {
        if (!IsIdleHero(gap + Cols))
            return;

        // With gap 1, a hero at 3 and a truck at 0, the truck moves to 1 and the hero stays behind
        // it.
        if (gap % Cols == 1 && IsTruck(gap - 1))
            ChangePos(gap, gap - 1, FillDirType.Right);
        else
            ChangePos(gap, gap + Cols, FillDirType.Forward);
    }

    private void FillGapFromBeside(int gap)
    {
        // CloseRanks calls this for odd gaps, so the position beside is at least 0.
        var beside = gap - 1;
        if (IsIdleHero(beside))
        {
            ChangePos(gap, beside, FillDirType.Right);
        }
        else if (gap < Cols && IsTruck(beside))
        {
            // The front truck brings along whatever drives behind it.
            ChangePos(gap, beside, FillDirType.Right);
            // Position gap + Cols is not taken here, as CloseRanks sends a front gap this way only
            // when nothing is behind it.
            if (IsTaken(beside + Cols))
                ChangePos(gap + Cols, beside + Cols, FillDirType.Right);
        }
    }

    /// <summary>
    /// Callers make sure that orgPos is taken and tarPos is not, since the target's slot is
    /// overwritten. The list changes at once, so later gap checks in the pass see the move. An
    /// exception is reported and the pass goes on; steps already done stay done.
    /// </summary>
    private void ChangePos(int tarPos, int orgPos, FillDirType type)
    {
        try
        {
            var block = checkList[orgPos]!;
            (checkList[tarPos], checkList[orgPos]) = (block, null);
            foreach (var unit in FightHost.GetBlockList(block.IsPlayerTag).UnitsOn(orgPos, changeList))
                unit.ChangeToTargetBlock(block.IsPlayerTag, tarPos);
            LerpToDest(block, tarPos, type);
        }
        catch (Exception exception)
        {
            FightWorld.Current.Show.Faulted(
                exception.StackTrace ?? "",
                $"ChangePosFrom{orgPos}to{tarPos}Error\n{exception.Message}"
            );
        }
    }

    private void LerpToDest(GameEntity block, int posIdx, FillDirType type)
    {
        // Must come first: AnchorOf and CarOf, used below, both look up by PosIdx.
        block.VehicalComp.PosIdx = posIdx;
        var speed = type == FillDirType.Right ? SideFillSpeed : FillSpeed;
        // Replaces a drift that may still be under way.
        block.ReplaceLerpDestComp(block.Position, AnchorOf(block), speed);
        PlayFillCarAnim(block, type);
    }

    private void PlayFillCarAnim(GameEntity block, FillDirType type) =>
        PlayCarAnim(
            block,
            type switch
            {
                FillDirType.Forward => fillFrontId,
                FillDirType.Right => fillRightId,
                _ => fillBackId,
            }
        );

    /// <summary>An idle block creeps a little ahead of its anchor and falls back to it, by turns.</summary>
    private static void ToNewPos(GameEntity block)
    {
        if (block.HasLerpDestComp || !block.IsPlaced || block.HasActSkillComp || !block.CheckTimer(TimerFlag.Drift))
            return;

        var (position, anchor) = (block.Body.Position, AnchorOf(block));
        // A block at or behind its anchor aims 0.5 to 1 past it; one ahead aims at the anchor
        // itself. With the anchor at Z 10, a block at 10 goes to 10.7, say, then back to 10, then
        // ahead again.
        var goesAhead = anchor.Z >= position.Z;
        var lead = goesAhead ? FightRng.Range(0.5f, 1f) : 0;
        block.AddLerpDestComp(position, anchor + lead * Vec.Forward, FightRng.Range(0.3f, 0.8f));
        // The pause runs alongside the glide, and the next drift waits until both are over.
        block.ResetTimer(TimerFlag.Drift, FightRng.Range(0f, goesAhead ? LongestPauseAhead : LongestPauseBack));
    }
}
