/*
 * Finds the tiles of a corridor between two rooms and gives them heights. RouteCorridor runs an A*
 * search over tile and heading, avoiding rooms and the corridors that Commit has recorded in
 * corridorTiles; PlaceStairs then spreads the height difference over the found tiles. Commit must
 * follow each accepted route before the next search, or the next corridor could cross it. The
 * small helpers below describe a room's edge and the steps between a route's tiles, and MakeModel
 * uses some of them too.
 */
using System.Runtime.CompilerServices;

namespace Ostrel.Platform.World.Dungeon;

internal sealed partial class GridLayoutBuilder
{
    /// <summary>
    /// The index is the heading, and opposite headings differ by 2; the search's ban on reversing
    /// and the sides in Beside rely on this order.
    /// </summary>
    private static readonly (int x, int z)[] Steps = { (1, 0), (0, 1), (-1, 0), (0, -1) };

    private void Commit(Route route)
    {
        foreach (var t in route.Tiles) corridorTiles.Add(t);
        routes.Add(route);
    }

    private bool RoomTile(int x, int z, out int room)
    {
        for (int i = 0; i < rooms.Count; i++)
            if (rooms[i].Size.x > 0 && rooms[i].Contains(x, z)) { room = i; return true; }
        room = -1;
        return false;
    }

    /// <summary>A corridor from room a to room b on free tiles, preferring straight runs; null when none fits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Route? RouteCorridor(int a, int b)
    {
        // The search window reaches past the layout square on every side, so a corridor can pass
        // around rooms at its border.
        int margin = pad + 3;
        int x0 = -margin, z0 = -margin, w = size + 2 * margin, d = size + 2 * margin;
        var blocked = new bool[w * d];
        for (int i = 0; i < rooms.Count; i++)
        {
            var r = rooms[i];
            if (r.Size.x == 0) continue;
            // The two end rooms block only their own tiles, so the corridor can touch them. Others
            // grow by the padding plus one: with pad 1 the corridor stays 3 tiles from a room's
            // edge tile, leaving one free tile beyond its padding.
            int grow = i == a || i == b ? 0 : pad + 1;
            Fill(blocked, w, d, x0, z0, r.Location.x - grow, r.Location.z - grow, r.Location.x + r.Size.x - 1 + grow, r.Location.z + r.Size.z - 1 + grow);
        }
        // Room for both corridors' padding and a free tile between: with pad 1, tiles up to 3 away
        // are blocked, so centre lines lie at least 4 apart.
        int keep = 2 * pad + 1;
        foreach (var (cx, cz) in corridorTiles) Fill(blocked, w, d, x0, z0, cx - keep, cz - keep, cx + keep, cz + keep);

        // Each tile has four states, one per heading, because the cost of the next step depends on
        // the way the tile was entered.
        int states = w * d * 4;
        var cost = new int[states];
        var from = new int[states];
        Array.Fill(cost, int.MaxValue);
        var open = new PriorityQueue<int, long>();
        long seq = 0;
        var ra = rooms[a]; var rb = rooms[b];
        // Start on every free tile beside room a, heading away from it.
        for (int dir = 0; dir < 4; dir++)
        {
            foreach (var (tx, tz) in Beside(ra, dir))
            {
                int i = (tz - z0) * w + (tx - x0);
                if (tx < x0 || tz < z0 || tx >= x0 + w || tz >= z0 + d || blocked[i]) continue;
                int s = i * 4 + dir;
                if (cost[s] <= 10) continue;
                cost[s] = 10; from[s] = -1;
                // The estimated total cost fills the upper part of the key and seq the lower, so
                // equal costs leave the queue in insertion order and the result is repeatable.
                // Dividing by 1,000,000 recovers the cost only while seq stays below that number.
                open.Enqueue(s, (10L + Heuristic(tx, tz, rb)) * 1_000_000 + seq++);
            }
        }
        int goal = -1;
        while (open.TryDequeue(out int s, out long key))
        {
            int i = s / 4, dir = s % 4;
            int tx = i % w + x0, tz = i / w + z0;
            // A cheaper way to a state enqueues it again and leaves the old entry behind; an entry
            // whose cost exceeds the recorded one is stale.
            if (key / 1_000_000 - Heuristic(tx, tz, rb) > cost[s]) continue;
            // Tested on leaving the queue, not on entering it, so the first hit is the cheapest.
            if (Touches(rb, tx, tz)) { goal = s; break; }
            for (int nd = 0; nd < 4; nd++)
            {
                if (nd == (dir + 2) % 4) continue;
                int nx = tx + Steps[nd].x, nz = tz + Steps[nd].z;
                if (nx < x0 || nz < z0 || nx >= x0 + w || nz >= z0 + d) continue;
                int ni = (nz - z0) * w + (nx - x0);
                if (blocked[ni]) continue;
                // A tile costs 10 and a turn 25 more, so a path two tiles longer (20) wins if it
                // saves one turn.
                int nc = cost[s] + 10 + (nd == dir ? 0 : 25);
                int ns = ni * 4 + nd;
                if (nc >= cost[ns]) continue;
                cost[ns] = nc; from[ns] = s;
                open.Enqueue(ns, ((long)nc + Heuristic(nx, nz, rb)) * 1_000_000 + seq++);
            }
        }
        if (goal < 0) return null;
        var route = new Route { RoomA = a, RoomB = b };
        // Walks back from the goal to a start state, marked by -1, so the tiles come out in
        // reverse.
        for (int s = goal; s != -1; s = from[s]) route.Tiles.Add(((s / 4) % w + x0, (s / 4) / w + z0));
        route.Tiles.Reverse();
        route.DoorA = Inside(ra, route.Tiles[0]);
        route.DoorB = Inside(rb, route.Tiles[^1]);
        return route;
    }

