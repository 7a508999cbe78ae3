using Ostrel.Platform.Raylib;

namespace Ostrel.Desktop.Tests;

public class CrowdDetailTests
{
    // Bodies drawn frame by frame, and whether the frame after each is drawn as a crowd.
    [Theory]
    [InlineData(new[] { 0, 89, 90, 150 }, new[] { false, false, true, true })]
    [InlineData(new[] { 150, 80, 70, 69, 75, 89, 90 }, new[] { true, true, true, false, false, false, true })]
    [InlineData(new[] { 200, 0, 60 }, new[] { true, false, false })]
    public void A_crowd_starts_at_its_size_and_ends_only_well_under_it(int[] bodies, bool[] crowd)
    {
        var detail = new CrowdDetail();
        Assert.Equal(1f, detail.Scale);
        for (int i = 0; i < bodies.Length; i++)
        {
            detail.Drawn(bodies[i]);
            Assert.True(crowd[i] == detail.InCrowd, $"after {bodies[i]} bodies (frame {i})");
            Assert.Equal(crowd[i] ? CrowdDetail.CrowdScale : 1f, detail.Scale);
        }
    }
}
