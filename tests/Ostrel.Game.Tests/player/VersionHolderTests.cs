/*
 * Checks the version numbers behind the forced-update notice: how a text is read, how two versions
 * compare, and how the single holder lives on. `VersionNumber.TryReadTimesTen` turns a text into a
 * float ten times its value, and `VersionHolder.NeedUpdate` compares the two stored floats.
 */
using Ostrel.Game.Player;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Player;

public class VersionHolderTests
{
    /// <summary>
    /// A step of 0.01 becomes 0.1 after the times ten, where float rounding decides: 10.5 - 10.4
    /// lands just above 0.1 and 11.2 - 11.1 just below. Computing in double could change these
    /// rows.
    /// </summary>
    [Theory]
    [InlineData("1.5", "1.4", true)]
    [InlineData("1.4", "1.4", false)]
    [InlineData("1.01", "1.0", true)]
    [InlineData("1.12", "1.11", false)]
    [InlineData("1.05", "1.04", true)]
    [InlineData("1.02", "1.01", false)]
    [InlineData("1.3", "1.4", false)]
    [InlineData("2", "1.9", true)]
    public void NeedUpdate_compares_in_single_precision(string store, string app, bool need)
    {
        using var host = PlayerHost.Create();
        var go = new GameObject("VersionHolder");
        var holder = go.AddComponent<VersionHolder>();
        Assert.True(VersionNumber.TryReadTimesTen(store, out holder.fStoreMajorVersion));
        Assert.True(VersionNumber.TryReadTimesTen(app, out holder.fAppMajorVersion));
        Assert.Equal(need, holder.NeedUpdate());
    }

    /// <summary>
    /// An ordinary float parse can accept "NaN" and "1e3", so the reader has to be stricter than
    /// that.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("1,5")]
    [InlineData("NaN")]
    [InlineData("1e3")]
    [InlineData("<html>")]
    public void Texts_that_are_not_plain_decimal_numbers_are_not_read(string text)
        => Assert.False(VersionNumber.TryReadTimesTen(text, out _));

    [Fact]
    public void A_second_holder_removes_itself_and_the_first_survives_scene_loads()
    {
        using var host = PlayerHost.Create();
        host.Runtime.Scenes.Register("WithHolder", _ => new GameObject("VersionHolder").AddComponent<VersionHolder>());
        SceneManager.LoadScene("WithHolder");
        host.RunFrames(1);
        var first = VersionHolder.Instance!;
        first.fStoreMajorVersion = 15f;
        // The scene's builder runs again and makes a second holder. The first must stay with its
        // 15, or the version already read would be lost.
        SceneManager.LoadScene("WithHolder");
        host.RunFrames(1);
        var holders = new List<VersionHolder>();
        GameObject.FindObjectsOfType(holders, includeInactive: true);
        Assert.Same(first, Assert.Single(holders));
        Assert.Same(first, VersionHolder.Instance);
        Assert.Equal(15f, first.fStoreMajorVersion);
    }
}
