using System.Text.Json;
using Ostrel.Game.Player;
using Ostrel.Game.SkillPanels;

namespace Ostrel.Game.Tests.Player;

public class LocalOptionTests
{
    private static readonly string[] Order =
        { "fVolume_Music", "fVolume_Effect", "nLastPlayMode", "fury", "whirl", "earth", "omni", "grenade", "nansa", "ja", "turret", "orb", "eagle", "hydra", "meteor" };

    [Fact]
    public void Load_is_false_without_a_file_and_changes_nothing()
    {
        using var host = PlayerHost.Create();
        var service = LocalOption.Instance;
        Assert.False(service.Load());
        Assert.Null(service.localOption);
    }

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
        Assert.Equal(10, doc.RootElement.EnumerateObject().Count(p => p.Name is not ("fVolume_Music" or "fVolume_Effect" or "nLastPlayMode") && p.Value.GetInt32() == 1));
        Assert.Equal(1, doc.RootElement.GetProperty("nLastPlayMode").GetInt32());
    }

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
}
