/*
 * Tests what the pieces on the deck show while they are rebuilt, dragged or hidden, by driving the
 * board's controllers directly or by holding a pointer down over the slots. State is read in the
 * middle of a gesture as well as after it, so the order of presses, waits and releases matters.
 * Figures, stars, bars and frames are counted in the node tree, not judged from a picture.
 */
using RacketRoad.Engine.Widgets.Pointers;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Bag;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Battle.Merge;

public sealed class SlotPieceTests
{
    private const int Gunslinger = 1001;

    [Fact]
    public void A_slot_rebuilt_before_its_models_arrive_shows_only_the_last_squad_and_holds_the_board_till_then()
    {
        using var game = TestGame.AtArrange([(Gunslinger, 1)]);
        var piece = TeamController.Instance.TeamDic[0].Soldiers[1];
        var (large, small) = (SoldierData.Soldier(Gunslinger, 9), SoldierData.Soldier(Gunslinger, 2));
        // The two squads must differ in figures, or the count at the end couldn't tell the last
        // squad from the first.
        Assert.True(SoldierMerge.FigureCount(large) > SoldierMerge.FigureCount(small));

        piece.UpdateSoldier(1, large);
        // Asked for while the models of the first squad are still loading; dragging stays barred
        // until the queue has emptied.
        piece.UpdateSoldier(1, small);
        Assert.False(MergeController.Instance.CanDrag);
        game.Wait(1);

        Assert.Equal(0, SpawnQueue.Instance.LoadCount);
        Assert.True(MergeController.Instance.CanDrag);
        var shown = piece.Model.GetAllInChildren<PlayerView>();
        Assert.Equal(SoldierMerge.FigureCount(small), shown.Count);
        // Equal counts mean that nothing but the figures of the last squad hangs under the model,
        // neither leftovers nor placeholders.
        Assert.Equal(shown.Count, piece.Model.ChildCount);
    }

    /// <summary>
    /// Levels up to 4 are drawn as that many stars; from 5 on there are no stars and the number is
    /// written instead.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(4, 4, false)]
    [InlineData(5, 0, true)]
    [InlineData(9, 0, true)]
    public void The_tag_of_a_dragged_soldier_counts_low_levels_in_stars_and_writes_high_ones(
        int level,
        int stars,
        bool written
    )
    {
        using var game = TestGame.AtArrange([(Gunslinger, level)]);
        game.Press(TestGame.Slot(0));
        // A second press without a release moves the held pointer, so the squad is in the air over
        // slot 2 while its tag is read.
        game.Press(TestGame.Slot(2));
        var tag = UILoadManager.Instance.GetPanel<UIHeadInfo>()!.Node;
        Assert.Equal(stars, tag.Descendants().Count(node => node.Name == "Star"));
        Assert.Equal(written, tag.FindDeep("HighLevel")!.ActiveInHierarchy);
        if (written)
            game.ExpectText($"{level}");
        game.Release(TestGame.Slot(2));
    }

    [Fact]
    public void An_aid_shelf_puts_its_frames_away_shows_no_halo_of_the_board_and_counts_its_men()
    {
        using var game = TestGame.AtArrange([(Gunslinger, 3)]);
        var shelf = ShelfController.Create(MergeController.Instance.Node, isPlayer: true);
        shelf.Init(1, isPlayer: true);
        game.Wait(0.5f);

        Assert.False(shelf.MergeKuangParent.ActiveSelf);
        Assert.All(shelf.MergeKuang, frame => Assert.True(frame.IsAid && frame.Place.Uid == 0));
        // Indices run on from truck to truck, four to each, so truck 1 starts at 4.
        Assert.Equal([4, 5, 6, 7], shelf.MergeKuang.Select(frame => frame.Index));
        Assert.Equal(0, shelf.GetAidCount());

        var squad = SoldierData.Soldier(Gunslinger, 3);
        shelf.Soldiers[0].UpdateSoldier(-1, squad);
        shelf.Soldiers[2].UpdateSoldier(-1, squad);
        // Two of the four slots are filled with the same squad; the empty ones add nothing to the
        // count.
        Assert.Equal(2 * SoldierMerge.FigureCount(squad), shelf.GetAidCount());
    }

    [Fact]
    public void A_hero_carried_over_the_bag_leaves_his_bar_behind_and_gets_it_back_over_the_board()
    {
        using var game = TestGame.AtArrange(
            [(Gunslinger, 1), (Gunslinger, 2)],
            prepare: hub =>
            {
                // The hero is added to the collection first, because seating him on truck 0 takes
                // the uid he gets there.
                var hero = hub.GetLockHeroList()[0].SoldierId;
                hub.AddHeroData(SoldierData.Hero(hero, 1));
                hub.UpUnit(hub.GetHeroUid(hero), 0, SoldierType.Hero);
            }
        );
        game.Tap("UIBattleArrange/BtnBag");
        game.WaitFor<UIBagLayer>();
        game.Wait(1.5f);
        var bars = UILoadManager.Instance.GetPanel<UIHeroInfoLayer>()!.Node;
        var seat = TestGame.OnScreen(TeamPos.Instance.GetTeamHeroTransform(0, isPlayer: true).Position + Vec.Up * 3);
        var bag = game.Find("UIBagLayer/SoldierGrid")!.ScreenRect.Center;
        // Counted with the bag open and the hero in his seat, as the base for the counts below.
        var shown = bars.GetAllInChildren<HpBar>().Count;

        game.Press(seat);
        game.Press(bag);
        // The hero is still held here; his bar goes while he is over the bag and returns before he
        // is let go.
        Assert.Equal(shown - 1, bars.GetAllInChildren<HpBar>().Count);
        game.Press(seat);
        Assert.Equal(shown, bars.GetAllInChildren<HpBar>().Count);
        game.Release(seat);
        Assert.Equal(shown, bars.GetAllInChildren<HpBar>().Count);
    }

    [Fact]
    public void Soldier_frames_hide_truck_by_truck_and_all_while_a_truck_like_piece_is_dragged()
    {
        using var game = TestGame.AtArrange([(Gunslinger, 1)]);
        game.Wait(2); // a newly opened truck drives up first, with the board's marks hidden
        var board = MergeController.Instance;
        // Inactive frames are included because an All over a list that lacked the hidden ones
        // could pass without testing them.
        var slots = board
            .Node.GetAllInChildren<MergeKuangController>(includeInactive: true)
            .Where(frame => !frame.Kind.IsHero);
        bool Shown(int truck) =>
            slots
                .Where(frame => frame.Index / GameDataMgr.GridCount == truck)
                .All(frame => frame.Node.ActiveInHierarchy);

        board.HideMegeKuang(1);
        Assert.Equal((true, false), (Shown(0), Shown(1)));
        board.ShowMegeKuang(1);
        Assert.True(Shown(1));

        var piece = TeamMerge.Create(board.Node);
        // Pressing the piece is enough to hide the frames of both trucks, without any movement;
        // the release brings them back.
        piece.OnPress(new PointerEvent());
        Assert.Equal((false, false), (Shown(0), Shown(1)));
        piece.OnRelease(new PointerEvent());
        Assert.Equal((true, true), (Shown(0), Shown(1)));
    }
}
