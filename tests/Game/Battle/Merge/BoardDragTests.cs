/*
 * Drives the arrange board with simulated presses, drags and releases, and checks both what is
 * drawn and what the player's data holds. Soldiers sit in one flat array with eight slots to a
 * truck, so slots 0 to 7 belong to the first truck and 8 to 15 to the second. Dragging from a slot
 * moves a group, dragging a truck's cab swaps whole trucks, and cards in the bag need a long press
 * before they lift.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Physics;
using RacketRoad.Engine.Storage;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Merge.Cards;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Bag;
using RacketRoad.Game.Features.Tutorial.Demos;

namespace RacketRoad.Tests.Game.Battle.Merge;

public sealed class BoardDragTests
{
    private const int Gunslinger = 1001;
    private const int Brawler = 1002;
    private const float LongPress = 0.3f;

    [Fact]
    public void Unequal_groups_change_places_and_a_drop_off_the_board_changes_nothing()
    {
        using var game = TestGame.AtArrange([(Gunslinger, 3), (Brawler, 2)]);
        game.Drag(TestGame.Slot(0), TestGame.Slot(1));
        Assert.Equal([(Brawler, 2), (Gunslinger, 3)], game.Board);
        // The saved slots must change along with the drawn pieces: slot 0 now leads to the other
        // unit.
        Assert.Equal(Brawler, game.Hub.GetSoldier(game.Hub.PlatformData.Soldiers[0]).SoldierId);

        // Off the window altogether, and dropped on its own slot: back where it was.
        game.Drag(TestGame.Slot(0), new Vector2(-400, -300));
        game.Drag(TestGame.Slot(1), TestGame.Slot(1));
        Assert.Equal([(Brawler, 2), (Gunslinger, 3)], game.Board);
        // Counts owned units as well as placed ones, so a drag that lost or doubled a unit would
        // show here.
        Assert.Equal(2, game.Hub.GetAllGetUnits().Count(unit => !unit.Value.IsHero));
        Assert.True(MergeController.Instance.CanDrag);
    }

    [Fact]
    public void The_piece_follows_the_pointer_in_the_frame_it_moves()
    {
        using var game = TestGame.AtArrange([(Gunslinger, 3)]);
        var piece = TeamController.Instance.TeamDic[0].Soldiers[0];
        var start = piece.Node.Position;
        game.Press(TestGame.Slot(0));
        // A second press without a release moves the held pointer, so the piece must already have
        // followed when it is read, with no wait between.
        game.Press(TestGame.Slot(3));
        Assert.True(piece.IsDragging);
        var moved = piece.Node.Position - start;
        var wanted = TeamPos.Instance.GetGridPosById(3) - TeamPos.Instance.GetGridPosById(0);
        // Only the ground plane is compared, so a change in the piece's height while dragged does
        // not matter.
        Assert.InRange(Vector2.Distance(moved.XZ(), wanted.XZ()), 0, 0.5f);
        game.Release(TestGame.Slot(3));
        Assert.Equal(start, piece.Node.Position);
    }

    [Fact]
    public void Trucks_swap_their_eight_slots_and_keep_their_heroes()
    {
        using var game = TestGame.AtArrange(
            [(Gunslinger, 3), (Brawler, 2)],
            prepare: hub =>
            {
                var hero = hub.GetLockHeroList()[0].SoldierId;
                hub.AddHeroData(SoldierData.Hero(hero, 1));
                hub.UpUnit(hub.GetHeroUid(hero), 0, SoldierType.Hero);
            }
        );
        // The second truck drives up the first time that it is open.
        game.Wait(2);
        var heroes = game.Hub.PlatformData.Heroes.ToList();
        var soldiers = game.Hub.PlatformData.Soldiers.ToList();

        var trucks = TeamController.Instance.TeamDic;
        // The truck that would swap glides toward the lifted one, so its cab is aimed at where it stood.
        var (from, to) = (Cab(0), Cab(1));
        game.Press(from);
        // Eight small moves carry the pointer from cab to cab, the last landing exactly on the
        // target since 8 / 8 is 1.
        for (var frame = 1; frame <= 8; frame++)
            game.Press(Vector2.Lerp(from, to, frame / 8f));
        Assert.True(IsLit(trucks[1], Team.TruckReplaced));
        game.Release(to);
        // On release the mark for the truck to be replaced goes out and the ground mark lights,
        // both checked before any wait.
        Assert.Equal((true, false), (IsLit(trucks[1], Team.TruckToGround), IsLit(trucks[1], Team.TruckReplaced)));
        game.Wait(1);

        var now = game.Hub.PlatformData.Soldiers;
        // Whole blocks of eight change places, empty slots included and order kept. The heroes'
        // array must stay as it was, so a hero remains with its truck's position while the
        // soldiers move.
        Assert.Equal(soldiers[..8], now[8..16]);
        Assert.Equal(soldiers[8..16], now[..8]);
        Assert.Equal(heroes, game.Hub.PlatformData.Heroes);
        Assert.Equal(1, Settings.GetInt(UIGuideChangeCar.Flag));

        // Let go over nothing: the truck only goes back.
        game.Drag(Cab(1), OnScreenOffBoard());
        Assert.Equal(soldiers[..8], game.Hub.PlatformData.Soldiers[8..16]);
    }

    [Fact]
    public void The_last_soldier_stays_on_the_board_and_a_second_may_go_to_the_bag()
    {
        using var game = TestGame.AtArrange([(Gunslinger, 2)]);
        OpenBag(game);
        game.Drag(TestGame.Slot(0), Bag(game));
        // Refused with a message, since taking the only soldier off would leave the board empty.
        game.ExpectText(Loc.Get("Uihelp/LastSoldier"));
        Assert.Equal([(Gunslinger, 2)], game.Board);

        // The new soldier lands on the board, so the same drag is now allowed and leaves the
        // Brawler alone there. Both units are still owned afterwards.
        game.Hub.AddSoldierById(Brawler, 1);
        game.Wait(1);
        game.Drag(TestGame.Slot(0), Bag(game));
        Assert.Equal([(Brawler, 1)], game.Board);
        Assert.Equal(2, game.Hub.GetAllGetUnits().Count(unit => !unit.Value.IsHero));
    }

    [Fact]
    public void A_card_tapped_while_the_trucks_are_full_says_how_to_make_room()
    {
        using var game = TestGame.AtHome(
            30,
            hub =>
            {
                // FullConvoy returns an action, which is called here on the hub. It fills the
                // trucks with level 2 units, so the level 1 unit added next stays in the bag and
                // can be found by its level.
                TestGame.FullConvoy(level: 2)(hub);
                hub.AddSoldierById(Gunslinger, 1, nowShow: false);
            }
        );
        game.ToBoard();
        var board = game.Board;
        OpenBag(game);
        game.Tap(Cards().Single(card => card.CardData.Level == 1).Node);

        game.ExpectText(Loc.Get("UIBagLayer/TrucksFull"));
        Assert.Equal(board, game.Board);
    }

    [Fact]
    public void A_quick_drag_in_the_bag_scrolls_it_and_lifts_nothing()
    {
        using var game = TestGame.AtArrange(
            [(Gunslinger, 3)],
            prepare: hub =>
            {
                // Gives four Brawlers of each level from 1 to 6. Slots 1 to 31 are then emptied,
                // so all but the unit in slot 0 are in the bag, which has enough cards to scroll.
                for (var i = 0; i < 24; i++)
                    hub.AddSoldierById(Brawler, 1 + i % 6, nowShow: false);
                foreach (var slot in Enumerable.Range(1, 31))
                    hub.PlatformData.Soldiers[slot] = 0;
            }
        );
        OpenBag(game);
        var first = Cards()[0];
        var before = first.Node.ScreenRect.Center;
        var board = game.Board;

        game.Drag(before, before + new Vector2(0, 300));
        game.Wait(0.5f);
        Assert.NotEqual(before, first.Node.ScreenRect.Center);
        Assert.Equal(board, game.Board);
        // A lifted card shows as a node named clone, so finding none proves that the quick drag
        // picked nothing up.
        Assert.DoesNotContain(UiRoot.Instance.Node.GetAllInChildren<SoldierCard>(), card => card.Node.Name == "clone");

        // Held past the lift, the same card goes onto the board.
        var grid = game.Find("UIBagLayer/SoldierGrid")!.ScreenRect;
        // The scroll may have carried the first card out of view, so one whose centre still lies
        // within the grid is taken.
        var card = Cards().First(card => grid.Contains(card.Node.ScreenRect.Center));
        game.Drag(card.Node.ScreenRect.Center, TestGame.Slot(9), LongPress);
        Assert.Equal(2, game.Board.Count);
    }

    private static void OpenBag(TestGame game)
    {
        game.Tap("UIBattleArrange/BtnBag");
        game.WaitFor<UIBagLayer>();
        game.Wait(1.5f);
    }

    private static List<SoldierCard> Cards() =>
        [
            .. UiRoot
                .Instance.Node.GetAllInChildren<SoldierCard>()
                .Where(card => !card.CardData.IsHero && card.Node.ActiveInHierarchy),
        ];

    private static Vector2 Bag(TestGame game) => game.Find("UIBagLayer/SoldierGrid")!.ScreenRect.Center;

    private static bool IsLit(Team truck, int mark) => truck.TeamEffects[mark].ActiveSelf;

    /// <summary>
    /// Projects the centre of the truck's collider to the screen at the moment of the call. A truck
    /// in motion makes an earlier result stale, so read it before the drag begins.
    /// </summary>
    private static Vector2 Cab(int truck)
    {
        var team = TeamController.Instance.TeamDic[truck];
        return TestGame.OnScreen(team.Node.TransformPoint(team.Node.Get<BoxCollider>()!.Center));
    }

    /// <summary>
    /// Lies within the window, unlike the negative point used for soldiers, so it tests a drop on
    /// nothing rather than one outside the screen.
    /// </summary>
    private static Vector2 OnScreenOffBoard() => new(540, 1700);
}
