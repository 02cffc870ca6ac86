/*
 * Starts battles and shows what is drawn over them. Fight goes by way of the board and then taps
 * HUD buttons, while Lesson starts the fight with its lessons on and waits for the guide. The
 * enemy preview is opened over the board, with no fight started.
 */
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Preview;
using RacketRoad.Game.Features.Tutorial;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>What lies over a running battle: the HUD, its tips and the missile lessons.</summary>
public sealed class HudWing : IWing
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UIBattleLayer), game => Fight(game, "UIBattleLayer/ItemSkillPro#1"))
            {
                Prepare = TestGame.FullConvoy(level: 2),
                Settle = 2.5f,
            },
            new("UIBattleLayer-vip", game => Fight(game, "UIBattleLayer/BtnAutoBattle", "UIBattleLayer/BtnSpeedUp"))
            {
                Prepare = TestGame.FullConvoy(level: 2),
                Settle = 4,
            },
            Lesson("tap", stage: 8),
            Lesson("button", stage: 13),
            Lesson("twice", stage: 17),
            new(
                nameof(UIPreviewEnemyLayer),
                game =>
                {
                    game.ToBoard();
                    game.Open<UIPreviewEnemyLayer>();
                }
            ),
        ];

    /// <summary>
    /// The stage decides which lesson comes up, and the wait for UIGuide keeps the exhibit from
    /// being taken before it appears.
    /// </summary>
    private static Exhibit Lesson(string name, int stage) =>
        new(
            $"UIBattleLayer-{name}",
            game =>
            {
                game.StartFightWithLessons();
                game.WaitFor<UIGuide>();
            }
        )
        {
            Stage = stage,
            Prepare = hub => TestGame.FillBoard(hub, slots: 8, level: 2),
        };

    /// <summary>
    /// The taps address the HUD of a running battle, so they must follow StartFight. They are made
    /// in the order given.
    /// </summary>
    private static void Fight(TestGame game, params string[] taps)
    {
        game.ToBoard();
        game.StartFight();
        Array.ForEach(taps, game.Tap);
    }
}
