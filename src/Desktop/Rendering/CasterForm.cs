using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// The form in which a mesh is drawn into the shadow map, which keeps depth alone. Corners at one place, moved by the
/// same bones, become one, so each is shaded once. Only the faces turned toward the sun are drawn: those of a closed
/// surface hide the rest of it from the sun. A surface with an open edge may be seen from either side, so each of its
/// triangles gets a twin that faces the other way. The depth that reaches the map is the same as from every face.
/// </summary>
internal static class CasterForm
{
    /// <summary>Keys from here on are of forms cut for a cell of the sun's directions (see <see cref="Key"/>).</summary>
    private const int CutKeys = 1 << 20;

    /// <summary>
    /// The key under which the store keeps a caster form: the step to which it is simplified (see
    /// <see cref="GpuStore.CasterForms"/>) and, for a rigid caster, the cell of the directions toward the sun in its own
    /// space (see <see cref="SunCells"/>), or <see cref="SunCells.None"/> for the whole form.
    /// </summary>
    public static int Key(int step, int cell) =>
        cell == SunCells.None || step is < sbyte.MinValue or > sbyte.MaxValue
            ? step
            : CutKeys + (cell << 8) + (step - sbyte.MinValue);

    public static (int Step, int Cell) Parts(int key) =>
        key >= CutKeys ? ((key & 0xFF) + sbyte.MinValue, (key - CutKeys) >> 8) : (key, SunCells.None);

    /// <summary>The form drawn under a <see cref="Key"/>, once the step's form is made.</summary>
    public static Mesh Drawn(SimplifiedMeshes forms, Mesh mesh, int key)
    {
        var (step, cell) = Parts(key);
        var form = forms.Made(mesh, step);
        return cell == SunCells.None ? form : SunCells.Facing(form, cell);
    }

    public static Mesh Of(Mesh mesh)
    {
        var (vertices, corners) = Weld(mesh);
        var triangles = corners.Length / 3;

        // Triangles that share a side are of one surface. A side walked as often one way as the other is closed.
        var surfaces = new Surfaces(triangles);
        var sides = new Dictionary<(int, int), (int Triangle, int Turns)>(corners.Length);
        for (var corner = 0; corner < corners.Length; corner++)
        {
            var triangle = corner / 3;
            if (IsFlat(corners, triangle))
                continue;
            var (from, to) = (corners[corner], corners[triangle * 3 + (corner + 1) % 3]);
            ref var side = ref CollectionsMarshal.GetValueRefOrAddDefault(
                sides,
                (Math.Min(from, to), Math.Max(from, to)),
                out var known
            );
            if (known)
                surfaces.Join(triangle, side.Triangle);
            else
                side.Triangle = triangle;
            side.Turns += from < to ? 1 : -1;
        }
        var open = new HashSet<int>();
        foreach (var (_, side) in sides)
        {
            if (side.Turns != 0)
                open.Add(surfaces.Of(side.Triangle));
        }

        var indices = new List<int>(corners.Length);
        for (var triangle = 0; triangle < triangles; triangle++)
        {
            if (IsFlat(corners, triangle))
                continue;
            var (a, b, c) = (corners[3 * triangle], corners[3 * triangle + 1], corners[3 * triangle + 2]);
            indices.AddRange(a, b, c);
            if (open.Contains(surfaces.Of(triangle)))
                indices.AddRange(a, c, b);
        }
        return new Mesh(vertices, [.. indices]);
    }

    private static (Vertex[] Vertices, int[] Corners) Weld(Mesh mesh)
    {
        var byPlace = new Dictionary<(Vector3, BoneWeights), int>(mesh.Vertices.Length);
        var vertices = new List<Vertex>();
        var points = new int[mesh.Vertices.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var vertex = mesh.Vertices[i];
            ref var point = ref CollectionsMarshal.GetValueRefOrAddDefault(
                byPlace,
                (vertex.Position, vertex.Skin),
                out var known
            );
            if (!known)
            {
                point = vertices.Count;
                vertices.Add(vertex);
            }
            points[i] = point;
        }
        return ([.. vertices], Array.ConvertAll(mesh.Indices, index => points[index]));
    }

    /// <summary>Whether two corners of the triangle are one, so that it covers nothing.</summary>
    private static bool IsFlat(int[] corners, int triangle) =>
        corners[3 * triangle] == corners[3 * triangle + 1]
        || corners[3 * triangle + 1] == corners[3 * triangle + 2]
        || corners[3 * triangle + 2] == corners[3 * triangle];

    /// <summary>Sets of triangles, joined one pair at a time.</summary>
    private sealed class Surfaces
    {
        private readonly int[] parent;

        public Surfaces(int triangles)
        {
            parent = new int[triangles];
            for (var i = 0; i < triangles; i++)
                parent[i] = i;
        }

        public int Of(int triangle)
        {
            while (parent[triangle] != triangle)
                triangle = parent[triangle] = parent[parent[triangle]];
            return triangle;
        }

        public void Join(int a, int b) => parent[Of(a)] = Of(b);
    }
}
