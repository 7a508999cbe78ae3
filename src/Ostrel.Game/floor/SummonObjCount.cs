using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Floor;

/// <summary>An interface counter of live summons (hydras, turrets): hidden at zero.</summary>
public sealed class SummonObjCount : Component
{
    public UIText? textCount;
    public int nCount;

    /// <summary>Adds <paramref name="n"/> (clamped at 0), shows the number, and hides the counter at 0.</summary>
    public void Add(int n)
    {
        nCount = Math.Max(0, nCount + n);
        if (textCount != null) textCount.Text = nCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        GameObject.SetActive(nCount > 0);
    }
}
