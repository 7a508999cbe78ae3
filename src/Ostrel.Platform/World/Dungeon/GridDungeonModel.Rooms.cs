namespace Ostrel.Platform.World.Dungeon;

public sealed partial class GridDungeonModel
{
    /// <summary>
    /// The two rooms farthest apart by walking distance (cell centre to cell centre through the cells a walker
    /// can pass between), the earlier room of the list first. Fewer than two rooms give an array with null entries.
    /// </summary>
    public Cell?[] FindFurthestRooms()
    {
        var result = new Cell?[2];
        var rooms = new List<Cell>();
        foreach (var c in cells) if (c.CellType == CellType.Room) rooms.Add(c);
        if (rooms.Count == 0) return result;
        result[0] = rooms[0];
        if (rooms.Count == 1) return result;
        double best = -1;
        var dist = new Dictionary<int, double>();
        for (int i = 0; i < rooms.Count; i++)
        {
            Distances(rooms[i], dist);
            for (int j = i + 1; j < rooms.Count; j++)
            {
                if (!dist.TryGetValue(rooms[j].Id, out double d)) continue;
                if (d > best) { best = d; result[0] = rooms[i]; result[1] = rooms[j]; }
            }
        }
        if (best < 0) result[1] = rooms[1];
        return result;
    }

    private void Distances(Cell from, Dictionary<int, double> dist)
    {
        // Dijkstra over at most a few hundred cells: a linear scan for the next cell is plenty.
        dist.Clear();
        var done = new HashSet<int>();
        dist[from.Id] = 0;
        while (true)
        {
            int cur = -1; double cd = double.MaxValue;
            foreach (var (id, d) in dist) if (!done.Contains(id) && (d < cd || (d == cd && id < cur))) { cur = id; cd = d; }
            if (cur < 0) return;
            done.Add(cur);
            var c = byId[cur];
            foreach (int n in c.adjacent)
            {
                var nc = byId[n];
                if (!CanWalkBetween(c, nc)) continue;
                double nd = cd + System.Numerics.Vector3.Distance(c.Center, nc.Center);
                if (!dist.TryGetValue(n, out double old) || nd < old) dist[n] = nd;
            }
        }
    }
}
