/*
 * Runs fights with units from the game's own tables and measures how long they stay in each step
 * of boarding or pulling a truck. A handler on Stepped looks at the units after each step and
 * passes their phase to a Phases recorder, which notes a duration whenever the phase changes. The
 * assertions come after the wait and read the first finished phase of each kind. As phases are
 * sampled once a step, durations may run up to a frame long, which the ranges and Near allow for.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle;
using RacketRoad.Game.Battle.Views.Effects;

namespace RacketRoad.Tests.Game.Battle;

/// <summary>Units of the tables changing trucks in real fights.</summary>
public sealed class BoardingTests
{
    private const int Slugger = 1002;
    private const int Knuckles = 1010;
    private const int Fist = 1126;
    private const float Frame = 1 / 30f;

    [Fact]
    public void A_slugger_jumps_after_its_take_off_and_knuckles_shoots_after_its_wind_up_and_holds_a_second()
    {
        using var game = TestGame.AtArrange([(Slugger, 6), (Knuckles, 6)], stage: 30);
        game.StartFight();
        var hop = new Phases<HopStep>();
        var drag = new Phases<DragStep>();
        // Negative means that no fist has been seen yet, so only the first one is timed.
        var fistAfter = -1f;
        game.Stepped += () =>
        {
            foreach (var unit in GameManager.GetGroup(ActorType.PlayerSod))
            {
                if (unit.HasMoveCatchComp)
                    hop.See(unit, unit.MoveCatchComp.Step, unit.UnitView?.Animator?.StateName);
                if (unit.HasMoveDragComp)
                    drag.See(unit, unit.MoveDragComp.Step);
            }
            // The drag phases are updated in the loop above, so the unit that shoots is already on
            // record when its fist is looked for.
            if (fistAfter < 0 && EffectsManager.Instance.Entities.GetEntities().Any(IsFist))
                fistAfter = drag.Since(DragStep.Shooting);
        };
        game.Wait(6);

        var (takeOff, jumpClip) = hop.First(HopStep.TakingOff);
        Assert.Equal(("jump", 0.32f), (jumpClip, takeOff), new Near());
        Assert.InRange(fistAfter, 0.7f, 0.7f + Frame);
        Assert.InRange(drag.First(DragStep.Holding).Seconds, 1, 1 + Frame);

        static bool IsFist(GameEntity entity) => entity is { HasEffectComp: true, EffectComp.EffectID: Fist };
    }

    [Fact]
    public void Zombies_are_hittable_from_their_second_point_and_climb_for_two_seconds()
    {
        using var game = TestGame.AtHome(stage: 11, hub => TestGame.FillBoard(hub, slots: 1, level: 1));
        game.ToBoard();
        game.StartFight();
        var immunity = new Phases<bool>();
        List<int> exposedAt = [];
        var climbs = new Phases<bool>();
        game.Stepped += () =>
        {
            foreach (var zombie in GameManager.GetGroup(ActorType.EnemySod))
            {
                if (!zombie.IsValid())
                    continue;
                var route = zombie.HasMoveRouteComp ? zombie.MoveRouteComp : null;
                // See gives true only on the step when a zombie's invincibility ends, and the
                // route index at that moment is its point.
                if (immunity.See(zombie, zombie.IsInvincibleFlag) is true && route is not null)
                    exposedAt.Add(route.Idx);
                // A negative route index marks the climb. The height is stored as text on the
                // first step of the phase, so 1.6 is where the climb starts.
                climbs.See(zombie, route is { Idx: < 0 }, zombie.Body.LocalPosition.Y.ToString("F1"));
            }
        };
        game.Wait(16);

        // Needed because the check of all items below would pass on an empty list.
        Assert.NotEmpty(exposedAt);
        Assert.All(exposedAt, point => Assert.Equal(2, point));
        var (climb, height) = climbs.First(true);
        Assert.Equal(("1.6", 2f), (height, climb), new Near());
    }

    /// <summary>How long each unit spends in each phase, and what it looked like then.</summary>
    private sealed class Phases<T>
        where T : notnull
    {
        private readonly Dictionary<int, (T Phase, float Since, string? Look)> current = [];
        private readonly List<(T Phase, float Seconds, string? Look)> endedPhases = [];

        /// <summary>Gives the phase that has just ended, if any.</summary>
        public T? See(GameEntity unit, T phase, string? look = null)
        {
            var known = current.TryGetValue(unit.Id, out var was);
            // An unchanged phase keeps its first time and look; overwriting them here would make
            // each phase last one step.
            if (known && Equals(was.Phase, phase))
                return default;
            if (known)
                endedPhases.Add((was.Phase, Time.Now - was.Since, was.Look));
            current[unit.Id] = (phase, Time.Now, look);
            return known ? was.Phase : default;
        }

        /// <summary>The seconds since the latest unit entered that phase.</summary>
        public float Since(T phase) =>
            Time.Now - current.Values.Where(entry => Equals(entry.Phase, phase)).Max(entry => entry.Since);

        /// <summary>
        /// Counts finished phases only, and throws if none of that kind has ended.
        /// </summary>
        public (float Seconds, string? Look) First(T phase)
        {
            var ended = endedPhases.First(entry => Equals(entry.Phase, phase));
            return (ended.Seconds, ended.Look);
        }
    }

    /// <summary>Texts equal, and seconds within a frame above.</summary>
    private sealed class Near : IEqualityComparer<(string?, float)>
    {
        /// <summary>
        /// The first value is the expected one, and the second may exceed it by a frame but not
        /// fall short. For 0.32 s, 0.35 passes and 0.31 does not.
        /// </summary>
        public bool Equals((string?, float) a, (string?, float) b) =>
            a.Item1 == b.Item1 && b.Item2 >= a.Item2 - 0.001f && b.Item2 <= a.Item2 + Frame + 0.001f;

        /// <summary>
        /// Values that differ slightly can still be equal here, so they must share one hash.
        /// </summary>
        public int GetHashCode((string?, float) value) => 0;
    }
}
