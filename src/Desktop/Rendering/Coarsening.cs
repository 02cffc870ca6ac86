namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// Simplifies a mesh that is small on screen, a figure above all, to a share of its triangles, by pulling the corners whose loss changes
/// its surface least onto a neighbour. Each part keeps its outline: corners only move onto others of the same bone,
/// and the open edges where parts meet hold still. A software renderer pays per triangle, however tiny.
/// </summary>
internal static class Coarsening
{
    /// <summary>
    /// Few, since each one in use is a draw call of its own: up to how many pixels across a mesh is drawn with how
    /// large a share of its triangles. At these sizes each kept triangle still covers several pixels, and a software
    /// renderer pays for every corner it shades, however small.
    /// </summary>
    private static readonly (float Pixels, float Kept)[] Levels = [(24, 0.25f), (36, 0.33f), (54, 0.45f)];

    /// <summary>Open edges resist moving this much more than the surface does.</summary>
    private const float EdgeStiffness = 10;

    /// <summary>A triangle may turn this far (the cosine of the angle) when a corner moves, and no further.</summary>
    private const float MinTurn = 0.3f;

    /// <summary>Past this, a mesh is scenery or a vehicle, never a few pixels across, and is not worth a worker's time.</summary>
    private const int MaxTriangles = 8000;

    /// <summary>Which level of detail suits a mesh so many pixels across; 0 keeps it whole.</summary>
    public static int LevelFor(Mesh mesh, float pixels)
    {
        if (mesh.TriangleCount > MaxTriangles)
            return 0;
        for (var level = 0; level < Levels.Length; level++)
        {
            if (pixels <= Levels[level].Pixels)
                return level + 1;
        }
        return 0;
    }

    public static Mesh Apply(Mesh mesh, int level) =>
        level == 0
            ? mesh
            : new Simplifier(mesh, weighed: true).Reduce((int)(mesh.TriangleCount * Levels[level - 1].Kept));

    /// <summary>Simplifies a mesh as far as it goes while no surface and no open edge moves further than the distance.</summary>
    public static Mesh Within(Mesh mesh, float distance) =>
        new Simplifier(mesh, weighed: false).Reduce(target: 0, limit: (double)distance * distance);

    /// <summary>
    /// Corners at one place, moved by the same bones, are one point: they stay together. The moves wait in a heap by
    /// cost, and a move is weighed again only when the triangles around its points change.
    /// </summary>
    private sealed class Simplifier
    {
        /// <summary>
        /// Of each triangle, the room made in the heap for moves: as many as wait in it at its fullest for the meshes that
        /// need most, and about twice what most need.
        /// </summary>
        internal const int MovesPerTriangle = 12;

        private readonly Mesh mesh;
        private readonly List<Vector3> positions;
        private readonly List<BoneWeights> skins;
        private readonly List<Quadric> errors;
        private readonly List<List<int>> trianglesAt;
        private readonly int[] points;
        private readonly bool[] removed;
        private readonly Predicate<int> isRemoved;
        private readonly PriorityQueue<Move, double> moves;

        /// <summary>Of each point, how often the moves from and onto it have changed: a move weighed before is stale.</summary>
        private readonly List<int> stamps;

        private readonly List<int> around = [];
        private readonly List<int> neighbours = [];
        private int left;

        /// <summary>Whether the planes weigh by area and the open edges by length, or each counts alike.</summary>
        private readonly bool weighed;

        /// <param name="weighed">
        /// Whether large faces and long edges resist more, for a share of the triangles kept. Unweighed, a move's cost
        /// bounds the square of how far it takes the surface from any of the planes it had.
        /// </param>
        public Simplifier(Mesh mesh, bool weighed)
        {
            (this.mesh, this.weighed) = (mesh, weighed);
            // Sized from the start, as most of what a simplification allocates would otherwise be outgrown copies.
            var most = mesh.Vertices.Length;
            (positions, skins, errors, trianglesAt, stamps) = (new(most), new(most), new(most), new(most), new(most));
            moves = Heaps.Take(mesh.TriangleCount * MovesPerTriangle);
            var byPlace = new Dictionary<(Vector3, BoneWeights), int>(most);
            points = new int[mesh.Indices.Length];
            for (var corner = 0; corner < points.Length; corner++)
            {
                var vertex = mesh.Vertices[mesh.Indices[corner]];
                if (!byPlace.TryGetValue((vertex.Position, vertex.Skin), out var point))
                {
                    byPlace[(vertex.Position, vertex.Skin)] = point = positions.Count;
                    positions.Add(vertex.Position);
                    skins.Add(vertex.Skin);
                    errors.Add(default);
                    trianglesAt.Add([]);
                    stamps.Add(0);
                }
                points[corner] = point;
                trianglesAt[point].Add(corner / 3);
            }
            removed = new bool[mesh.TriangleCount];
            isRemoved = triangle => removed[triangle];
            left = mesh.TriangleCount;
            GatherErrors();
        }

