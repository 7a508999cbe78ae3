/*
 * Builds a fixed, repeatable scene for measuring drawing, with each position, colour and text
 * worked out from loop indices rather than chance. Register hands the build method to the
 * runtime's scene list under the scene's name, and the objects are made only when that method is
 * called. It sets up the camera first, then a grid of meshes over a floor, a grid of interface
 * elements on one canvas, and labels that each have a world-space canvas of their own.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;

namespace Ostrel.Desktop;

/// <summary>
/// The rendering showcase scene "RenderBench" (--scene RenderBench): 2,000 primitive meshes in view (five kinds, eight colours), 300 interface
/// elements (panels, filled bars, icons, buttons and texts in every script) and 100 world-space labels, under a turning camera.
/// </summary>
internal static class BenchScene
{
    public const string Name = "RenderBench";

    // The interface texts go through every script the game shows.
    private static readonly string[] Words = ["Bench", "Тест", "시험", "テスト", "测试", "ทดสอบ"];

    /// <summary>
    /// Covers the characters of all the texts built below, including digits, "Enemy" and "OK", so a
    /// new text with other characters needs adding here. Static initialisers run in textual order,
    /// so Words must stay declared above this property; below it, Words would still be null here.
    /// </summary>
    public static IReadOnlyList<string> Texts { get; } = [.. Words, "0123456789 Enemy OK"];

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // This position holds only until the first LateUpdate of BenchOrbit, which sets its own
        // each frame round the same height and depth and looks at the same point. To move the
        // view, change it there too.
        cam.Transform.Position = new Vector3(0, 34, -38);
        cam.Transform.LookAt(new Vector3(0, 0, 2));
        cam.AddComponent<Camera>().FieldOfView = 55;
        cam.AddComponent<BenchOrbit>();

        PrimitiveType[] kinds = [PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Capsule, PrimitiveType.Cylinder, PrimitiveType.Cone];
        for (int i = 0; i < 2000; i++)
        {
            var go = new GameObject("M" + i);
            int x = i % 50, z = i / 50;
            // Centres 50 columns and 40 rows on the origin: i = 0 lands at x -26.95, z -21.45 and
            // i = 1999 at x 26.95, z 21.45.
            go.Transform.Position = new Vector3((x - 24.5f) * 1.1f, 0.5f, (z - 19.5f) * 1.1f);
            go.Transform.LocalScale = new Vector3(0.6f);
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = Mesh.Primitive(kinds[i % kinds.Length]);
            // Five kinds and eight hues share no factor, so the pairs repeat only after 40 meshes
            // and each pair occurs 50 times.
            r.BaseColor = Colors.FromHsv((i % 8) / 8f, 0.6f, 0.9f);
        }
        var floor = new GameObject("Floor");
        floor.Transform.LocalScale = new Vector3(6, 1, 5);
        var fr = floor.AddComponent<MeshRenderer>();
        fr.Mesh = Mesh.Primitive(PrimitiveType.Plane);
        fr.BaseColor = new Vector4(0.3f, 0.32f, 0.3f, 1);

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < 300; i++)
        {
            var rt = new GameObject("E" + i, canvas.Transform).AddComponent<RectTransform>();
            rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
            rt.SizeDelta = new Vector2(60, 24);
            // Fills 20 columns and 15 rows, from (40, 40) to (1218, 460). Steps of 62 by 30 leave
            // gaps of 2 and 6 between the 60 by 24 elements.
            rt.AnchoredPosition = new Vector2(40 + (i % 20) * 62, 40 + (i / 20) * 30);
            switch (i % 5)
            {
                case 0: rt.GameObject.AddComponent<UIImage>().Color = new Vector4(0, 0, 0, 0.5f); break;
                case 1:
                    var bar = rt.GameObject.AddComponent<UIImage>();
                    bar.Type = ImageType.Filled;
                    // Only i ending in 1 or 6 reaches this case, so the bars are filled to 0.1 or
                    // 0.6.
                    bar.FillAmount = (i % 10) / 10f;
                    bar.Color = new Vector4(0.9f, 0.2f, 0.2f, 1);
                    break;
                // Gives 60 different sprite names, from Item_2 to Item_297, so no two icons share
                // one.
                case 2: rt.GameObject.AddComponent<UIImage>().Sprite = "Icon/Item_" + i; break;
                case 3:
                    rt.GameObject.AddComponent<UIImage>().Color = new Vector4(0.95f, 0.6f, 0.15f, 1);
                    rt.GameObject.AddComponent<Button>();
                    var ok = new GameObject("Label", rt.Transform).AddComponent<UIText>();
                    ok.Text = "OK";
                    ok.FontSize = 14;
                    ok.Alignment = TextAnchor.MiddleCenter;
                    break;
                default:
                    var t = rt.GameObject.AddComponent<UIText>();
                    // Dividing by 5 first numbers the texts 0 to 59, so the words come in turn,
                    // ten times each: i = 4 gives "Bench 4" and i = 9 takes the second word.
                    t.Text = Words[i / 5 % Words.Length] + " " + i;
                    t.FontSize = 14;
                    break;
            }
        }
        for (int i = 0; i < 100; i++)
        {
            var label = new GameObject("L" + i);
            label.Transform.Position = new Vector3((i % 10 - 4.5f) * 5f, 2f, (i / 10 - 4.5f) * 4f);
            label.Transform.LocalScale = new Vector3(0.02f);
            label.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
            // At the scale of 0.02 set above, 160 by 40 becomes 3.2 by 0.8 world units, which fits
            // the label spacing of 5 by 4.
            RectTransform.Of(label).SizeDelta = new Vector2(160, 40);
            var t = new GameObject("Text", label.Transform).AddComponent<UIText>();
            t.Text = "Enemy " + i;
            t.FontSize = 28;
            t.Alignment = TextAnchor.MiddleCenter;
        }
    }
}
