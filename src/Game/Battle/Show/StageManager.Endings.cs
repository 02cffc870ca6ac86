using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Show;

// From the deciding blow to the result screen. Waits are real time, whatever the battle's speed.
public sealed partial class StageManager
{
    public const string WinSound = Sounds.FightEndWin;
    public const string LoseSound = Sounds.FightEndLose;

    private static int Stage => GameDataMgr.Instance.PlayerData.Stage;

    private static DailyQuestData Quests => GameDataMgr.Instance.DailyQuestData;

    /// <summary>How long the survivors cheer before a result screen.</summary>
    public static Wait CheerPause => Wait.RealSeconds(2);

    /// <summary>The pause before and after a defeat screen.</summary>
    public static Wait DefeatPause => Wait.RealSeconds(1);

    /// <summary>Once the fight's rules have decided it, the kind plays its ending.</summary>
    private void PlayEnding(bool won) =>
        StartRoutine(won ? Mode.CreateEnding().Won(this) : Mode.CreateEnding().Lost(this));

    /// <summary>The light end of a friendly battle, with the result that the mode which owns it shows.</summary>
    public IEnumerable<Wait> EndFriendly(Action showResult)
    {
        BattleEndOther();
        yield return CheerPause;
        Guide.CloseFinger();
        showResult();
    }

    /// <summary>Ends a battle that counts: the cameras, the HUD and the music stop, and the quests are told.</summary>
    public void BattleEnd(string? sound = null)
    {
        VirtualCamController.Instance.CloseFreedomCam();
        BattleEndOther();
        Panels.ClosePanel<UIHeroInfoLayer>();
        SpeedLine.Existing?.ShowLine(false);
        BattleEndQuset();
        AudioMgr.Instance.StopSound(BattleMusic);
        if (sound is not null)
            AudioMgr.Instance.PlaySound(sound);
    }

    /// <summary>The light end of a friendly battle, which counts for no quest.</summary>
    private void BattleEndOther()
    {
        State = StageState.Cheer;
        GameManager.Instance.Cheer();
        CloseHud();
    }

    private void BattleEndQuset()
    {
        var killed = Flow.KilledEnemies;
        Quests.UpdateState(QuestType.KillSoldier, killed.Values.Sum());
        DailyQuestData.KillSoldier(killed);

        var hub = GameDataMgr.Instance;
        var qualities = hub
            .PlatformData.Heroes.Select(uid => hub.GetSoldier(uid).SoldierId)
            .Where(heroId => heroId != 0)
            .Select(heroId => EntityData_HeroCfgMgr.Instance[heroId].Grade)
            .ToList();
        foreach (var quality in (UnitQuality[])[UnitQuality.Epic, UnitQuality.Legendary])
            DailyQuestData.UseSpecialHero(quality, qualities.Count(each => each == quality));
    }
}
