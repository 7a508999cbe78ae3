/*
 * Ends the runtime with three Keeper components in the scene, one on an inactive object, and
 * checks the result. The first handler answers, refuses or throws as the case says, while the
 * others are left to agree. The end succeeds only when each active handler returns true, and a
 * throw counts as a refusal.
 */
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;

namespace Ostrel.Platform.Tests.Core;

public class ApplicationEndTests
{
    private sealed class Keeper : Component, IApplicationEndHandler
    {
        public int Told;
        public bool Keeps = true, Throws;

        public bool OnApplicationEnd()
        {
            Told++;
            if (Throws) throw new InvalidOperationException("disk gone");
            return Keeps;
        }
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Every_active_handler_is_told_once_and_one_failing_fails_the_end(bool keeps, bool throws, bool expected)
    {
        using var host = new HeadlessHost();
        if (throws) host.ExpectError("failed at the application's end");
        var failing = new GameObject("A").AddComponent<Keeper>();
        failing.Keeps = keeps;
        failing.Throws = throws;
        var other = new GameObject("B").AddComponent<Keeper>();
        var off = new GameObject("Off").AddComponent<Keeper>();
        off.GameObject.SetActive(false);
        host.RunFrames(1);

        Assert.Equal(expected, host.Runtime.End());
        // The second call must repeat the first answer without telling the handlers again, which
        // the counts of 1 below prove.
        Assert.Equal(expected, host.Runtime.End());
        Assert.True(host.Runtime.HasEnded);
        Assert.Equal((1, 1, 0), (failing.Told, other.Told, off.Told));
        Assert.Equal(throws, host.Log.Contains(LogLevel.Error, "disk gone"));
    }
}
