/*
 * Feeds body counts to CrowdDetail frame by frame and checks the step, crowd flag and scale after
 * each. Steps rise at 90 and 120 bodies but fall only below 70 and 100, so a count hovering near a
 * limit does not flip the detail.
 */
using Ostrel.Platform.Raylib;

namespace Ostrel.Desktop.Tests;

public class CrowdDetailTests
{
    // Bodies drawn frame by frame, and the step the frame after each is drawn at (0 full detail, 1 a crowd, 2 a
    // dense crowd).
    [Theory]
    [InlineData(new[] { 0, 89, 90, 119, 120, 150 }, new[] { 0, 0, 1, 1, 2, 2 })]
    [InlineData(new[] { 150, 80, 70, 69, 75, 89, 90 }, new[] { 2, 1, 1, 0, 0, 0, 1 })]
    [InlineData(new[] { 200, 0, 60 }, new[] { 2, 0, 0 })]
    [InlineData(new[] { 130, 110, 100, 99, 110, 119, 120, 100 }, new[] { 2, 2, 2, 1, 1, 1, 2, 2 })]
    [InlineData(new[] { 100, 125, 95, 99 }, new[] { 1, 2, 1, 1 })]
    public void A_crowd_starts_at_its_size_and_ends_only_well_under_it(int[] bodies, int[] steps)
    {
        // One instance serves the whole row, since the step depends on earlier frames: 80 bodies
        // after 150 give step 1, but 75 after 69 give step 0.
        var detail = new CrowdDetail();
        Assert.Equal(1f, detail.Scale);
        for (int i = 0; i < bodies.Length; i++)
        {
            detail.Drawn(bodies[i]);
            Assert.True(steps[i] == detail.Step, $"after {bodies[i]} bodies (frame {i}): step {detail.Step}");
            Assert.Equal(steps[i] > 0, detail.InCrowd);
            Assert.Equal(steps[i] switch { 0 => 1f, 1 => CrowdDetail.CrowdScale, _ => CrowdDetail.DenseScale }, detail.Scale);
        }
    }
}
