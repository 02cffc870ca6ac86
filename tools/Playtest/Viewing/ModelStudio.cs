using System.IO.Enumeration;
using RacketRoad.Art;
using RacketRoad.Desktop.Windowing;
using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Cameras;
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using SkiaSharp;

namespace RacketRoad.Playtest.Viewing;

/// <summary>From where, and how large, the studio photographs a template.</summary>
public sealed record Framing
{
    /// <summary>The height of a picture, in pixels.</summary>
    public int Size { get; init; } = 320;

    /// <summary>Degrees round from straight ahead of the model.</summary>
    public float Yaw { get; init; } = 30;
    public float Pitch { get; init; } = 20;
    public float Zoom { get; init; } = 1;

    /// <summary>A camera of the template's own to look through, by its node's name.</summary>
    public string? Camera { get; init; }

    /// <summary>Where to stand, in place of fitting the model into the picture.</summary>
    public Vector3? Eye { get; init; }
}

/// <summary>What to photograph of each template: each clip (null for none) at each time, from each framing.</summary>
public sealed record Shot(IReadOnlyList<string?> Clips, IReadOnlyList<float> Times)
{
    public IReadOnlyList<Framing> Framings { get; init; } = [new()];
}

/// <summary>Photographs templates of the catalog one at a time, in the current game's otherwise empty scene.</summary>
public sealed class ModelStudio
{
    private const float FittingFieldOfView = 24;
    private const float EyeFieldOfView = 45;
    private const float Margin = 1.12f;
    private const float UnfittedNear = 0.3f;
    private const float UnfittedFar = 1000;

    /// <summary>How far the floor reaches each way from under the model: past the farthest the camera sees.</summary>
    private const float FloorReach = 2000;

    private static readonly Color Floor = Color.Hex(0xC9B38C);

    private readonly GameWindow window;
    private readonly Camera camera = new Node("StudioCamera").Add<Camera>();
    private readonly Node floor = new("StudioFloor");

    public ModelStudio(GameWindow window)
    {
        this.window = window;
        floor.AddMesh(Mesh.Plane(FloorReach, Floor), shadow: ShadowMode.None);
        floor.SetParent(null);
    }

    /// <summary>A game with the catalog and the shipped tables, and nothing in its scene.</summary>
    public static Runtime OpenRuntime()
    {
        var runtime = new Runtime(new RuntimeOptions { Catalog = ArtCatalog.Shared });
        TableSet.Current = ConfigManager.Shipped;
        return runtime;
    }

    /// <summary>The templates and portraits whose short names match; logs an error when none does.</summary>
    public static string[] Matching(string pattern)
    {
        string[] found =
        [
            .. Assets
                .Catalog.Names<Node>()
                .Union(Assets.Catalog.Names<Sprite>().Where(name => Sprite.Find(name)?.Texture is Portrait))
                .Where(name => FileSystemName.MatchesSimpleExpression(pattern, name)),
        ];
        if (found.Length == 0)
            Log.Error($"The catalog has no template or portrait named '{pattern}'.");
        return found;
    }

    /// <summary>Every shot of every template or portrait that the patterns name, captioned.</summary>
    public ContactSheet Sheet(IEnumerable<string> patterns, Shot shot)
    {
        var sheet = new ContactSheet();
        foreach (var name in patterns.SelectMany(Matching).Distinct())
        {
            foreach (var (picture, caption) in Pictures(name, shot))
                sheet.Add(picture, caption);
        }
        return sheet;
    }

    private IEnumerable<(SKImage, string)> Pictures(string name, Shot shot)
    {
        if (!Assets.Catalog.Has<Node>(name))
            return [(window.Capture((Portrait)Sprite.Find(name)!.Texture!), name)];
        var moments = shot.Times;
        return from clip in shot.Clips
            from framing in shot.Framings
            from picture in Photograph(name, clip, moments, framing).Zip(moments)
            select (
                picture.First,
                $"{name} {framing.Camera ?? clip} {(moments.Count > 1 ? $"{picture.Second} s" : "")}"
            );
    }

    /// <summary>One picture for each time (seconds into the clip), all from the same place.</summary>
    public List<SKImage> Photograph(string template, string? clip, IReadOnlyList<float> times, Framing framing)
    {
        var fits = framing is { Camera: null, Eye: null };
        if (fits)
            FitAll(template, clip, times, framing);
        var pictures = new List<SKImage>();
        foreach (var model in Poses(template, clip, times))
        {
            var lens = fits ? Lens(model) : null;
            var isScene = model.GetInChildren<SceneLighting>() is not null;
            floor.SetActive(!isScene && lens is null);
            if (lens is not null)
            {
                pictures.Add(window.Capture(lens, framing.Size * Screen.Width / Screen.Height, framing.Size));
                continue;
            }
            camera.Lighting = fits ? FittedLighting(isScene) : null;
            if (!fits)
                Stand(model, framing);
            pictures.Add(
                window.Capture(camera, fits ? framing.Size : framing.Size * Screen.Width / Screen.Height, framing.Size)
            );
        }
        return pictures;
    }

    /// <summary>An instance of the template in the scene, without the game's own components, which expect a running game.</summary>
    public static Node Unpack(string template)
    {
        var model = Assets.Create(template) ?? throw new ArgumentException($"There is no template '{template}'.");

        // A film is handed over asleep and started by its controls, which go with the rest of the game's parts.
        if (model.GetInChildren<OpeningTimeline>(includeInactive: true) is { } controls)
        {
            model.SetActive(true);
            controls.PlayTimeLine();
        }
        foreach (var component in model.GetAllInChildren<Component>(includeInactive: true))
        {
            if (component.GetType().Namespace!.StartsWith($"{nameof(RacketRoad)}.Game"))
                component.Remove();
        }
        model.SetParent(null);
        return model;
    }

