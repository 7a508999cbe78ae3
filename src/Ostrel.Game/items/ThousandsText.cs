using System.Globalization;

namespace Ostrel.Game.Items;

/// <summary>Grouped-thousands text of reward amounts ("{0:#,###}": empty for zero).</summary>
internal static class ThousandsText
{
    public static string Format(int data) => string.Format(CultureInfo.InvariantCulture, "{0:#,###}", data);
}
