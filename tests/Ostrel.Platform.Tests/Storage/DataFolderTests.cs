/*
 * Checks the order in which DataFolder.Resolve picks the data folder: the DataFolder setting, then
 * the XDG folder, then the home folder.
 */
using Ostrel.Platform.Settings;
using Ostrel.Platform.Storage;

namespace Ostrel.Platform.Tests.Storage;

public class DataFolderTests
{
    [Fact]
    public void Setting_wins_then_xdg_then_home()
    {
        var set = AppSettings.FromValues(new Dictionary<string, string> { ["DataFolder"] = "/srv/ostrel-data" });
        // The setting is used as it stands; the other two get an Ostrel subfolder.
        Assert.Equal("/srv/ostrel-data", DataFolder.Resolve(set, "/xdg", "/home/u"));
        Assert.Equal("/xdg/Ostrel", DataFolder.Resolve(AppSettings.Empty, "/xdg", "/home/u"));
        Assert.Equal("/home/u/.local/share/Ostrel", DataFolder.Resolve(AppSettings.Empty, null, "/home/u"));
        // Empty counts the same as null.
        Assert.Equal("/home/u/.local/share/Ostrel", DataFolder.Resolve(AppSettings.Empty, "", "/home/u"));
    }

    [Fact]
    public void Relative_xdg_data_home_is_ignored()
    {
        Assert.Equal("/home/u/.local/share/Ostrel", DataFolder.Resolve(AppSettings.Empty, "relative/dir", "/home/u"));
    }
}
