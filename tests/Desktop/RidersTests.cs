using System.Runtime.CompilerServices;
using RacketRoad.Art;
using RacketRoad.Desktop.Rendering;
using RacketRoad.Engine.Graphics;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Desktop;

public class RidersTests : RuntimeFixture
{
    private const string Soldier = "enemy_gunslinger";

    private readonly ConditionalWeakTable<Mesh, Mesh[]> joinedFrom = [];

    /// <summary>
    /// A soldier's insignia go out in one mesh with its body, which two soldiers dressed alike share, and each corner
    /// of it, moved by the bone it hangs on, lands where the insignia's own node puts it.
    /// </summary>
    [Fact]
    public void Insignia_are_drawn_with_their_soldier_where_they_hang()
    {
        var (first, second) = (Spawn(), Spawn());
        var drawn = Gather();

        Assert.Equal([first.Skin, second.Skin], drawn.Select(entry => entry.Part));
        var (_, mesh, body) = drawn[0];
        Assert.Same(mesh, drawn[1].Mesh);
        Assert.True(joinedFrom.TryGetValue(mesh, out var parts));
        Assert.Equal(body.TriangleCount + first.Insignia.Sum(part => part.Mesh!.TriangleCount), mesh.TriangleCount);

        var pose = first.Skin.Clip!.Frames[first.Skin.Frame];
        foreach (var (insignia, joined) in first.Insignia.Zip(parts[1..]))
        {
            var bone = joined.Vertices[0].Skin.First;
            var toWorld = pose.Matrices[bone] * first.Skin.Node.LocalToWorld;

            // A breathing chest stretches a little, as the body and the insignia on it do; the joint's node turns and
            // moves with the bone but keeps its size.
            var onBone = first.Skin.Animation!.Bones[bone].BindposeInv * pose.Matrices[bone];
            var stretch = ((ReadOnlySpan<Vector4>)[onBone.X, onBone.Y, onBone.Z])
                .ToArray()
                .Max(row => MathF.Abs(row.AsVector3().Length() - 1));
            var joint = insignia.Node.Parent!.Position;
            foreach (var (own, moved) in insignia.Mesh!.Vertices.Zip(joined.Vertices))
            {
                var hung = insignia.Node.TransformPoint(own.Position);
                var near = 1e-3f + 1.5f * stretch * Vector3.Distance(hung, joint);
                Assert.InRange(Vector3.Distance(Vector3.Transform(moved.Position, toWorld), hung), 0, near);
            }
        }
    }

    /// <summary>A part tinted apart from its soldier would lose its tint in the soldier's mesh: it is drawn alone.</summary>
    [Fact]
    public void A_part_that_looks_different_is_drawn_on_its_own()
    {
        var soldier = Spawn();
        soldier.Insignia[0].Tint = Color.Hex(0xFF0000);
        var drawn = Gather();

        Assert.Equal([soldier.Skin, soldier.Insignia[0]], drawn.Select(entry => entry.Part));
        Assert.True(joinedFrom.TryGetValue(drawn[0].Mesh, out var parts));
        Assert.Equal(
            soldier.Insignia[1..].Select(part => part.Mesh!.TriangleCount),
            parts[1..].Select(part => part.TriangleCount)
        );
        Assert.Same(drawn[1].Mesh, drawn[1].Body);
    }

    private List<(MeshRenderer Part, Mesh Mesh, Mesh Body)> Gather()
    {
        var riders = new Riders(new MeshTwins(), joinedFrom);
        foreach (var renderer in RenderScene.Current.Renderers)
        {
            if (renderer is MeshRenderer part)
                Assert.True(riders.Hold(part), $"{part.Node.Path} is drawn without waiting for its soldier.");
        }
        return [.. riders.Settle()];
    }

    private static (SkinnedRenderer Skin, MeshRenderer[] Insignia) Spawn()
    {
        var root = ArtCatalog.Shared.Find<Node>(Soldier)!;
        root.SetParent(null);
        var view = root.Require<PlayerView>();
        view.InitAttachPoses([1, 2, 3]);
        var skin = root.GetInChildren<SkinnedRenderer>()!;
        skin.Show(skin.Animation!.Clips[0], 5);
        MeshRenderer[] insignia =
        [
            .. view.SoldierLevelPartArr.OfType<Node>().Select(part => part.Require<MeshRenderer>()),
        ];
        Assert.Equal(3, insignia.Length);
        return (skin, insignia);
    }
}
