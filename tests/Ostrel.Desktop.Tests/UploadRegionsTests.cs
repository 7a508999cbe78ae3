/*
 * Checks the offset arithmetic of UploadRegions, a ring with one region per frame from which
 * aligned slices are reserved. The first test fills region after region with mixed sizes and grows
 * the ring each frame; the others pin exact offsets and refusals. NextFrame selects the region
 * that Reserve then cuts from, and a negative offset means refusal.
 */
using Ostrel.Platform.Raylib;

namespace Ostrel.Desktop.Tests;

public class UploadRegionsTests
{
    [Theory]
    [InlineData(1000, 112, 3)]
    [InlineData(4096, 16, 2)]
    [InlineData(112 * 5, 112, 3)]
    public void SlicesAreAlignedAndStayInTheirFramesRegion(int regionBytes, int alignment, int frames)
    {
        // 1000 is no multiple of 112, so this case needs at least 1008 (9 × 112) per region; 4096
        // and 560 are already multiples.
        var r = new UploadRegions(regionBytes, alignment, frames);
        Assert.Equal(0, r.RegionBytes % alignment);
        Assert.True(r.RegionBytes >= regionBytes);
        int[] sizes = [1, alignment, alignment + 3, 7, 2 * alignment];
        // Two full turns of the ring: every slice of a frame lies in that frame's region, and none overlap.
        for (int f = 0; f < frames * 2; f++)
        {
            r.NextFrame();
            // Recomputed each frame because Grow at the end of the last turn may have changed
            // RegionBytes and so moved the regions.
            long lo = (long)r.Region * r.RegionBytes, hi = lo + r.RegionBytes;
            int end = (int)lo;
            for (int i = 0; ; i++)
            {
                int bytes = sizes[i % sizes.Length];
                int at = r.Reserve(bytes);
                // The only way out of the inner loop, so the test relies on Reserve refusing once
                // the region is full.
                if (at < 0) break;
                Assert.Equal(0, at % alignment);
                Assert.True(at >= end, $"slice at {at} overlaps the one before, which ends at {end}");
                Assert.True(at >= lo && at + bytes <= hi, $"slice {at}+{bytes} leaves region [{lo}, {hi})");
                end = at + bytes;
            }
            Assert.True(r.WantsToGrow);
            r.Grow();
            Assert.False(r.WantsToGrow);
        }
    }

    [Fact]
    public void AFullRegionRefusesUntilItGrowsAndGrowingEmptiesIt()
    {
        var r = new UploadRegions(100, 16, 3);
        r.NextFrame();
        Assert.Equal(112, r.RegionBytes);
        Assert.Equal(112, r.Reserve(112)); // region 1 starts at 112 and is now full
        Assert.Equal(-1, r.Reserve(1));
        Assert.True(r.WantsToGrow);
        Assert.True(r.Grow());
        Assert.Equal(224, r.RegionBytes);
        Assert.Equal(3 * 224, r.TotalBytes);
        // The next frame's region is empty and twice as large.
        r.NextFrame();
        // Region 2 now starts at 2 × 224 = 448, not at the old 2 × 112.
        Assert.Equal(2 * 224, r.Reserve(224));
        Assert.Equal(-1, r.Reserve(1));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void ASliceNoRegionCanHoldIsRefused(int bytes)
    {
        var r = new UploadRegions(1024, 16, 3);
        // Rounding int.MaxValue up to the alignment would wrap to a negative number, so this case
        // also covers overflow.
        Assert.Equal(-1, r.Reserve(bytes));
        Assert.Equal(0, r.Reserve(16)); // nothing was taken by the refusal
    }
}
