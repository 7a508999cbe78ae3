using Ostrel.Game.Player;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Shell;

/// <summary>Marks a costume entry made for the other sex: its overlay shows when <see cref="nSex"/> differs from the current character's.</summary>
public sealed class UICostumeSex : Component
{
    /// <summary>1 man, 0 woman.</summary>
    public int nSex;
    public GameObject? DisableImage;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null || DisableImage == null) return;
        DisableImage.SetActive(nSex != info.nSex);
    }
}
