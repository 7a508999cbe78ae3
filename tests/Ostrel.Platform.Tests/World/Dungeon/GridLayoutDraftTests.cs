/*
 * Draws a small layout by hand with GridLayoutDraft and checks that the built model answers
 * lookups, adjacency, door, stair and bounds queries. The four cells are chosen so that each kind
 * of connection occurs: a door, a stair, a plain link and a door with one side off the layout.
 */
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Platform.Tests.World.Dungeon;

public class GridLayoutDraftTests
{
    [Fact]
    public void A_drawn_layout_answers_like_a_generated_one()
    {
        var draft = new GridLayoutDraft();
        int room = draft.AddCell(CellType.Room, new IntVector3(0, 0, 0), new IntVector3(2, 1, 2));
        // Covers x 2 to 4 at z 0, so it touches the room at x 2 and ends at the stair tile, one
        // step before the upper cell at x 5.
        int corridor = draft.AddCell(CellType.Corridor, new IntVector3(2, 0, 0), new IntVector3(3, 1, 1));
        int upper = draft.AddCell(CellType.Corridor, new IntVector3(5, 1, 0), new IntVector3(1, 1, 1));
        int far = draft.AddCell(CellType.Room, new IntVector3(9, 0, 9), new IntVector3(1, 1, 1));
        draft.AddDoor(room, corridor, new IntVector3(1, 0, 0), new IntVector3(2, 0, 0));
        draft.AddDoor(far, corridor, new IntVector3(9, 0, 9), new IntVector3(30, 0, 30)); // a door to a tile no cell covers
        draft.AddStair(corridor, upper, new IntVector3(4, 0, 0), new IntVector3(1, 0, 0));
        draft.Link(far, upper);
        var model = draft.Build();

        Assert.Equal(new[] { room, corridor, upper, far }, model.Cells.Select(c => c.Id));
        Assert.Equal(new[] { corridor }, model.GetCell(room)!.AdjacentCells);
        // The far room is absent: a door whose other tile no cell covers does not make its two
        // cells neighbours.
        Assert.Equal(new[] { room, upper }, model.GetCell(corridor)!.AdjacentCells.Order());
        Assert.Equal(new[] { far, corridor }.Order(), model.GetCell(upper)!.AdjacentCells.Order());
        Assert.True(model.GetGridCellLookup(1, 0)!.ContainsDoor);
        Assert.True(model.GetGridCellLookup(2, 0)!.ContainsDoor);
        Assert.False(model.GetGridCellLookup(1, 1)!.ContainsDoor);
        // The covered side of that door is still marked.
        Assert.True(model.GetGridCellLookup(9, 9)!.ContainsDoor);
        Assert.Null(model.GetGridCellLookup(30, 30));
        Assert.Equal(CellType.Corridor, model.GetGridCellLookup(3, 0)!.CellType);
        Assert.True(model.ContainsStairAtLocation(4, 0));
        // Asked with the ids reversed from AddStair, so the order must not matter.
        Assert.True(model.ContainsStair(upper, corridor));
        Assert.True(model.CanWalkBetween(model.GetCell(room)!, model.GetCell(corridor)!));
        Assert.True(model.CanWalkBetween(model.GetCell(corridor)!, model.GetCell(upper)!));
        Assert.Equal(new IntVector3(0, 0, 0), model.Min);
        // Max is exclusive: the far cell starts at 9 and ends at 10. The door tile at 30 does not
        // stretch it.
        Assert.Equal(new IntVector3(10, 2, 10), model.Max);
        // A draft can be built only once.
        Assert.Throws<InvalidOperationException>(() => draft.Build());
    }
}
