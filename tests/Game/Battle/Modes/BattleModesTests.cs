/*
 * Checks the registry of battle modes in a started game, and what leaving a battle through the
 * pause panel does for two of the kinds. The registry tests walk the values of BATTLE_TYPE and
 * look each up in BattleModes.Instance. The other two enter through a mode's own Enter inside
 * SetUpBattle, start the fight, wait for the HUD to be up and only then tap buttons by panel
 * address. Each test starts and disposes its own TestGame, which must exist before the singletons
 * are read.
 */
using RacketRoad.Engine.Audio;
using RacketRoad.Engine.Loading;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Net;

namespace RacketRoad.Tests.Game.Battle.Modes;

public sealed class BattleModesTests
{
    private static TeamController Teams => TeamController.Instance;

    [Fact]
    public void Every_kind_that_the_save_can_name_has_a_mode_of_its_own_in_a_started_game()
    {
        using var game = TestGame.AtHome();
        var kinds = Enum.GetValues<BATTLE_TYPE>();
        var modes = kinds.Select(kind => BattleModes.Instance[kind]).ToList();
        // Compared in enum order, so a mode registered under another kind's tag fails here. The
        // count of distinct classes below also fails if one class serves two kinds.
        Assert.Equal(kinds, modes.Select(mode => mode.Type));
        Assert.Equal(kinds.Length, modes.Select(mode => mode.GetType()).Distinct().Count());
    }

    /// <summary>What a kind names in its answers is out of reach of the checks of the tables and of the calls in code.</summary>
    [Fact]
    public void The_sprites_and_sounds_that_each_kind_names_exist()
    {
        using var game = TestGame.AtHome();
        foreach (var mode in Enum.GetValues<BATTLE_TYPE>().Select(kind => BattleModes.Instance[kind]))
        {
            Assert.True(Sprite.Has(mode.EnemyIcon), $"{mode.Type} shows a sprite {mode.EnemyIcon} that is not there");
            // A kind may leave MusicCompanion null, in which case there is no clip to look for.
            if (mode.MusicCompanion is { } sound)
                Assert.True(
                    Assets.Catalog.Has<AudioClip>(sound),
                    $"{mode.Type} plays a sound {sound} that is not there"
                );
        }
    }

    [Fact]
    public void A_drill_given_up_from_the_pause_panel_sets_the_defence_out_again()
    {
        using var game = TestGame.AtHome(stage: 40, TestGame.FullConvoy(level: 2));
        game.SetUpBattle(_ => BattleModes.Instance.Get<MirrorMode>().Enter());
        game.StartFight();
        game.WaitFor<UIBattleLayer>();

        game.Tap("UIBattleLayer/BtnPause");
        game.Tap("UIBattlePause/BtnBack");
        game.WaitForBoard();
        Assert.Equal(BATTLE_TYPE.ARENA_DEFENSE, GameMain.Instance.BattleType);
        // The drill pits the defence against its own mirror, so both sides must count the same
        // soldiers once it is set out again.
        Assert.Equal(Teams.SelfSoldierCount, Teams.EnemySoldierCount);
    }

    [Fact]
    public void An_arena_challenge_is_given_up_only_once_the_player_confirms()
    {
        using var game = TestGame.AtHome(stage: 40, TestGame.FullConvoy(level: 2));
        var wire = new Wiretap();
        // Slots 0 to 7 hold soldier 1001 and slots 8 to 31 hold id 0.
        List<SoldierData> soldiers =
        [
            .. Enumerable.Range(0, 32).Select(slot => SoldierData.Soldier(slot < 8 ? 1001 : 0)),
        ];
        game.TakeOfferedRival();
        game.SetUpBattle(_ => BattleModes.Instance.Get<ArenaMode>().Enter([SoldierData.Hero(10001)], soldiers));
        game.StartFight();
        game.WaitFor<UIBattleLayer>();

        game.Tap("UIBattleLayer/BtnPause");
        game.Tap("UIBattlePause/BtnBack");
        game.WaitFor<UICommonTips>();
        // The first tap may only ask: the pause panel stays up, the stage stays in Battle and no
        // end of battle has been sent.
        Assert.True(game.IsShowing<UIBattlePause>());
        Assert.Equal(StageState.Battle, StageManager.Instance.State);
        Assert.Equal(0, wire.Count(RouterMap.ArenaEndBattle));

        // Confirmed, it is reported as left, which the server counts as lost whatever its replay says.
        game.Tap("UICommonTips/BtnTipsOk");
        game.WaitUntil(() => wire.Count(RouterMap.ArenaEndBattle) == 1);
        var sent = wire.Sent<ArenaEndBattleRequest>(RouterMap.ArenaEndBattle).Single();
        Assert.Equal((true, false), (sent.IsLeft, sent.IsWin));
    }
}
