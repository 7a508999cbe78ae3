/*
 * Checks how DriverThread finds the graphics driver's dispatch thread and reads its processor
 * time. Task writes a made-up process folder under a temporary root, which CpuMilliseconds then
 * searches; CpuTicks is tested directly on single stat lines.
 */
using Ostrel.Platform.Raylib;

namespace Ostrel.Desktop.Tests;

public class DriverThreadTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "ostrel-tasks-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit creates an instance per test case and disposes it afterwards. The stat-line cases
    /// never create the folder, hence the check.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, true);
    }

    // One thread's folder as Linux lays it out: its name in "comm", its figures in "stat".
    private void Task(int id, string name, long user, long system)
    {
        var dir = Directory.CreateDirectory(Path.Combine(root, id.ToString()));
        File.WriteAllText(Path.Combine(dir.FullName, "comm"), name + "\n");
        File.WriteAllText(Path.Combine(dir.FullName, "stat"),
            $"{id} ({name}) S 1 {id} {id} 0 -1 4194624 4000 0 12 0 {user} {system} 0 0 20 0 30 0 9000 5000000 900 18446744073709551615\n");
    }

    /// <summary>
    /// User and system ticks are added: 250 + 31 = 281. A missing closing bracket, too few fields
    /// or a non-numeric tick count gives -1.
    /// </summary>
    [Theory]
    [InlineData("4021 (Ostrel.Desktop) R 1 4021 4021 0 -1 4194560 100 0 0 0 250 31 0 0 20 0 1 0", 281)]
    // A name may hold spaces and brackets: fields count from the last closing bracket.
    [InlineData("77 (a) b (c) :gl0) S 1 77 77 0 -1 0 0 0 0 0 12 3 0 0", 15)]
    [InlineData("77 (no end S 1 2 3", -1)]
    [InlineData("77 (short) S 1 2 3", -1)]
    [InlineData("77 (bad) S 1 2 3 4 5 6 7 8 9 10 x 3 0 0", -1)]
    public void ReadsUserAndSystemTicksFromAStatLine(string stat, long ticks)
        => Assert.Equal(ticks, DriverThread.CpuTicks(stat));

    [Fact]
    public void FindsTheDispatchThreadByItsNameAmongTheProcesssThreads()
    {
        Task(100, "Ostrel.Desktop", 900, 100);
        Task(101, "llvmpipe-0", 500, 5);
        Task(102, "Ostrel.Des:gl0", 300, 20);
        Task(103, ".NET TP Worker", 1, 1);
        // Only the thread ending in ":gl0" counts: 300 + 20 = 320 ticks, which is 3200 ms at 100
        // ticks a second and 320 ms at 1000.
        Assert.Equal(3200.0, DriverThread.CpuMilliseconds(root, 100));
        Assert.Equal(320.0, DriverThread.CpuMilliseconds(root, 1000));
    }

    [Fact]
    public void WithoutADispatchThreadThereIsNoFigure()
    {
        Task(100, "Ostrel.Desktop", 900, 100);
        Task(101, "gl0", 5, 5); // not the suffix Mesa gives
        Assert.True(double.IsNaN(DriverThread.CpuMilliseconds(root, 100)));
        Assert.True(double.IsNaN(DriverThread.CpuMilliseconds(Path.Combine(root, "missing"), 100)));
        // A tick rate of 0 also gives NaN.
        Assert.True(double.IsNaN(DriverThread.CpuMilliseconds(root, 0)));
    }
}
