/*
 * Checks how the device options are read from and written to LocalOption.qvd, and how the skill
 * switches are applied. Each file test creates a host with its own data folder, puts a file or an
 * options object in place, calls Load or Save on the shared LocalOption.Instance and looks at the
 * result. Load has three outcomes: false when there is no file, true with usable values, or
 * InvalidDataException with the options held before left in place. Values that can be read but lie
 * out of range count as usable once they are set back.
 */
using System.Text.Json;
using Ostrel.Game.Player;
using Ostrel.Game.SkillPanels;

namespace Ostrel.Game.Tests.Player;

public class LocalOptionTests
{
    /// <summary>
    /// The property order Save must write. The twelve names after nLastPlayMode are the switches in
    /// index order, so grenade is switch 4 and hydra is switch 10.
    /// </summary>
    private static readonly string[] Order =
        { "fVolume_Music", "fVolume_Effect", "nLastPlayMode", "fury", "whirl", "earth", "omni", "grenade", "nansa", "ja", "turret", "orb", "eagle", "hydra", "meteor" };

    /// <summary>
    /// A missing file is an ordinary case and not an error. The null check relies on a new host
    /// starting with no options held.
    /// </summary>
    [Fact]
    public void Load_is_false_without_a_file_and_changes_nothing()
    {
        using var host = PlayerHost.Create();
        var service = LocalOption.Instance;
        Assert.False(service.Load());
        Assert.Null(service.localOption);
    }

