using RacketRoad.Art;
using RacketRoad.Desktop.Rendering;
using RacketRoad.Engine.Graphics;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Desktop;

public class GpuMeshTests : RuntimeFixture
{
    /// <summary>
    /// Art that repeats the corners its faces share goes to the card with each vertex once, and every corner of every
    /// triangle is the vertex it was, in the same order; a mesh with nothing repeated is left as it is.
    /// </summary>
    [Theory]
    [InlineData("basetruckcar")]
    [InlineData("scene_highway")]
    public void Repeated_vertices_are_sent_once_and_every_corner_keeps_its_vertex(string name)
    {
        var meshes = ArtCatalog
            .Shared.Find<Node>(name)!
            .GetAllInChildren<MeshRenderer>(includeInactive: true)
            .Select(part => part.Mesh)
            .OfType<Mesh>()
            .Distinct()
            .ToList();
        var (before, after) = (0, 0);
        foreach (var mesh in meshes)
        {
            var welded = GpuMesh.Welded(mesh);
            (before, after) = (before + mesh.Vertices.Length, after + welded.Vertices.Length);
            Assert.Equal(mesh.Indices.Length, welded.Indices.Length);
            for (var corner = 0; corner < mesh.Indices.Length; corner++)
                Assert.Equal(mesh.Vertices[mesh.Indices[corner]], welded.Vertices[welded.Indices[corner]]);
            Assert.Equal(welded.Vertices.Length, welded.Vertices.Distinct().Count());
            Assert.Same(welded, GpuMesh.Welded(welded));
        }
        Assert.True(after < before * 0.95f, $"{after} of {before} vertices are left.");
    }

    /// <summary>
    /// A mesh packed ahead on another thread is what its first send takes, packed as it would have been then; the pack
    /// is then let go, and a later send packs the mesh again.
    /// </summary>
    [Fact]
    public async Task A_mesh_packed_ahead_is_taken_once_by_its_first_send()
    {
        var mesh = ArtCatalog
            .Shared.Find<Node>("basetruckcar")!
            .GetAllInChildren<MeshRenderer>(includeInactive: true)
            .Select(part => part.Mesh)
            .OfType<Mesh>()
            .MaxBy(mesh => mesh.Vertices.Length)!;
        var ahead = await Task.Run(() => MeshPack.Ahead(mesh));
        Assert.Same(ahead, MeshPack.Of(mesh));
        var again = MeshPack.Of(mesh);
        Assert.NotSame(ahead, again);
        Assert.Equal(again.Vertices, ahead.Vertices);
        Assert.Equal(again.Indices, ahead.Indices);
        Assert.Equal(GpuMesh.Welded(mesh).Vertices.Select(GpuMesh.Pack), ahead.Vertices);
    }
}
