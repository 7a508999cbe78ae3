using Ostrel.Game.Floor;
using Ostrel.Game.Tests.Seams.Lamps;

namespace Ostrel.Game.Tests.Seams;

/// <summary>
/// No folder of the game writes the state of another folder's behaviours: it asks the owner through an
/// operation. Template builders are the exception (they set the authored fields of what they put together,
/// before it lives), and so are the writes listed here with their reason.
/// </summary>
public class FolderSeamTests
{
    // Writer -> Owner.field, each with why it stays (none today: every such write goes through an operation).
    private static readonly Dictionary<string, string> Allowed = new()
    {
    };

    private static string? GameFolder(Type t)
    {
        var ns = t.Namespace;
        if (ns == null || !(ns == "Ostrel.Game" || ns.StartsWith("Ostrel.Game.", StringComparison.Ordinal))) return null;
        var parts = ns.Split('.');
        return parts.Length > 2 ? parts[2] : "";
    }

    // Content builds the templates and scenes; a *Templates class elsewhere builds its folder's templates.
    private static bool IsBuilder(FieldWrite w) => w.From == "Content" || w.Writer.Name.EndsWith("Templates", StringComparison.Ordinal);

    [Fact]
    public void No_folder_writes_the_state_of_another_folders_behaviours()
    {
        var writes = FieldWriteScan.Scan(typeof(Gamemanager).Assembly, GameFolder);
        var wrong = writes.Where(w => !IsBuilder(w) && !Allowed.ContainsKey(w.Key)).Select(w => w.ToString()).Distinct().Order().ToList();
        Assert.True(wrong.Count == 0, "give the owner an operation and call it:\n" + string.Join("\n", wrong));
    }

    private const string Samples = "Ostrel.Game.Tests.Seams.";

    private static string? SampleFolder(Type t) =>
        t.Namespace is { } ns && ns.StartsWith(Samples, StringComparison.Ordinal) ? ns[Samples.Length..] : null;

    [Fact]
    public void The_scan_finds_field_property_and_lambda_writes_and_passes_operations_data_and_inherited_fields()
    {
        var found = FieldWriteScan.Scan(typeof(Lamp).Assembly, SampleFolder).Select(w => w.ToString()).Distinct().Order();
        Assert.Equal(
            [
                "Switches -> Lamps: Switcher -> Lamp.Brightness",
                "Switches -> Lamps: Switcher -> Lamp.lit",
            ],
            found);
        // Once directly, once in the lambda; the dimmer's own writes and the record's are not listed.
        Assert.Equal(2, FieldWriteScan.Scan(typeof(Lamp).Assembly, SampleFolder).Count(w => w.Key == "Switcher -> Lamp.lit"));
    }
}
