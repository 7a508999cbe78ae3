using System.Numerics;
using Ostrel.Platform.Raylib;
using OMesh = Ostrel.Platform.Rendering.Mesh;

namespace Ostrel.Desktop.Tests.Rendering;

public class SharedMeshBufferTests
{
    // Operations on an allocator, one a word: "a5" takes 5 slots (its start, or -1, is the result), "f3" gives
    // back the range the third allocation took (counted from 1), "L" is the longest free range.
    [Theory]
    [InlineData(10, "a3 a3 a3 a2", "0 3 6 -1")]
    [InlineData(10, "a10 a1", "0 -1")]
    [InlineData(10, "a4 a4 f1 a2 a2 a2", "0 4 0 2 8")]
    [InlineData(10, "a3 a3 a4 f1 f2 L a6", "0 3 6 6 0")]
    [InlineData(10, "a3 a3 a4 f2 f1 L a6", "0 3 6 6 0")]
    [InlineData(10, "a3 a3 a4 f1 f3 L f2 L", "0 3 6 4 10")]
    [InlineData(10, "a2 a2 a2 a2 f1 f3 L a3 a2", "0 2 4 6 2 -1 0")]
    [InlineData(0, "a1 L", "-1 0")]
    public void HandsOutFirstFitAndJoinsFreedNeighbours(int capacity, string ops, string expected)
    {
        var alloc = new RangeAllocator(capacity);
        var taken = new List<(int Start, int Length)>();
        var results = new List<int>();
        foreach (var op in ops.Split(' '))
        {
            if (op == "L") { results.Add(alloc.LargestFree); continue; }
            int n = int.Parse(op[1..]);
            if (op[0] == 'a')
            {
                int at = alloc.Allocate(n);
                taken.Add((at, n));
                results.Add(at);
            }
            else alloc.Free(taken[n - 1].Start, taken[n - 1].Length);
        }
        Assert.Equal(expected, string.Join(' ', results));
    }

    [Fact]
    public void NeverOverlapsAndFreesBackToOneRange()
    {
        // Random takes and gives against a slot-by-slot model: no two held ranges share a slot, none leaves the
        // span, the used count matches, and once everything is back the span is one free range again.
        const int capacity = 500;
        var rng = new Random(7);
        var alloc = new RangeAllocator(capacity);
        var owner = new int[capacity];
        var held = new List<(int Start, int Length, int Id)>();
        int next = 1;
        for (int step = 0; step < 5000; step++)
        {
            if (held.Count > 0 && rng.Next(3) == 0)
            {
                int k = rng.Next(held.Count);
                var (start, length, id) = held[k];
                held.RemoveAt(k);
                alloc.Free(start, length);
                for (int i = start; i < start + length; i++) { Assert.Equal(id, owner[i]); owner[i] = 0; }
                continue;
            }
            int want = 1 + rng.Next(40);
            int at = alloc.Allocate(want);
            if (at < 0)
            {
                // Refused only when no run of free slots that long exists.
                Assert.True(LongestFreeRun(owner) < want);
                continue;
            }
            Assert.InRange(at, 0, capacity - want);
            for (int i = at; i < at + want; i++) { Assert.Equal(0, owner[i]); owner[i] = next; }
            held.Add((at, want, next++));
            Assert.Equal(held.Sum(h => h.Length), alloc.Used);
            Assert.Equal(LongestFreeRun(owner), alloc.LargestFree);
        }
        foreach (var (start, length, _) in held) alloc.Free(start, length);
        Assert.Equal(0, alloc.Used);
        Assert.Equal(capacity, alloc.LargestFree);
        Assert.Equal(0, alloc.Allocate(capacity));
    }

    private static int LongestFreeRun(int[] owner)
    {
        int best = 0, run = 0;
        foreach (var o in owner)
        {
            run = o == 0 ? run + 1 : 0;
            best = Math.Max(best, run);
        }
        return best;
    }

    [Theory]
    [InlineData(0, 4)]   // free already (never taken)
    [InlineData(2, 4)]   // partly free
    [InlineData(8, 4)]   // past the end of the span
    [InlineData(-1, 2)]  // before the start
    public void RefusesToGiveBackWhatIsNotHeld(int start, int length)
    {
        var alloc = new RangeAllocator(10);
        Assert.Equal(0, alloc.Allocate(6)); // slots 0-5 held, 6-9 free
        alloc.Free(0, 4);                   // slots 0-3 free again
        Assert.ThrowsAny<Exception>(() => alloc.Free(start, length));
        Assert.Equal(2, alloc.Used);
    }

    [Fact]
    public void GivingBackTwiceThrows()
    {
        var alloc = new RangeAllocator(10);
        int a = alloc.Allocate(3);
        alloc.Allocate(3);
        alloc.Free(a, 3);
        Assert.Throws<InvalidOperationException>(() => alloc.Free(a, 3));
    }

    [Fact]
    public void PacksVerticesWithTheirBodySlotsAndByteColours()
    {
        var mesh = new OMesh("m",
            [new Vector3(1, 2, 3), new Vector3(4, 5, 6), new Vector3(7, 8, 9)],
            [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ],
            [new Vector4(1, 0, 0.5f, 1), new Vector4(2, -1, 0.25f, 0), new Vector4(0, 0, 0, 0.5f)],
            [0, 1, 2]);
        var packed = new MeshBuffers.Vertex[3];
        MeshBuffers.Pack(mesh, [3, 0, 7], packed);
        Assert.Equal([3f, 0f, 7f], packed.Select(v => v.Slot));
        Assert.Equal(new Vector3(4, 5, 6), packed[1].Position);
        Assert.Equal(Vector3.UnitZ, packed[2].Normal);
        Assert.Equal((255, 0, 128, 255), (packed[0].Color.R, packed[0].Color.G, packed[0].Color.B, packed[0].Color.A));
        Assert.Equal((255, 0, 64, 0), (packed[1].Color.R, packed[1].Color.G, packed[1].Color.B, packed[1].Color.A));

        // A mesh without slots (any but a joined body) has slot 0 throughout.
        MeshBuffers.Pack(mesh, default, packed);
        Assert.All(packed, v => Assert.Equal(0f, v.Slot));
        Assert.Equal(32, MeshBuffers.VertexBytes);
    }
}
