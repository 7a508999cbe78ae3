/*
 * Turns the rooms, their heights and the committed routes into the finished GridDungeonModel.
 * MakeModel creates the room cells first, then for each route its corridor cells, padding, doors
 * and stairs, and last joins neighbouring cells and hands everything to Finish. The owner map from
 * tile to cell id is shared by these steps, and AddPadding reads it to see which tiles are taken.
 * Route heights are read tile by tile, so PlaceStairs must have succeeded on a route before it
 * gets here.
 */
namespace Ostrel.Platform.World.Dungeon;

internal sealed partial class GridLayoutBuilder
{
    private GridDungeonModel MakeModel()
    {
        var model = new GridDungeonModel(config);
        var cells = new List<Cell>();
        var owner = new Dictionary<(int, int), int>();
        var roomCell = new int[rooms.Count];
        // Ids start at 1 and grow by one with each cell added to the list, because JoinAdjacent
        // finds a cell as cells[id - 1].
        int nextId = 1;
        for (int i = 0; i < rooms.Count; i++)
        {
            var r = rooms[i];
            // A room of zero width gets no cell, but its slot in roomCell stays, so a route's room
            // numbers index rooms, roomHeight and roomCell alike.
            if (r.Size.x == 0) continue;
            var b = new GridBounds(new IntVector3(r.Location.x, roomHeight[i], r.Location.z), new IntVector3(r.Size.x, 1, r.Size.z));
            var cell = new Cell(nextId++, b, CellType.Room);
            cells.Add(cell);
            roomCell[i] = cell.Id;
            GridCellTiles.Claim(owner, cell);
        }
        foreach (var route in routes)
        {
            var tileCell = new int[route.Tiles.Count];
            var runs = new List<(int start, int end)>();
            int runStart = 0;
            for (int i = 1; i <= route.Tiles.Count; i++)
            {
                // Keeps each run a straight strip at one height, so its box covers just its own
                // tiles. The end test comes first to stop Heights[i] being read past the list. Two
                // tiles form a line whichever way they lie, so turns count only from the third:
                // with tiles 0 to 2 along x and tile 3 turning to z, i = 3 closes run 0 to 2.
                bool split = i == route.Tiles.Count || route.Heights[i] != route.Heights[i - 1] || i - runStart >= config.MaxCorridorCellLength
                    || (i - runStart >= 2 && StepIn(route, i) != StepIn(route, i - 1));
                if (!split) continue;
                runs.Add((runStart, i - 1));
                runStart = i;
            }
            foreach (var (s, e) in runs)
            {
                var cell = new Cell(nextId++, RunBounds(route, s, e), CellType.Corridor);
                cells.Add(cell);
                GridCellTiles.Claim(owner, cell);
                for (int i = s; i <= e; i++) tileCell[i] = cell.Id;
            }
            // Padding waits until all the route's runs have claimed their tiles; laid run by run,
            // it could take tiles the route needs after a turn.
            foreach (var (s, e) in runs) nextId = AddPadding(route, s, e, nextId, cells, owner);
            model.DoorManager.doors.Add(new CellDoor(roomCell[route.RoomA], tileCell[0], Tile(route.DoorA, roomHeight[route.RoomA]), Tile(route.Tiles[0], route.Heights[0])));
            int last = route.Tiles.Count - 1;
            model.DoorManager.doors.Add(new CellDoor(roomCell[route.RoomB], tileCell[last], Tile(route.DoorB, roomHeight[route.RoomB]), Tile(route.Tiles[last], route.Heights[last])));
            foreach (int s in route.StairAt)
            {
                // Going up the stair tile is the last low tile; going down it is the first low one.
                int upper = s + 1 < route.Tiles.Count && route.Heights[s + 1] > route.Heights[s] ? s + 1 : s - 1;
                // One step from the stair's tile toward the higher one, which lies in another cell
                // because the height change split the run there.
                var dir = Sub(route.Tiles[upper], route.Tiles[s]);
                model.stairs.Add(new StairInfo(tileCell[s], tileCell[upper], Tile(route.Tiles[s], route.Heights[s]), new IntVector3(dir.x, 0, dir.z)));
            }
        }
        GridCellTiles.JoinAdjacent(cells, owner);
        // Comes after the doors are added, since Finish marks ContainsDoor on the tiles they name.
        model.Finish(cells, owner);
        return model;
    }

