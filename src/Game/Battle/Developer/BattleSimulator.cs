/*
 * Repeats a battle by polling in Update. Once StartBattle is set and the convoy can fight,
 * StartFight closes the arrange panel and begins the cut-scene; after that, Update waits for a
 * victory or defeat panel to appear. Count books the result, ends the battle and schedules
 * Restart, which sets StartBattle again, so the loop needs only one manual start. StartBattle and
 * lastStart together tell whether the simulator is idle, waiting to fight or fighting.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Developer;

/// <summary>Fights the current stage again and again, and counts the wins and survivors of both sides.</summary>
public sealed class BattleSimulator : Component
{
    private const int PauseMs = 1000;

    private float totalTime;
    private float passTime;
    private bool lastStart;

    /// <summary>The number of battles to fight.</summary>
    public int LoopTime { get; init; }

    public int BattleSpeed { get; init; } = 1;

    /// <summary>Set it on the arrange panel to begin.</summary>
    public bool StartBattle { get; set; }

    public Tally Mine { get; } = new();

    public Tally Enemy { get; } = new();

    /// <summary>
    /// The divisor is at least 1, so the value is 0 rather than a division by zero before the first
    /// result.
    /// </summary>
    public float TimePerGame => totalTime / Math.Max(Fought, 1);

    public bool IsFinished => Fought >= LoopTime;

    private static UILoadManager Panels => UILoadManager.Instance;

    private int Fought => Mine.Wins + Enemy.Wins;

    protected override void Update()
    {
        if (IsFinished || !StartBattle)
            return;
        if (!lastStart)
        {
            if (TeamController.Instance.CanFight)
                StartFight();
            return;
        }

        passTime += Time.Delta;
        // Set again on each update of a running fight, so a scale changed elsewhere does not last.
        Time.Scale = BattleSpeed;
        if (Panels.GetPanel<UIVictoryLayer>() is not null)
            Count(Mine, typeof(UIVictoryLayer));
        else if (Panels.GetPanel<UIDefeatLayer>() is not null)
            Count(Enemy, typeof(UIDefeatLayer));
    }

    /// <summary>
    /// Restores the normal speed even when the simulator goes away in the middle of a fight.
    /// </summary>
    protected override void OnDestroy() => Time.Scale = ConstValue.TimeScale;

    private void StartFight()
    {
        // Keeps Update from starting the same battle twice; Count clears it once a result is in.
        lastStart = true;
        TopBarSlot.Instance.Close();
        Panels.ClosePanel<UIBattleArrange>();

        // A stage battle keeps no statistics of its own accord.
        GameManager.Instance.StartStatistic();
        TeamController.Instance.StartCutScene();
        AudioMgr.Instance.PlayBgm(Sounds.BgmBattle);
    }

    /// <summary>The last battle's result stays on the screen.</summary>
    private void Count(Tally winner, Type resultPanel)
    {
        // Only the winner's squads are counted, and they are read before End is called on the
        // manager that supplies them.
        var squads = GameManager.Instance.GetSoldierStatisticDict(isPlayer: winner == Mine).Values;
        winner.AddWin(squads.Sum(squad => squad.LeftCnt));
        totalTime += passTime;
        (passTime, StartBattle, lastStart) = (0, false, false);
        Time.Scale = ConstValue.TimeScale;
        if (IsFinished)
            return;

        GameManager.Instance.End();
        VirtualCamController.Instance.Node.SetActive(true);
        Panels.ClosePanel(resultPanel, forceDestroy: true);
        Timers.After(PauseMs, Restart);
    }

    private void Restart()
    {
        GameMain.Instance.ChangeToBattle();
        StartBattle = true;
    }

    /// <summary>One side's record.</summary>
    public sealed class Tally
    {
        /// <summary>
        /// The sum over all won battles. The average drops fractions: 7 survivors in 2 wins give 3.
        /// </summary>
        private int leftCnt;

        public int Wins { get; private set; }

        /// <summary>The average number of survivors of a won battle.</summary>
        public int PerLeftCnt => leftCnt / Math.Max(Wins, 1);

        internal void AddWin(int survivors) => (Wins, leftCnt) = (Wins + 1, leftCnt + survivors);
    }
}
