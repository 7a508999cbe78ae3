using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
    private static readonly Vector4 WaveFill = Ui.Rgb(0xb04aff), WaveBack = Ui.Rgb(0x1a1024, 0.85f), WaveRim = Ui.Rgb(0x6a3a9a, 0.9f),
        WaveMark = Ui.Rgb(0x2a1a3a), WaveMarkLit = Ui.Rgb(0xffd24a);

    /// <summary>The wave bar's room between the status corner and the menu buttons, at the reference width.</summary>
    public static readonly UIRect WaveBarRoom = new(14 + StatusSize.X + 12, 14, 1280 - MenuColumnRight - MenuColumnWidth - 12 - (14 + StatusSize.X + 12), 100);

    // The wave bar's own units: the fill is 915 long and the phase marks wait and slide in them, so the
    // whole bar is drawn scaled down into its room.
    private const float WaveRootWidth = 960f, WaveBarHeight = 30f, WaveBarTop = 12f, WaveMarkSize = 40f;

    // The wave floor's bar at the top of the play screen, where nothing else is (right of the status corner,
    // left of the menu buttons), switched off until phase 1 opens: the 300 seconds fill it, and under it wait
    // the five phase marks, which the wave floor moves onto the bar as each phase opens.
    internal static GameObject BuildWaveProgress(GameObject overlay)
    {
        float length = WaveRules.BarSize, scale = WaveBarRoom.Width / WaveRootWidth;
        var root = UIBuilder.Element(overlay, WaveManager.ProgressName).Anchor(0f, 1f).Pivot(0f, 1f).Position(WaveBarRoom.X, -WaveBarRoom.Y)
            .Size(WaveRootWidth, WaveBarRoom.Height / scale).Scale(new Vector3(scale, scale, 1f)).GameObject;
        // The bar starts a little in from the root's left so its rim fits; the last waiting mark ends at its right.
        const float left = 12f;
        UIBuilder.Element(root, "Rim").Anchor(0f, 1f).Pivot(0f, 1f).Position(left - 7, -WaveBarTop + 5).Size(length + 14, WaveBarHeight + 10).Image(WaveRim, sprite: UIShapes.Round);
        var bar = UIBuilder.Element(root, "Progress").Anchor(0f, 1f).Pivot(0f, 1f).Position(left, -WaveBarTop).Size(length, WaveBarHeight).Image(WaveBack, sprite: UIShapes.Round).GameObject;
        var fill = UIBuilder.Element(bar, "Fill").Stretch().Image(WaveFill).Get<UIImage>();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        for (int k = 1; k <= WaveRules.PhaseCount; k++)
        {
            // Measured from the bar's left end: x runs over the fill's 915 units, y 0 on the bar.
            var mark = UIBuilder.Element(bar, "Phase" + k).Anchor(0f, 0.5f).Position(WaveRules.MarkStartX(k), WaveRules.MarkY).Size(WaveMarkSize, WaveMarkSize).Image(WaveMark).GameObject;
            mark.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
            UIBuilder.Element(mark, "Phase").Size(WaveMarkSize * 0.6f, WaveMarkSize * 0.6f).Image(WaveMarkLit);
            var label = UIBuilder.Element(mark, "Number").Size(WaveMarkSize, WaveMarkSize).Text(k.ToString(System.Globalization.CultureInfo.InvariantCulture), 28).Colour(Ui.White).GameObject;
            label.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 4);
        }
        root.SetActive(false);
        return root;
    }
}
