using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Platform.Core;
using Ostrel.Game.Shell;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
    private static readonly Vector4 WaveFill = Ui.Rgb(0xb04aff), WaveBack = Ui.Rgb(0x1a1024, 0.85f), WaveRim = Ui.Rgb(0x6a3a9a, 0.9f),
        WaveMark = Ui.Rgb(0x2a1a3a), WaveMarkLit = Ui.Rgb(0xffd24a);

    // The wave floor's bar at the top of the play screen, switched off until phase 1 opens: the 300 seconds
    // fill it, and under it wait the five phase marks, which the wave floor moves onto the bar as each phase opens.
    internal static GameObject BuildWaveProgress(GameObject overlay)
    {
        float length = WaveRules.BarSize;
        var root = UIBuilder.Element(overlay, WaveManager.ProgressName).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Position(0, -20).Size(length + 40, 120).GameObject;
        UIBuilder.Element(root, "Rim").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Position(0, -14).Size(length + 14, 26).Image(WaveRim, sprite: UIShapes.Round);
        var bar = UIBuilder.Element(root, "Progress").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Position(0, -17).Size(length, 20).Image(WaveBack, sprite: UIShapes.Round).GameObject;
        var fill = UIBuilder.Element(bar, "Fill").Stretch().Image(WaveFill).Get<UIImage>();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        for (int k = 1; k <= WaveRules.PhaseCount; k++)
        {
            // Measured from the bar's left end: x runs over the fill's 915 units, y 0 on the bar.
            var mark = UIBuilder.Element(bar, "Phase" + k).Anchor(0f, 0.5f).Position(WaveRules.MarkStartX(k), WaveRules.MarkY).Size(30, 30).Image(WaveMark).GameObject;
            mark.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
            UIBuilder.Element(mark, "Phase").Size(18, 18).Image(WaveMarkLit);
            var label = UIBuilder.Element(mark, "Number").Size(30, 30).Text(k.ToString(System.Globalization.CultureInfo.InvariantCulture), 16).Colour(Ui.White).GameObject;
            label.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 4);
        }
        root.SetActive(false);
        return root;
    }
}
