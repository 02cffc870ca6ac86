/*
 * Tests unit cards in the open bag: tapping, lifting by a long press, dragging to the board and
 * merging card on card. Each test starts with one level 2 unit on the board and two equal ones in
 * the bag, which the constructor opens.
 */
using RacketRoad.Engine.Graphics;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Merge.Cards;
using RacketRoad.Game.Features.Heroes.Bag;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Merge;

public sealed class BagCardTests : IDisposable
{
    private const int Gunslinger = 1001;
    private const float LongPress = 0.3f;

    private readonly TestGame game = TestGame.AtArrange(
        [(Gunslinger, 2), (Gunslinger, 2), (Gunslinger, 2)],
        prepare: hub =>
        {
            hub.SoldierMergeEffect = new() { [Gunslinger] = 8 };
            // Slots 1 and 2 are sent to the bag, so slot 0 keeps the only unit on the board.
            hub.DownUnit(hub.PlatformData.Soldiers[1]);
            hub.DownUnit(hub.PlatformData.Soldiers[2]);
        }
    );

    public BagCardTests()
    {
        game.Tap("UIBattleArrange/BtnBag");
        game.WaitFor<UIBagLayer>();
        game.Wait(1.5f);
    }

    /// <summary>
    /// Searched anew at each read, so an index may name another card once one has been placed or
    /// merged.
    /// </summary>
    private static List<SoldierCard> Cards =>
        [.. UiRoot.Instance.Node.GetAllInChildren<SoldierCard>().Where(card => !card.CardData.IsHero)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_portraits_that_the_bag_shows_are_among_those_made_ahead_as_the_game_loads()
    {
        var shown = UiRoot
            .Instance.Node.GetAllInChildren<Image>()
            .Where(image => image.SpriteName is { } name && Sprite.Find(name)?.Texture is Portrait)
            .Select(image => image.SpriteName!)
            .ToHashSet();

        // An empty set is a subset of any other, so without this check the next one could pass
        // having looked at nothing.
        Assert.NotEmpty(shown);
        Assert.Subset(GameMain.PortraitsAhead().ToHashSet(), shown);
    }

    [Fact]
    public void A_tap_places_the_unit_and_a_long_press_does_not()
    {
        game.Press(Card(0));
        game.Wait(LongPress);
        Assert.Equal(3, Cards.Count);
        game.Release(Card(0));
        Assert.Single(game.Board);

        game.Tap(Card(0));
        Assert.Equal(2, game.Board.Count);
        Assert.Single(Cards);
    }

    [Fact]
    public void Only_a_lifted_card_is_dragged_onto_the_board()
    {
        game.Drag(Card(0), TestGame.Slot(0));
        game.Wait(1);
        Assert.Equal([(Gunslinger, 2)], game.Board);

        // Held long enough, the card lifts and merges with its equal in slot 0: two of level 2
        // become one of level 3. The same drag without the hold changed nothing.
        game.Drag(Card(0), TestGame.Slot(0), LongPress);
        Assert.Equal([(Gunslinger, 3)], game.Board);
        Assert.Single(Cards);
    }

    [Fact]
    public void A_card_dropped_outside_goes_back_and_one_dropped_on_its_equal_merges()
    {
        game.Drag(Card(0), new Vector2(-300, 2400), LongPress);
        Assert.Equal(2, Cards.Count);

        game.Drag(Card(0), Card(1), LongPress);
        Assert.Equal(3, Assert.Single(Cards).CardData.Level);
        game.Wait(1);
        Assert.True(MergeController.Instance.CanDrag);
    }

    private static Vector2 Card(int index) => Cards[index].Node.ScreenRect.Center;
}
