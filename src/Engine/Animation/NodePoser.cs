namespace RacketRoad.Engine.Animation;

/// <summary>
/// Applies clips to the nodes below a root. What any of the clips shifts, turns, scales or shows goes back to
/// rest under a clip that leaves it alone; nothing else is ever written.
/// </summary>
internal sealed class NodePoser
{
    private readonly List<Binding> bindings = [];

    public NodePoser(Node root, IEnumerable<AnimationClip> clips, BakedSkinAnimation? skin = null)
    {
        foreach (var tracks in clips.SelectMany(clip => clip.Tracks).GroupBy(pair => pair.Key, pair => pair.Value))
        {
            if (skin?.BoneIndex(tracks.Key) >= 0)
                continue;

            // Models share clips and may lack a part that one of them moves.
            if (Resolve(root, tracks.Key) is { } node)
                bindings.Add(new Binding(tracks.Key, node, tracks));
        }
    }

    public void Begin(AnimationClip clip)
    {
        foreach (var binding in bindings)
            binding.Begin(clip);
    }

    /// <summary>Below 1, <paramref name="blend"/> mixes in the pose that the nodes had when the clip began.</summary>
    public void Apply(float time, float blend = 1)
    {
        foreach (var binding in bindings)
            binding.Apply(time, blend);
    }

    private static Node? Resolve(Node root, string target) =>
        target.Length == 0 ? root : root.Find(target) ?? root.FindDeep(target);

    private sealed class Binding(string target, Node node, IEnumerable<Track> tracks)
    {
        private readonly Pose rest = Pose.Of(node);
        private readonly bool restActive = node.ActiveSelf;
        private readonly bool moves = tracks.Any(track => track.Move is not null);
        private readonly bool turns = tracks.Any(track => track.Turn is not null);
        private readonly bool scales = tracks.Any(track => track.Scale is not null);
        private readonly bool shows = tracks.Any(track => track.Shown is not null);
        private Track? track;
        private Pose from;

        public void Begin(AnimationClip clip)
        {
            track = clip.Tracks.GetValueOrDefault(target);
            from = Pose.Of(node);
        }

        public void Apply(float time, float blend)
        {
            if (!node.Exists())
                return;
            var pose = track?.At(time, rest) ?? rest;
            if (blend < 1)
                pose = Pose.Lerp(from, pose, blend);
            if (moves || track?.Place is not null)
                node.LocalPosition = pose.Position;
            if (turns || track?.Face is not null)
                node.LocalRotation = pose.Rotation;
            if (scales)
                node.LocalScale = pose.Scale;
            if (shows)
                node.SetActive(track?.IsShownAt(time) ?? restActive);
            if (track is null)
                return;
            foreach (var (write, curve) in track.Values)
                write(node, curve.Evaluate(time));
        }
    }
}