    private static IntVector3 Tile((int x, int z) t, int y) => new(t.x, y, t.z);

    private static GridBounds RunBounds(Route route, int s, int e)
    {
        int x0 = int.MaxValue, z0 = int.MaxValue, x1 = int.MinValue, z1 = int.MinValue;
        for (int i = s; i <= e; i++)
        {
            var (x, z) = route.Tiles[i];
            x0 = Math.Min(x0, x); z0 = Math.Min(z0, z); x1 = Math.Max(x1, x); z1 = Math.Max(z1, z);
        }
        // Both end tiles count, hence the + 1: x from 4 to 6 is a width of 3.
        return new GridBounds(new IntVector3(x0, route.Heights[s], z0), new IntVector3(x1 - x0 + 1, 1, z1 - z0 + 1));
    }

    /// <summary>
    /// Strips of padding on both sides of a corridor run, cut where another cell already lies and beside stair
    /// tiles: the stair fills its tile, so padding beside it would open only onto the stair's side, where no one
    /// can step on, and a strip of one tile there would be a pocket nobody reaches.
    /// </summary>
    private int AddPadding(Route route, int s, int e, int nextId, List<Cell> cells, Dictionary<(int, int), int> owner)
    {
        if (pad == 0) return nextId;
        // A run of one tile has no direction of its own, so it takes the step by which the route
        // enters it.
        var axis = e > s ? Sub(route.Tiles[s + 1], route.Tiles[s]) : StepIn(route, s);
        var side = (axis.z != 0 ? 1 : 0, axis.x != 0 ? 1 : 0);
        int y = route.Heights[s];
        foreach (int sign in new[] { 1, -1 })
        {
            var reach = new bool[e - s + 1];
            Array.Fill(reach, true);
            for (int o = 1; o <= pad; o++)
            {
                int runFrom = -1;
                // Goes one index past the run, where free stays false, so that a strip still open
                // at the end is closed too.
                for (int i = s; i <= e + 1; i++)
                {
                    bool free = false;
                    (int x, int z) t = default;
                    if (i <= e)
                    {
                        t = (route.Tiles[i].x + sign * o * side.Item1, route.Tiles[i].z + sign * o * side.Item2);
                        free = reach[i - s] && !route.StairAt.Contains(i) && !owner.ContainsKey(t) && !RoomTile(t.x, t.z, out _);
                        // A tile blocked at one offset stays blocked at the wider ones, so no
                        // outer strip is laid behind an obstacle, cut off from its corridor.
                        reach[i - s] = free;
                    }
                    if (free && runFrom < 0) runFrom = i;
                    if (!free && runFrom >= 0)
                    {
                        int x0 = int.MaxValue, z0 = int.MaxValue, x1 = int.MinValue, z1 = int.MinValue;
                        for (int k = runFrom; k < i; k++)
                        {
                            int px = route.Tiles[k].x + sign * o * side.Item1, pz = route.Tiles[k].z + sign * o * side.Item2;
                            x0 = Math.Min(x0, px); z0 = Math.Min(z0, pz); x1 = Math.Max(x1, px); z1 = Math.Max(z1, pz);
                        }
                        var cell = new Cell(nextId++, new GridBounds(new IntVector3(x0, y, z0), new IntVector3(x1 - x0 + 1, 1, z1 - z0 + 1)), CellType.CorridorPadding);
                        cells.Add(cell);
                        GridCellTiles.Claim(owner, cell);
                        runFrom = -1;
                    }
                }
            }
        }
        return nextId;
    }
}