    /// <summary>Many models at once on the floor, fitted into one picture as wide as <paramref name="width"/>.</summary>
    public SKImage PhotographGroup(IReadOnlyList<Node> models, Framing framing, int width)
    {
        Fit([.. models.SelectMany(Outline)], framing, aspect: (float)width / framing.Size);
        floor.SetActive(true);
        camera.Lighting = FittedLighting(isScene: false);
        return window.Capture(camera, width, framing.Size);
    }

    /// <summary>The template in the scene, at each of the times in turn.</summary>
    private static IEnumerable<Node> Poses(string template, string? clip, IReadOnlyList<float> times)
    {
        var model = Unpack(template);
        try
        {
            var animated = clip is not null && Play(model, clip);
            var film = Film(model);
            var frame = 0;
            foreach (var moment in times.Order())
            {
                // A film's last frame is its end signal, which would call for a game that is not there.
                var time = film is null ? moment : MathF.Min(moment, film.Length - 2f / Time.FramesPerSecond);
                for (; frame < MathF.Round(time * Time.FramesPerSecond); frame++)
                    Runtime.Current.Step();
                if (clip is not null && !animated)
                    ShowBaked(model, clip, time);
                yield return model;
            }
        }
        finally
        {
            model.Destroy();
        }
    }

    /// <summary>The clip of the film that plays over the whole model, if it is one.</summary>
    private static AnimationClip? Film(Node model) => model.GetInChildren<TimelineDirector>()?.Clip;

    /// <summary>Fits every pose into the picture; a film, which is watched through its own camera, needs no fitting.</summary>
    private void FitAll(string template, string? clip, IReadOnlyList<float> times, Framing framing)
    {
        var outline = new List<Vector4>();
        foreach (var model in Poses(template, clip, times))
        {
            if (Lens(model) is not null)
                return;
            outline.AddRange(Outline(model));
        }
        Fit([.. outline], framing);
    }

    /// <summary>The camera a film is watched through: the one of its own that the game would choose.</summary>
    private static Camera? Lens(Node model) =>
        Film(model) is null ? null : model.GetAllInChildren<Camera>().MaxBy(camera => camera.Priority);

    private static bool Play(Node model, string clip)
    {
        var animators = model.GetAllInChildren<Animator>().FindAll(animator => animator.HasState(clip));
        foreach (var animator in animators)
            animator.Controller = new AnimatorController(ClipOf(animator, clip));
        animators.ForEach(animator => animator.Evaluate());
        return animators.Count > 0;
    }

    private static AnimationClip ClipOf(Animator animator, string state)
    {
        animator.Play(state, 0);
        return animator.Clip!;
    }

    private static void ShowBaked(Node model, string clip, float time)
    {
        foreach (var skin in model.GetAllInChildren<SkinnedRenderer>())
        {
            if (skin.Animation?.FindClip(clip) is { } baked)
                skin.Show(baked, baked.FrameAt(time));
        }
    }

    private static IEnumerable<Vector4> Outline(Node model)
    {
        var quads = new QuadBatch();
        foreach (var flat in model.GetAllInChildren<QuadRenderer>())
            flat.Emit(quads, new ViewPoint(Vec.Back * 100, Quaternion.Identity, FittingFieldOfView, 1));
        return model
            .GetAllInChildren<MeshRenderer>()
            .SelectMany(part => part.WorldVertices())
            .Concat(quads.Vertices.ToArray().Select(corner => corner.Position))
            .Select(point => new Vector4(point, 0));
    }

    private void Fit(Vector4[] outline, Framing framing, float aspect = 1)
    {
        var view = new ViewPoint(
            default,
            Rotations.Euler(framing.Pitch, 180 + framing.Yaw, 0),
            FittingFieldOfView,
            aspect
        );
        view = view.Framing(outline.Length > 0 ? outline : [Vector4.UnitW]);
        (camera.Node.Position, camera.Node.Rotation) = (view.Position, view.Rotation);
        camera.FieldOfView = FittingFieldOfView * Margin / framing.Zoom;
        (camera.Near, camera.Far) = (view.Position.Length() / 20, view.Position.Length() * 20);
        floor.LocalPosition = Vec.Down * 0.02f;
    }

    private Lighting FittedLighting(bool isScene) =>
        RenderScene.Current.Lighting with
        {
            HazeAmount = 0,
            ShadowDistance = camera.Node.Position.Length() * 2,
            SunFollowsCamera = !isScene,
            SunDirection = isScene ? RenderScene.Current.Lighting.SunDirection : Lighting.Studio.SunDirection,
        };

    private void Stand(Node model, Framing framing)
    {
        var post = framing.Camera is null
            ? new Node { Position = framing.Eye!.Value, EulerAngles = new Vector3(framing.Pitch, framing.Yaw, 0) }
            : model.Find(framing.Camera)
                ?? model.FindDeep(framing.Camera)
                ?? throw new ArgumentException($"{model.Name} has no node '{framing.Camera}'.");
        (camera.Node.Position, camera.Node.Rotation) = (post.Position, post.Rotation);
        var lens = post.Get<VirtualCamera>()?.FieldOfView ?? post.Get<Camera>()?.FieldOfView ?? EyeFieldOfView;
        camera.FieldOfView = lens / framing.Zoom;
        (camera.Near, camera.Far) = (post.Get<Camera>()?.Near ?? UnfittedNear, post.Get<Camera>()?.Far ?? UnfittedFar);
    }
}