    /// <summary>
    /// Absent keys take their defaults, which are full effect volume, no last mode (-1) and all
    /// switches on, and a key that is not known is passed over.
    /// </summary>
    [Fact]
    public void A_file_with_only_the_music_volume_reads_with_defaults()
    {
        using var host = PlayerHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "LocalOption.qvd"), "{\"fVolume_Music\":0.5,\"unknown\":3}");
        Assert.True(LocalOption.Instance.Load());
        var o = LocalOption.Instance.localOption!;
        Assert.Equal((0.5f, 1f, -1), (o.fVolume_Music, o.fVolume_Effect, o.nLastPlayMode));
        for (int i = 0; i < _LocalOption.SwitchCount; i++) Assert.Equal(1, o.GetSwitch(i));
    }

    /// <summary>
    /// The file is parsed with JsonDocument and not with Load, so a mistake made alike in writing
    /// and reading cannot hide.
    /// </summary>
    [Fact]
    public void Save_writes_plain_json_in_field_order_with_the_switches_set()
    {
        using var host = PlayerHost.Create();
        var service = LocalOption.Instance;
        service.localOption = new _LocalOption { nLastPlayMode = 1 };
        service.localOption.SetSwitch(4, 0);
        service.localOption.SetSwitch(10, 0);
        service.Save();
        string text = File.ReadAllText(Path.Combine(host.DataFolder, "LocalOption.qvd"));
        using var doc = JsonDocument.Parse(text);
        Assert.Equal(Order, doc.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(0, doc.RootElement.GetProperty("grenade").GetInt32());
        Assert.Equal(0, doc.RootElement.GetProperty("hydra").GetInt32());
        // Two of the twelve switches were turned off, so ten must still be 1. The three fields
        // that are not switches are left out of the count.
        Assert.Equal(10, doc.RootElement.EnumerateObject().Count(p => p.Name is not ("fVolume_Music" or "fVolume_Effect" or "nLastPlayMode") && p.Value.GetInt32() == 1));
        Assert.Equal(1, doc.RootElement.GetProperty("nLastPlayMode").GetInt32());
    }

    /// <summary>
    /// The cases are an array, a switch of the wrong type, an empty file and a JSON null. All must
    /// end in the same exception, and Assert.Same shows that the object held before is neither
    /// replaced nor reset.
    /// </summary>
    [Theory]
    [InlineData("[1]")]
    [InlineData("{\"fury\":\"yes\"}")]
    [InlineData("")]
    [InlineData("null")]
    public void A_file_that_is_not_an_options_object_fails_and_keeps_the_options(string content)
    {
        using var host = PlayerHost.Create();
        var kept = new _LocalOption { nLastPlayMode = 0 };
        LocalOption.Instance.localOption = kept;
        File.WriteAllText(Path.Combine(host.DataFolder, "LocalOption.qvd"), content);
        Assert.Throws<InvalidDataException>(() => LocalOption.Instance.Load());
        Assert.Same(kept, LocalOption.Instance.localOption);
    }

    /// <summary>
    /// A switch is compared with 1, not tested for being nonzero, so 2 forbids the skill just as 0
    /// does. The passive skill is refused whatever the turret switch holds.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Only_a_switch_of_exactly_one_allows_the_skill(int value, bool allowed)
    {
        var o = new _LocalOption { turret = value };
        Assert.Equal(allowed, o.IsAutoUseAllowed(eSkillTpye.skillType_Sentry));
        Assert.False(o.IsAutoUseAllowed(eSkillTpye.SkillType_Passive_Attack));
    }

    /// <summary>
    /// Numbers and infinities go to the nearer end of 0 to 1, so -0.5 becomes 0 and 7 becomes 1.
    /// NaN has no nearer end and becomes 1, the default. An unknown play mode becomes -1. Two bad
    /// values in one file still give a single warning.
    /// </summary>
    [Theory]
    [InlineData("{\"fVolume_Music\":\"NaN\",\"fVolume_Effect\":0.25}", 1f, 0.25f, -1)]
    [InlineData("{\"fVolume_Music\":-0.5,\"fVolume_Effect\":7}", 0f, 1f, -1)]
    [InlineData("{\"fVolume_Music\":\"Infinity\",\"fVolume_Effect\":\"-Infinity\"}", 1f, 0f, -1)]
    [InlineData("{\"nLastPlayMode\":5}", 1f, 1f, -1)]
    [InlineData("{\"nLastPlayMode\":-9}", 1f, 1f, -1)]
    public void Values_out_of_range_are_set_back_on_load_with_one_warning(string content, float music, float effect, int mode)
    {
        using var host = PlayerHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "LocalOption.qvd"), content);

        Assert.True(LocalOption.Instance.Load());

        var o = LocalOption.Instance.localOption!;
        Assert.Equal((music, effect, mode), (o.fVolume_Music, o.fVolume_Effect, o.nLastPlayMode));
        Assert.Single(host.Log.Entries, e => e.Message.Contains("values out of range set back", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both ends of the volume range and mode 1 are valid, so a check that shut out the limits
    /// would fail here.
    /// </summary>
    [Fact]
    public void Options_in_range_load_without_a_warning()
    {
        using var host = PlayerHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "LocalOption.qvd"), "{\"fVolume_Music\":0,\"fVolume_Effect\":1,\"nLastPlayMode\":1}");
        Assert.True(LocalOption.Instance.Load());
        Assert.Equal((0f, 1f, 1), (LocalOption.Instance.localOption!.fVolume_Music, LocalOption.Instance.localOption.fVolume_Effect, LocalOption.Instance.localOption.nLastPlayMode));
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.Contains("out of range", StringComparison.Ordinal));
    }

    /// <summary>
    /// A folder under the file's name and a file over the size limit must raise the same exception
    /// as damaged content, so that callers have one failure to handle.
    /// </summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("oversized")]
    public void An_options_file_that_cannot_be_read_fails_like_a_damaged_one(string kind)
    {
        using var host = PlayerHost.Create();
        string path = Path.Combine(host.DataFolder, "LocalOption.qvd");
        // Spaces inside the object keep the JSON valid while its length passes MaxFileBytes, so
        // size is the only reason to refuse it.
        if (kind == "folder") Directory.CreateDirectory(path);
        else File.WriteAllText(path, "{\"fury\":1" + new string(' ', (int)LocalOption.MaxFileBytes) + "}");
        Assert.Throws<InvalidDataException>(() => LocalOption.Instance.Load());
        Assert.Null(LocalOption.Instance.localOption);
    }
}