    private static void Fill(bool[] blocked, int w, int d, int x0, int z0, int ax, int az, int bx, int bz)
    {
        // Clips the rectangle, whose corners are both included, to the window; one wholly outside
        // leaves the loops empty.
        ax = Math.Max(ax, x0); az = Math.Max(az, z0); bx = Math.Min(bx, x0 + w - 1); bz = Math.Min(bz, z0 + d - 1);
        for (int z = az; z <= bz; z++)
            for (int x = ax; x <= bx; x++) blocked[(z - z0) * w + (x - x0)] = true;
    }

    /// <summary>
    /// The tiles just outside the side of the room that faces dir, without the diagonal corners,
    /// which share no edge with it.
    /// </summary>
    private static IEnumerable<(int, int)> Beside(GridBounds r, int dir)
    {
        int x0 = r.Location.x, z0 = r.Location.z, x1 = x0 + r.Size.x - 1, z1 = z0 + r.Size.z - 1;
        switch (dir)
        {
            case 0: for (int z = z0; z <= z1; z++) yield return (x1 + 1, z); break;
            case 1: for (int x = x0; x <= x1; x++) yield return (x, z1 + 1); break;
            case 2: for (int z = z0; z <= z1; z++) yield return (x0 - 1, z); break;
            default: for (int x = x0; x <= x1; x++) yield return (x, z0 - 1); break;
        }
    }

    private static bool Touches(GridBounds r, int x, int z)
        => !r.Contains(x, z) && (r.Contains(x + 1, z) || r.Contains(x - 1, z) || r.Contains(x, z + 1) || r.Contains(x, z - 1));

    private static (int, int) Inside(GridBounds r, (int x, int z) t)
    {
        foreach (var (sx, sz) in Steps) if (r.Contains(t.x + sx, t.z + sz)) return (t.x + sx, t.z + sz);
        return t;
    }

    /// <summary>
    /// Ten per tile still to walk until one touches the room. Turns are left out, so it does not
    /// overestimate: for a room from x = 5 and a tile at x = 2 in the same rows, (3 - 1) * 10 = 20,
    /// for tiles 3 and 4.
    /// </summary>
    private static int Heuristic(int x, int z, GridBounds r)
    {
        int dx = x < r.Location.x ? r.Location.x - x : x >= r.Location.x + r.Size.x ? x - (r.Location.x + r.Size.x - 1) : 0;
        int dz = z < r.Location.z ? r.Location.z - z : z >= r.Location.z + r.Size.z ? z - (r.Location.z + r.Size.z - 1) : 0;
        return Math.Max(0, (dx + dz - 1) * 10);
    }

    private static (int x, int z) Sub((int x, int z) a, (int x, int z) b) => (a.x - b.x, a.z - b.z);

    /// <summary>
    /// The first tile is entered from room a's door tile, and in StepOut the last leaves to room
    /// b's, so end tiles can be tested for straightness too.
    /// </summary>
    private static (int x, int z) StepIn(Route r, int i) => Sub(r.Tiles[i], i == 0 ? r.DoorA : r.Tiles[i - 1]);

    private static (int x, int z) StepOut(Route r, int i) => Sub(i == r.Tiles.Count - 1 ? r.DoorB : r.Tiles[i + 1], r.Tiles[i]);

    /// <summary>
    /// Gives the corridor's tiles their heights from room a's to room b's, one stair per height step, each on a
    /// tile walked straight through and no two side by side. False when the corridor cannot hold the stairs.
    /// </summary>
    private bool PlaceStairs(Route route, int ha, int hb)
    {
        int n = route.Tiles.Count, k = Math.Abs(hb - ha), sign = Math.Sign(hb - ha);
        route.Heights.Clear();
        route.StairAt.Clear();
        var boundaries = new List<int>();
        if (k > 0)
        {
            var candidates = new List<int>();
            for (int i = 0; i + 1 < n; i++)
            {
                // Candidate i is the border between tiles i and i + 1. The stair stands on the
                // lower of the two: i going up, i + 1 going down.
                int tile = sign > 0 ? i : i + 1;
                if (StepIn(route, tile) == StepOut(route, tile)) candidates.Add(i);
            }
            for (int j = 1; j <= k; j++)
            {
                // Aims at even spacing and takes the nearest free candidate, the earlier on a tie.
                // With 9 straight tiles and 2 steps the ideals are 3 and 6.
                int ideal = j * n / (k + 1), pick = -1;
                foreach (int c in candidates)
                {
                    bool apart = true;
                    foreach (int used in boundaries) if (Math.Abs(used - c) < 2) apart = false;
                    if (apart && (pick < 0 || Math.Abs(c - ideal) < Math.Abs(pick - ideal))) pick = c;
                }
                // Heights and StairAt are still empty here, so a refused route must not be
                // committed.
                if (pick < 0) return false;
                boundaries.Add(pick);
            }
            boundaries.Sort();
        }
        int h = ha;
        for (int i = 0; i < n; i++)
        {
            route.Heights.Add(h);
            // The height changes after tile i is recorded. Borders 3 and 6 going up from 0 give
            // 0,0,0,0,1,1,1,2,2 with stairs on 3 and 6; going down from 2, stairs on 4 and 7.
            if (boundaries.Contains(i)) { route.StairAt.Add(sign > 0 ? i : i + 1); h += sign; }
        }
        return true;
    }
}