        /// <param name="target">Triangles to keep, at least.</param>
        /// <param name="limit">No move that costs more is made.</param>
        public Mesh Reduce(int target, double limit = double.MaxValue)
        {
            for (var point = 0; point < positions.Count; point++)
            {
                Neighbours(point, neighbours);
                foreach (var other in neighbours)
                    Offer(point, other);
            }
            while (left > target && moves.TryDequeue(out var move, out var cost) && cost <= limit)
            {
                if (move.FromStamp != stamps[move.From] || move.ToStamp != stamps[move.To])
                    continue;
                Make(move.From, move.To);
                Reweigh(move.To);
            }
            var built = Build();
            Heaps.Give(moves);
            return built;
        }

        /// <summary>How far each point may move off the planes of its triangles, and off the open edges it lies on.</summary>
        private void GatherErrors()
        {
            var sides = new Dictionary<(int, int), int>(mesh.Indices.Length / 2);
            for (var triangle = 0; triangle < removed.Length; triangle++)
            {
                var normal = Cross(triangle);
                var area = normal.Length();
                if (area == 0)
                    continue;
                normal /= area;
                var plane = Quadric.Of(normal, positions[points[triangle * 3]]) * (weighed ? area : 1);
                for (var side = 0; side < 3; side++)
                {
                    var (a, b) = Side(triangle, side);
                    errors[a] += plane;
                    var key = (Math.Min(a, b), Math.Max(a, b));
                    sides[key] = sides.GetValueOrDefault(key) + 1;
                }
            }
            for (var triangle = 0; triangle < removed.Length; triangle++)
            {
                var normal = Vector3.Normalize(Cross(triangle) + new Vector3(1e-12f));
                for (var side = 0; side < 3; side++)
                {
                    var (a, b) = Side(triangle, side);
                    if (sides[(Math.Min(a, b), Math.Max(a, b))] != 1)
                        continue;
                    var along = positions[b] - positions[a];
                    var across = Vector3.Cross(along, normal);
                    if (across.LengthSquared() == 0)
                        continue;
                    var wall =
                        Quadric.Of(Vector3.Normalize(across), positions[a])
                        * (weighed ? EdgeStiffness * along.LengthSquared() : 1);
                    errors[a] += wall;
                    errors[b] += wall;
                }
            }
        }

        /// <summary>Puts every move from the point, and onto it, into the heap as it now costs.</summary>
        private void Weigh(int point)
        {
            Neighbours(point, neighbours);
            foreach (var other in neighbours)
            {
                Offer(point, other);
                Offer(other, point);
            }
        }

        /// <summary>After a move onto the point, the moves of it and of the points around it change.</summary>
        private void Reweigh(int point)
        {
            Neighbours(point, around);
            stamps[point]++;
            foreach (var other in around)
                stamps[other]++;
            Weigh(point);
            foreach (var other in around)
                Weigh(other);
        }

        /// <summary>A move onto one of the points around is offered from both of them: the second is stale once one is made.</summary>
        private void Offer(int from, int to)
        {
            if (skins[from] != skins[to] || !KeepsFacing(from, to))
                return;
            var cost = (errors[from] + errors[to]).At(positions[to]);
            moves.Enqueue(new Move(from, to, stamps[from], stamps[to]), cost);
        }

        /// <summary>The points that share a triangle that is left with the point.</summary>
        private void Neighbours(int point, List<int> found)
        {
            found.Clear();
            foreach (var triangle in trianglesAt[point])
            {
                if (removed[triangle])
                    continue;
                for (var corner = triangle * 3; corner < triangle * 3 + 3; corner++)
                {
                    if (points[corner] != point && !found.Contains(points[corner]))
                        found.Add(points[corner]);
                }
            }
        }

        /// <summary>Whether no triangle that stays turns over, or nearly, when the point moves.</summary>
        private bool KeepsFacing(int from, int to)
        {
            foreach (var triangle in trianglesAt[from])
            {
                if (removed[triangle] || Has(triangle, to))
                    continue;
                var before = Cross(triangle);
                var moved = positions[from];
                positions[from] = positions[to];
                var after = Cross(triangle);
                positions[from] = moved;
                if (Vector3.Dot(before, after) <= MinTurn * before.Length() * after.Length())
                    return false;
            }
            return true;
        }

        private void Make(int from, int to)
        {
            foreach (var triangle in trianglesAt[from])
            {
                if (removed[triangle])
                    continue;
                if (Has(triangle, to))
                {
                    removed[triangle] = true;
                    left--;
                    continue;
                }
                for (var corner = triangle * 3; corner < triangle * 3 + 3; corner++)
                {
                    if (points[corner] == from)
                        points[corner] = to;
                }
                trianglesAt[to].Add(triangle);
            }
            trianglesAt[from].Clear();
            trianglesAt[to].RemoveAll(isRemoved);
            errors[to] += errors[from];
            stamps[from]++;
        }

