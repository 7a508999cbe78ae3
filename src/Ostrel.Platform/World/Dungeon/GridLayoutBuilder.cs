namespace Ostrel.Platform.World.Dungeon;

/// <summary>
/// Makes a grid layout from a configuration: rooms placed at random without overlap, joined by corridors
/// routed on the tile grid (a spanning tree of the nearest pairs, plus a few loops), room heights that drift
/// along the tree, stairs on corridors between heights, and padding cells beside every corridor.
/// Everything is drawn from one seeded source in a fixed order, so a seed always yields the same layout.
/// </summary>
internal sealed partial class GridLayoutBuilder
{
    private readonly GridDungeonConfig config;
    private readonly DungeonRandom random;
    private readonly int pad;
    private readonly int size;
    private readonly List<GridBounds> rooms = new();
    private readonly List<int> roomHeight = new();
    private readonly List<Route> routes = new();
    // Tiles taken by corridors (with their padding reach), for keeping corridors apart.
    private readonly HashSet<(int, int)> corridorTiles = new();

    private sealed class Route
    {
        public int RoomA, RoomB;
        public readonly List<(int x, int z)> Tiles = new();
        public (int x, int z) DoorA, DoorB; // room tiles next to the first and last corridor tile
        public readonly List<int> Heights = new();
        public readonly List<int> StairAt = new(); // indices of stair tiles
    }

    public GridLayoutBuilder(GridDungeonConfig config)
    {
        this.config = config;
        random = new DungeonRandom(config.Seed);
        pad = Math.Max(0, config.CorridorPadding);
        int avg = (Math.Max(1, config.MinRoomSize) + Math.Max(config.MinRoomSize, config.MaxRoomSize)) / 2 + config.RoomSpacing;
        size = config.LayoutSize > 0 ? config.LayoutSize : (int)MathF.Ceiling(MathF.Sqrt(Math.Max(1, config.RoomCount) * avg * avg * 2.2f));
    }

    public GridDungeonModel Build()
    {
        PlaceRooms();
        var tree = ConnectRooms();
        AssignHeights(tree);
        AddLoops();
        return MakeModel();
    }

    private void PlaceRooms()
    {
        int min = Math.Max(1, config.MinRoomSize), max = Math.Max(min, config.MaxRoomSize);
        int attempts = Math.Max(1, config.RoomCount) * 40;
        for (int a = 0; a < attempts && rooms.Count < config.RoomCount; a++)
        {
            int w = random.Range(min, max + 1), l = random.Range(min, max + 1);
            int x = random.Range(0, Math.Max(1, size - w)), z = random.Range(0, Math.Max(1, size - l));
            var b = new GridBounds(new IntVector3(x, 0, z), new IntVector3(w, 1, l));
            bool clear = true;
            foreach (var r in rooms)
            {
                int gap = config.RoomSpacing;
                if (x < r.Location.x + r.Size.x + gap && r.Location.x < x + w + gap && z < r.Location.z + r.Size.z + gap && r.Location.z < z + l + gap)
                { clear = false; break; }
            }
            if (clear) { rooms.Add(b); roomHeight.Add(0); }
        }
    }

    private List<(int a, int b)> CandidatePairs()
    {
        var pairs = new List<(int a, int b, long d)>();
        for (int i = 0; i < rooms.Count; i++)
            for (int j = i + 1; j < rooms.Count; j++)
            {
                var ci = rooms[i].Center; var cj = rooms[j].Center;
                long dx = (long)((ci.X - cj.X) * 2), dz = (long)((ci.Z - cj.Z) * 2);
                pairs.Add((i, j, dx * dx + dz * dz));
            }
        pairs.Sort((p, q) => p.d != q.d ? p.d.CompareTo(q.d) : p.a != q.a ? p.a.CompareTo(q.a) : p.b.CompareTo(q.b));
        var result = new List<(int, int)>(pairs.Count);
        foreach (var p in pairs) result.Add((p.a, p.b));
        return result;
    }

    private List<Route> ConnectRooms()
    {
        // Kruskal over the nearest pairs: every pair joining two separate groups gets a corridor if one fits.
        var group = new int[rooms.Count];
        for (int i = 0; i < group.Length; i++) group[i] = i;
        int Find(int i) { while (group[i] != i) i = group[i] = group[group[i]]; return i; }
        var tree = new List<Route>();
        foreach (var (a, b) in CandidatePairs())
        {
            if (Find(a) == Find(b)) continue;
            var route = RouteCorridor(a, b);
            if (route == null) continue;
            Commit(route);
            tree.Add(route);
            group[Find(a)] = Find(b);
        }
        // Rooms left outside the largest group could never be walked to: drop them.
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < rooms.Count; i++) counts[Find(i)] = counts.GetValueOrDefault(Find(i)) + 1;
        int main = -1, most = -1;
        for (int i = 0; i < rooms.Count; i++) if (counts[Find(i)] > most) { most = counts[Find(i)]; main = Find(i); }
        for (int i = 0; i < rooms.Count; i++) if (Find(i) != main) rooms[i] = default;
        tree.RemoveAll(r => rooms[r.RoomA].Size.x == 0);
        routes.RemoveAll(r => rooms[r.RoomA].Size.x == 0);
        return tree;
    }

    private void AddLoops()
    {
        int loops = 0, maxLoops = Math.Max(1, rooms.Count / 5);
        var joined = new HashSet<(int, int)>();
        foreach (var r in routes) joined.Add((Math.Min(r.RoomA, r.RoomB), Math.Max(r.RoomA, r.RoomB)));
        foreach (var (a, b) in CandidatePairs())
        {
            if (loops >= maxLoops) break;
            if (rooms[a].Size.x == 0 || rooms[b].Size.x == 0 || joined.Contains((a, b))) continue;
            if (random.NextDouble() >= config.LoopProbability) continue;
            var route = RouteCorridor(a, b);
            if (route == null || !PlaceStairs(route, roomHeight[a], roomHeight[b])) continue;
            Commit(route);
            joined.Add((a, b));
            loops++;
        }
    }

    private void AssignHeights(List<Route> tree)
    {
        // Walk the tree from the first kept room; each step may go one height up or down if its corridor can hold a stair.
        var seen = new bool[rooms.Count];
        int root = -1;
        for (int i = 0; i < rooms.Count; i++) if (rooms[i].Size.x > 0) { root = i; break; }
        if (root < 0) return;
        seen[root] = true;
        var queue = new Queue<int>();
        queue.Enqueue(root);
        while (queue.Count > 0)
        {
            int r = queue.Dequeue();
            foreach (var route in tree)
            {
                int other = route.RoomA == r ? route.RoomB : route.RoomB == r ? route.RoomA : -1;
                if (other < 0 || seen[other]) continue;
                seen[other] = true;
                int h = roomHeight[r];
                if (random.NextDouble() < config.HeightVariationProbability)
                {
                    int step = random.NextDouble() < 0.5 ? -1 : 1;
                    if (h + step < 0 || h + step > config.MaxHeight) step = -step;
                    if (h + step >= 0 && h + step <= config.MaxHeight) h += step;
                }
                int ha = route.RoomA == r ? roomHeight[r] : h, hb = route.RoomA == r ? h : roomHeight[r];
                if (!PlaceStairs(route, ha, hb))
                {
                    h = roomHeight[r];
                    PlaceStairs(route, h, h);
                }
                roomHeight[other] = h;
                queue.Enqueue(other);
            }
        }
    }
}
