using RacketRoad.Engine.Core;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Skills.Targeting;
using static System.FormattableString;

namespace RacketRoad.Fight.Skills.Reinforcements;

// How the passengers get into the battle.
internal sealed partial class SummonVehicle
{
    private const int JoinBlock = 1;
    private const int JoinBlockHeroSeat = JoinBlock + BoardSide.DeckCount;
    private const float LongestJoin = 8;

    private void TryToUnload()
    {
        if (hasTriedToUnload || !FightFlow.IsFighting)
            return;
        hasTriedToUnload = true;
        Log.Info("===生成完成===");
        if (!LinkSummonToBattle() && !TruckDecks.HasBaseCar(order.IsPlayer))
            VehiclseInfo();
    }

    /// <summary>Gives each group a free cell while there are any; false when there is none at all.</summary>
    private bool LinkSummonToBattle()
    {
        var cells = TruckDecks.CheckEmpty(order.IsPlayer).ToList();
        foreach (var (group, cell) in passengers.GroupBy(passenger => passenger.Grid).Zip(cells).ToList())
        {
            var slot = TruckDecks.BlockToMerge(cell.BlockGridId) + cell.BlockId * BoardSide.GridCount;
            var place = TruckDecks.PlaceOf(order.IsPlayer, cell.BlockGridId);
            foreach (var passenger in group)
            {
                passengers.Remove(passenger);
                var unit = order.Link(passenger, WhereIs(passenger), slot, cell.Car);
                Show.PassengerAlights(body, passenger.Number, unit);
                unit.ReplaceRotComp(Vec.Back);
                new BoardingRun(unit, place + passenger.FormPos).Start();
            }
        }
        return cells.Count > 0;
    }

    /// <summary>Takes the place of the hero who has moved up into the inner lane. Without one, the trip goes on.</summary>
    private void VehiclseInfo()
    {
        if (
            TargetUtil.GetCarEntityByStruct(order.IsPlayer, JoinBlock)
            is not { IsHeroTag: true, ViewParent: { } heroBlock }
        )
            return;
        ChangePos(JoinBlockHeroSeat, JoinBlock);
        heroBlock.VehicalComp.PosIdx = JoinBlockHeroSeat;

        var heroPiece = heroBlock.Body;
        Run(
            LongestJoin,
            () =>
            {
                if (Approach(heroPiece, JoinBlockHeroSeat) && Approach(body, JoinBlock))
                    drive.StopMethed();
                Show.ReinforcementMoves(body);
            },
            JoinConvoy
        );
    }

    /// <summary>Moves everyone on one block of the summoner's side to another, each keeping its cell and point.</summary>
    private void ChangePos(int tarPos, int orgPos)
    {
        try
        {
            foreach (var unit in FightHost.GetBlockList(order.IsPlayer).UnitsOn(orgPos, []))
                unit.ChangeToTargetBlock(order.IsPlayer, tarPos);
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentException)
        {
            // The vehicle still takes the seat; the report says who was left behind.
            Log.Error($"ChangePosError {failure.Message}");
            Show.Faulted(
                failure.StackTrace ?? "",
                Invariant($"ChangePosFrom{orgPos}to{tarPos}Error\n{failure.Message}")
            );
        }
    }

    private Vector3 AnchorOf(int block) =>
        TeamPos.Instance.GetTeamBattlePosByTeamId(block, isHero: false, order.IsPlayer);

    /// <summary>One step toward a block's anchor; true once the place is there.</summary>
    private bool Approach(Node place, int block)
    {
        var hasArrived = BoardingRun.Settle(place.Position, AnchorOf(block), out var next);
        place.Position = next;
        return hasArrived;
    }

    /// <summary>Takes the lost truck's place in the convoy, as a truck of the convoy's own.</summary>
    private void JoinConvoy()
    {
        var host = FightHost.Current;
        var at = AnchorOf(JoinBlock);
        var block = host.LinkBlock(
            at,
            Quaternion.Identity,
            order.IsPlayer,
            FightHost.BlockOfPosition(JoinBlock),
            isHero: false
        );
        var truck = host.LinkCar(
            at,
            Quaternion.Identity,
            (at + deck.LocalPosition, Quaternion.Identity, Vector3.One),
            block.Id,
            order.IsPlayer
        );
        Show.ReinforcementJoins(body, block, truck);
        // A group stays on the seat it came on, and an enemy's slots are drawn mirrored.
        foreach (var passenger in passengers)
        {
            var slot = order.IsPlayer ? passenger.Grid : TruckDecks.MergeSodToPos(passenger.Grid);
            var unit = order.Link(passenger, WhereIs(passenger), slot, truck);
            Show.PassengerAlights(body, passenger.Number, unit);
        }
        passengers.Clear();
        ReleaseConvoys();
        Show.ReinforcementGone(body);
        body.Destroy();
    }
}
