namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The board at each size, and fights of each kind a few seconds in.</summary>
public sealed class FightWing : IWing
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            Board("Board-one-truck", stage: 9, slots: 8),
            Board("Board-two-trucks", stage: 22, slots: 16),
            Board("Board-four-trucks", stage: 72, slots: 32),
            Board("Board-zombies", stage: 11, slots: 8),
            // Every kind that fields a squad, and after them the first few again: the twins a player looks for.
            Board("Board-squads", stage: 22, slots: 16) with
            {
                Prepare = hub => TestGame.FillBoard(hub, slots: 16, level: 3, squadsOnly: true),
            },
            Fight("Fight-small", stage: 5, slots: 4, level: 1),
            Fight("Fight-captive", stage: 10, slots: 8, level: 2),
            Fight("Fight-two-trucks", stage: 26, slots: 16, level: 3),
            Fight("Fight-four-trucks", stage: 120, slots: 32, level: 5),
            Fight("Fight-zombies", stage: 21, slots: 16, level: 2) with
            {
                Settle = 10,
            },
        ];

    private static Exhibit Board(string name, int stage, int slots, int level = 3) =>
        new(name, game => game.ToBoard())
        {
            Stage = stage,
            Prepare = hub => TestGame.FillBoard(hub, slots, level),
            Settle = 3,
        };

    private static Exhibit Fight(string name, int stage, int slots, int level) =>
        Board(name, stage, slots, level) with
        {
            Arrange = game =>
            {
                game.ToBoard();
                game.StartFight();
            },
        };
}
