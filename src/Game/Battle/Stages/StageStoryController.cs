/*
 * Keeps the seats of story heroes out of the fight and supplies the scenes they play after a win.
 * InitStoryState empties the list before seats are offered to NeedSpawnSpecialHero. After the
 * fight each BattleEnd method picks one kind of hero, hands back the scene's steps as delegates
 * and returns how many heroes there are. Timelines started by the reward scene are kept until
 * DealForStory destroys them.
 */
using RacketRoad.Engine.Loading;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Stages;

/// <summary>The enemy heroes who do not fight, and the little scene that each of them plays after a win.</summary>
public sealed class StageStoryController : Singleton<StageStoryController>
{
    public const int Surrenders = StoryHeroes.Surrenders;
    public const int Caged = StoryHeroes.Caged;
    public const int Rewards = StoryHeroes.Rewards;

    private const int CashHero = 30002;

    private readonly List<BossMerge> heroes = [];
    private readonly List<Node> timelines = [];

    public static bool IsStoryHero(SoldierData hero) => StoryHeroes.Is(hero.SoldierId);

    public static int KindOf(SoldierData hero) => EntityData_HeroCfgMgr.Instance[hero.SoldierId].Herotype;

    public void InitStoryState() => heroes.Clear();

    public void NeedSpawnSpecialHero(BossMerge seat)
    {
        if (!IsStoryHero(seat.HeroData))
            return;
        seat.JoinBattle = false;
        heroes.Add(seat);
    }

    /// <summary>
    /// The steps are set even when the count is 0, yet the second one looks at the first seat, so
    /// run them only when the count is above 0.
    /// </summary>
    public int BattleEndForStory(out Action? first, out Action? second, out Action? third)
    {
        var cast = OfKind(Surrenders);
        first = () => cast.ForEach(seat => seat.PlayCarSurrenderAnimal("Boxcar_Flagup"));
        second = () => ZoomIn(cast);
        third = () => cast.ForEach(seat => seat.OpenLight());
        return cast.Count;
    }

    public int BattleEndForStoryUnlcokHero(out Action? first, out Action? second, out Action? third)
    {
        var cast = OfKind(Caged);
        first = () => ZoomIn(cast);
        second = () => cast.ForEach(seat => seat.PlayCageBreak());
        third = () => cast.ForEach(seat => seat.PlayAnimal());
        return cast.Count;
    }

    public int BattleEndForStoryReward(out Action<Node>? play, out Func<Node>? template)
    {
        var cast = OfKind(Rewards);
        // The first reward hero alone decides the timeline: CashHero gets the cash one, any other
        // the gem one.
        template =
            cast.Count == 0
                ? null
                : () => Assets.Create(cast[0].HeroData.SoldierId == CashHero ? Models.CashCarTL : Models.GemCarTL)!;
        play = timeline =>
        {
            UILoadManager.Instance.ClosePanel<UIHeroInfoLayer>();
            timelines.Add(timeline);
            timeline.Position = cast[0].Node.Position;
            timeline.SetParent(null);
            ZoomIn(cast);
        };
        return cast.Count;
    }

    public void DealForStory(Action<Node> destroy)
    {
        timelines.ForEach(destroy);
        // Keeps a second call from destroying the same nodes again.
        timelines.Clear();
    }

    /// <summary>
    /// Needs at least one seat; with several, the camera goes to the first.
    /// </summary>
    private static void ZoomIn(List<BossMerge> cast)
    {
        VirtualCamController.Instance.SetCamSpeed(1.5f);
        VirtualCamController.Instance.CloseUpOn(cast[0].Node.Position);
    }

    /// <summary>
    /// Seats that no longer exist are dropped before their hero is looked up.
    /// </summary>
    private List<BossMerge> OfKind(int kind) => heroes.FindAll(seat => seat.Exists() && KindOf(seat.HeroData) == kind);
}