        private Mesh Build()
        {
            var vertices = new List<Vertex>(left * 3 / 2);
            var slots = new Dictionary<Vertex, int>(left * 3 / 2);
            var indices = new List<int>(left * 3);
            for (var triangle = 0; triangle < removed.Length; triangle++)
            {
                if (removed[triangle])
                    continue;
                var first = mesh.Vertices[mesh.Indices[triangle * 3]].Normal;
                var faceted =
                    mesh.Vertices[mesh.Indices[triangle * 3 + 1]].Normal == first
                    && mesh.Vertices[mesh.Indices[triangle * 3 + 2]].Normal == first;
                var face = Vector3.Normalize(Cross(triangle));
                for (var corner = triangle * 3; corner < triangle * 3 + 3; corner++)
                {
                    var vertex = mesh.Vertices[mesh.Indices[corner]] with { Position = positions[points[corner]] };
                    if (faceted)
                        vertex.Normal = face;
                    if (!slots.TryGetValue(vertex, out var slot))
                    {
                        slots[vertex] = slot = vertices.Count;
                        vertices.Add(vertex);
                    }
                    indices.Add(slot);
                }
            }
            return new Mesh([.. vertices], [.. indices]);
        }

        private (int A, int B) Side(int triangle, int side) =>
            (points[triangle * 3 + side], points[triangle * 3 + (side + 1) % 3]);

        private bool Has(int triangle, int point) =>
            points[triangle * 3] == point || points[triangle * 3 + 1] == point || points[triangle * 3 + 2] == point;

        private Vector3 Cross(int triangle)
        {
            var a = positions[points[triangle * 3]];
            return Vector3.Cross(positions[points[triangle * 3 + 1]] - a, positions[points[triangle * 3 + 2]] - a);
        }
    }

    /// <summary>
    /// The heaps of moves of the simplifications done lately, kept for the next ones: the heap is most of what a
    /// simplification allocates, and only a few are made at once. An emptied heap orders moves as a new one does.
    /// </summary>
    private static class Heaps
    {
        /// <summary>
        /// The room of the largest heap kept, as many moves as a mesh of 4096 triangles makes room for: enough for a
        /// truck or a hero. A ground or the boss is simplified once a battle, and a heap grown for it would be held
        /// for the rest of the session.
        /// </summary>
        private const int LargestKept = 4096 * Simplifier.MovesPerTriangle;

        private static readonly Stack<PriorityQueue<Move, double>> Kept = new();

        public static PriorityQueue<Move, double> Take(int capacity)
        {
            lock (Kept)
            {
                if (Kept.TryPop(out var heap))
                {
                    heap.EnsureCapacity(capacity);
                    return heap;
                }
            }
            return new(capacity);
        }

        public static void Give(PriorityQueue<Move, double> heap)
        {
            heap.Clear();
            if (heap.EnsureCapacity(0) > LargestKept)
                return;
            lock (Kept)
            {
                if (Kept.Count < SimplifiedMeshes.AtOnce)
                    Kept.Push(heap);
            }
        }
    }

    private readonly record struct Move(int From, int To, int FromStamp, int ToStamp);

    /// <summary>The summed squared distances of a point from some planes.</summary>
    private readonly record struct Quadric(
        double XX,
        double XY,
        double XZ,
        double XW,
        double YY,
        double YZ,
        double YW,
        double ZZ,
        double ZW,
        double WW
    )
    {
        public static Quadric Of(Vector3 normal, Vector3 point)
        {
            double x = normal.X,
                y = normal.Y,
                z = normal.Z,
                w = -Vector3.Dot(normal, point);
            return new(x * x, x * y, x * z, x * w, y * y, y * z, y * w, z * z, z * w, w * w);
        }

        public double At(Vector3 point)
        {
            double x = point.X,
                y = point.Y,
                z = point.Z;
            return XX * x * x
                + 2 * (XY * x * y + XZ * x * z + XW * x + YZ * y * z + YW * y + ZW * z)
                + YY * y * y
                + ZZ * z * z
                + WW;
        }

        public static Quadric operator +(Quadric a, Quadric b) =>
            new(
                a.XX + b.XX,
                a.XY + b.XY,
                a.XZ + b.XZ,
                a.XW + b.XW,
                a.YY + b.YY,
                a.YZ + b.YZ,
                a.YW + b.YW,
                a.ZZ + b.ZZ,
                a.ZW + b.ZW,
                a.WW + b.WW
            );

        public static Quadric operator *(Quadric a, double k) =>
            new(a.XX * k, a.XY * k, a.XZ * k, a.XW * k, a.YY * k, a.YZ * k, a.YW * k, a.ZZ * k, a.ZW * k, a.WW * k);
    }
}
