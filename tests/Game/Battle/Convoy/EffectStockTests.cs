using RacketRoad.Engine.Entities;
using RacketRoad.Game.Battle.Views.Effects;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Convoy;

/// <summary>The effects of a fight, whose pools the board before it fills.</summary>
public sealed class EffectStockTests
{
    private const int AllTrucksStage = 75;
    private const int FullBoard = GameDataMgr.TrunkCount * GameDataMgr.GridCount;

    // The first level at which a squad fields nine men.
    private const int CrowdedLevel = 8;
    private const float FightSeconds = 12;

    // Pistol and rifle bullets: two effects that share one asset.
    private const int Gunslinger = 1001;
    private const int DrumGunner = 1005;
    private const string Tracer = "effect_tracer";

    /// <summary>The board stocks one asset a frame.</summary>
    private const float StockingSeconds = 3;

    /// <summary>Fights for a while and returns the effects that were still without a view at the end of their first frame.</summary>
    private static List<int> FightAndTakeLateEffects(TestGame game)
    {
        game.ToBoard();
        game.StartFight();
        List<GameEntity> made = [];
        Action<IContext, Entity> note = (_, entity) => made.Add((GameEntity)entity);
        EffectsManager.Instance.Entities.EntityCreated += note;
        List<int> late = [];
        game.Stepped += CheckMade;
        game.Wait(FightSeconds);
        game.Stepped -= CheckMade;
        EffectsManager.Instance.Entities.EntityCreated -= note;
        return late;

        void CheckMade()
        {
            late.AddRange(
                made.Where(effect => effect.IsValid() && effect.HasEffectComp && !effect.HasViewComp)
                    .Select(effect => effect.EffectComp.EffectID)
            );
            made.Clear();
        }
    }

    [Fact]
    public void Every_effect_of_a_crowded_fight_shows_on_the_frame_it_is_asked_for_even_after_a_small_fight()
    {
        using var game = TestGame.AtHome(AllTrucksStage, hub => TestGame.FillBoard(hub, slots: 2, CrowdedLevel));
        Assert.Empty(FightAndTakeLateEffects(game));
        StageManager.Instance.ReStart();
        GameMain.Instance.ChangeToHome(TabToggles.TabMap);
        game.WaitForHome();

        TestGame.FillBoard(game.Hub, FullBoard, CrowdedLevel, squadsOnly: true);
        Assert.Empty(FightAndTakeLateEffects(game));
    }

    [Fact]
    public void The_effects_of_the_largest_fight_come_from_their_stock_and_stay_off_the_fights_stage()
    {
        using var game = TestGame.AtHome(
            AllTrucksStage,
            hub => TestGame.FillBoard(hub, FullBoard, CrowdedLevel, squadsOnly: true)
        );
        var stocked = EffectsManager.Instance.Stage.ChildCount;
        game.ToBoard();
        game.StartFight();
        game.Wait(FightSeconds);

        // A body made in the fight would be an entity beyond the stock, made while the player watches.
        Assert.Equal(stocked, EffectsManager.Instance.Stage.ChildCount);
        Assert.DoesNotContain(
            EffectsManager.Instance.Entities.GetEntities(),
            effect => effect.IsPlaced && effect.Body.Parent != EffectsManager.Instance.Stage
        );
    }

    [Fact]
    public void Effects_that_share_an_asset_are_stocked_together()
    {
        var pistols = TracersStockedFor(Gunslinger);
        var rifles = TracersStockedFor(DrumGunner);
        Assert.True(pistols > 0 && rifles > 0);
        Assert.True(TracersStockedFor(Gunslinger, DrumGunner) > Math.Max(pistols, rifles));
    }

    private static int TracersStockedFor(params int[] soldiers)
    {
        using var game = TestGame.AtArrange([.. soldiers.Select(id => (id, Level: CrowdedLevel))]);
        game.Wait(StockingSeconds);
        return PoolManager.Instance.PoolHaveUnit(Tracer, out var idle) ? idle : 0;
    }
}
