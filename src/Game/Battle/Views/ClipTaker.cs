using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Graphics;
using RacketRoad.Fight.Clips;
using RacketRoad.Game.Battle.Views.Gpu;

namespace RacketRoad.Game.Battle.Views;

/// <summary>
/// Reads the clip timings that a fighting model's animator would play, for the fight's clip table: for each action,
/// the clips that it enters, their lengths at the state's speed, whether they loop, and their cues.
/// </summary>
public static class ClipTaker
{
    private const string CuePrefix = "Animation";

    /// <summary>A vehicle's own weapons name their cues after the firing, as its clips are named.</summary>
    private const string FiringCuePrefix = "BossSkill";
    private const int FirstBakedCue = 101;

    /// <summary>Adds the models among these that fight; a model on show, or one without an animator, fights nothing.</summary>
    public static ClipTable Take(IEnumerable<(string Model, Node Template)> models, ClipTable? into = null)
    {
        var table = into ?? new ClipTable();
        foreach (var (model, template) in models)
        {
            if (template.Get<CarView>() is { Animator.Controller: { } wrecks })
            {
                foreach (var action in ClipTable.WreckActions)
                    table.Set(model, action, wrecks.ClipOf(action) is var (clip, speed) ? [Timing(clip, speed)] : []);
            }
            if (template.Get<CarView>() is not null && FiringClips(template) is { } firing)
            {
                foreach (var action in ClipTable.FiringActions)
                {
                    table.Set(
                        model,
                        action,
                        firing.ClipOf(action) is var (clip, speed) ? [Timing(clip, speed, FiringCuePrefix)] : []
                    );
                }
            }
            if (template.Get<PlayerView>() is not { } view || !Fights(view))
                continue;
            foreach (var action in ClipTable.Actions)
                table.Set(model, action, [.. ClipsOf(view, action)]);
        }
        return table;
    }

    private static AnimatorController? FiringClips(Node template) =>
        template.FindDeep(ClipTable.WeaponsNode)?.Get<Animator>()?.Controller;

    /// <summary>A fighter's animator is driven by parameters; a model on show only idles between what it is told.</summary>
    private static bool Fights(PlayerView view) =>
        view.GpuAnimator is not null || view.Animator?.Controller is { Parameters.Count: > 0 };

    private static IEnumerable<ClipTiming> ClipsOf(PlayerView view, string action)
    {
        if (view.GpuAnimator is { } gpu)
            return BakedClipsOf(gpu, action);
        return view.Animator?.Controller?.ClipOf(action) is var (clip, speed) ? [Timing(clip, speed)] : [];
    }

    private static ClipTiming Timing(AnimationClip clip, float speed, string prefix = CuePrefix) =>
        new(
            clip.Name,
            clip.Length / speed,
            clip.Loop,
            [
                .. clip
                    .Events.Select(cue =>
                        CueOf(cue.Name, prefix) is { } kind ? new ClipMark(cue.Time / speed, kind) : (ClipMark?)null
                    )
                    .OfType<ClipMark>(),
            ]
        );

    private static ClipCue? CueOf(string eventName, string prefix) =>
        eventName.StartsWith(prefix, StringComparison.Ordinal)
        && Enum.TryParse<ClipCue>(eventName[prefix.Length..], out var cue)
            ? cue
            : null;

    /// <summary>The baked clips that the animator's tree plays for the state that the action raises, on foot.</summary>
    private static IEnumerable<ClipTiming> BakedClipsOf(GPUAnimator gpu, string action)
    {
        if (GPUAnimator.StateOf(Animator.Hash(action)) is not { } state)
            return [];
        var skillClips = gpu.Node.Get<AnimationTree>()?.SkillClips ?? [];
        string[] names =
            state == GPUAnimator.AnimState.Skill && skillClips.Length > 0
                ? skillClips
                : [gpu.GetAnimName(state, onMoto: false)];
        var animation = gpu.Node.Require<SkinnedRenderer>().Animation;
        return names.Select(name => animation?.FindClip(name)).OfType<BakedSkinClip>().Select(Timing);
    }

    /// <summary>A baked cue is due as its frame is shown.</summary>
    private static ClipTiming Timing(BakedSkinClip clip) =>
        new(
            clip.Name,
            clip.Length,
            clip.WrapMode == BakedSkinWrapMode.Loop,
            [
                .. clip
                    .Events.Where(cue => (uint)(cue.EventId - FirstBakedCue) <= (uint)ClipCue.Keep)
                    .Select(cue => new ClipMark(
                        cue.FrameIndex / (float)clip.Fps,
                        (ClipCue)(cue.EventId - FirstBakedCue)
                    ))
                    .OrderBy(mark => mark.Time),
            ]
        );
}
