/*
 * Checks the shell's screen widgets on a headless host: the font gradient, the two scalers, the
 * costume overlay, the scrolling picture and the spinner. The tests that need a scene create the
 * host first, then build nodes, and trigger the widget by rebuilding a mesh, by activating a node
 * or by running frames. What they assert is state read back from the scene, such as vertex
 * colours, scales, active flags and UV offsets. The screen factor is a plain calculation and is
 * tested without a host.
 */
using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Shell;

public class ScreenWidgetTests
{
    private static readonly Vector4 Top = new(1f, 0f, 0f, 1f);
    private static readonly Vector4 Bottom = new(0f, 0f, 1f, 0.2f);

    /// <summary>
    /// The text's own grey, half transparent colour differs from both gradient ends in every
    /// channel, alpha included, so a vertex that kept it cannot pass for a gradient colour.
    /// </summary>
    private static (UIText text, UGUI_FontGradient gradient) GradientText(string content)
    {
        var go = ShellScene.Node("Title");
        RectTransform.Of(go).SizeDelta = new Vector2(400, 200);
        var text = go.AddComponent<UIText>();
        text.Text = content;
        text.Color = new Vector4(0.3f, 0.3f, 0.3f, 0.5f);
        var gradient = go.AddComponent<UGUI_FontGradient>();
        gradient.topColor = Top;
        gradient.bottomColor = Bottom;
        return (text, gradient);
    }

    [Fact]
    public void The_gradient_runs_from_the_bottom_colour_to_the_top_colour_over_the_text()
    {
        using var host = ShellHost.Create();
        var (text, _) = GradientText("Ab");
        text.ForceMeshUpdate();
        var mesh = text.Mesh;
        Assert.True(mesh.VertexCount >= 8);

        // The highest and lowest Y are copied from the vertices themselves, so the exact float
        // comparisons below do find them. Top must match exactly, while Bottom is allowed a small
        // distance for rounding.
        float hi = float.MinValue, lo = float.MaxValue;
        for (int i = 0; i < mesh.VertexCount; i++) { hi = MathF.Max(hi, mesh.GetVertex(i).Position.Y); lo = MathF.Min(lo, mesh.GetVertex(i).Position.Y); }
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var v = mesh.GetVertex(i);
            if (v.Position.Y == hi) Assert.Equal(Top, v.Color);
            if (v.Position.Y == lo) Assert.True(Vector4.Distance(Bottom, v.Color) < 0.003f, v.Color.ToString());
        }
    }

    [Fact]
    public void A_text_whose_points_lie_at_one_height_takes_the_top_colour()
    {
        using var host = ShellHost.Create();
        var (text, gradient) = GradientText("A");
        text.ForceMeshUpdate();
        var mesh = text.Mesh;
        // Flattening every vertex to Y = 5 makes the text's height zero, where a position taken as
        // a share of the height would be 0 / 0. ModifyMesh is then called directly on this altered
        // mesh.
        for (int i = 0; i < mesh.VertexCount; i++) mesh.SetVertex(i, mesh.GetVertex(i) with { Position = new Vector3(i, 5f, 0f) });

        gradient.ModifyMesh(mesh);

        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(Top, mesh.GetVertex(i).Color);
            Assert.False(float.IsNaN(mesh.GetVertex(i).Color.X));
        }
    }

    [Fact]
    public void A_switched_off_gradient_leaves_the_mesh_alone()
    {
        using var host = ShellHost.Create();
        var (text, gradient) = GradientText("A");
        gradient.Enabled = false;
        text.ForceMeshUpdate();
        Assert.NotEqual(Top, text.Mesh.GetVertex(0).Color);
    }

    /// <summary>
    /// The factor is the screen's aspect divided by 16:9. For 1024 x 768 that is 1.3333 / 1.7778 =
    /// 0.75, and for 2340 x 1080 it is 2.1667 / 1.7778 = 1.21875.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1024, 768, 0.75f)]
    [InlineData(2340, 1080, 1.21875f)]
    public void The_screen_factor_compares_the_screen_with_16_to_9(int w, int h, float f)
        => Assert.Equal(f, ScreenFactor.Of(w, h), 4);

    [Theory]
    [InlineData(1024, 768, 0.75f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(2340, 1080, 1f)]
    public void Scalers_shrink_only_on_narrower_screens(int w, int h, float expected)
    {
        using var host = ShellHost.Create();
        // The screen size is set before the scalers are added. At 1024 x 768 the panel's 2 becomes
        // 1.5 and the cell becomes 75 x 45; at 2340 x 1080 both keep their size, though the raw
        // factor is above 1. Z stays 3 throughout.
        host.Runtime.Input.ScreenSize = new Vector2(w, h);
        var panel = ShellScene.Node("Panel");
        panel.Transform.LocalScale = new Vector3(2f, 2f, 3f);
        panel.AddComponent<UI_Scaler>();
        var grid = ShellScene.Node("Grid");
        grid.AddComponent<GridLayoutGroup>().CellSize = new Vector2(100, 60);
        grid.AddComponent<UI_GridScaler>();

        Assert.Equal(new Vector3(2f * expected, 2f * expected, 3f), panel.Transform.LocalScale);
        Assert.Equal(new Vector2(100 * expected, 60 * expected), grid.GetComponent<GridLayoutGroup>()!.CellSize);
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(0, 1, true)]
    public void A_costume_of_the_other_sex_shows_its_overlay(int costumeSex, int characterSex, bool overlay)
    {
        using var host = ShellHost.Create();
        ShellHost.Current.nSex = characterSex;
        var entry = ShellScene.Node("Costume");
        var mark = ShellScene.Node("Disabled", entry.Transform);
        // The mark starts in the opposite state to the expected one, so the assertion holds only
        // if the component really sets it. The entry stays inactive until sex and image are
        // assigned, because activating it is what applies them.
        mark.SetActive(!overlay);
        entry.SetActive(false);
        var sex = entry.AddComponent<UICostumeSex>();
        sex.nSex = costumeSex;
        sex.DisableImage = mark;
        entry.SetActive(true);
        Assert.Equal(overlay, mark.ActiveSelf);
    }

    [Fact]
    public void Without_a_current_character_the_costume_overlay_stays_as_it_was()
    {
        using var host = ShellHost.Create(withCharacter: false);
        var entry = ShellScene.Node("Costume");
        var mark = ShellScene.Node("Disabled", entry.Transform);
        entry.SetActive(false);
        var sex = entry.AddComponent<UICostumeSex>();
        sex.DisableImage = mark;
        sex.nSex = 0;
        entry.SetActive(true);
        Assert.True(mark.ActiveSelf);
    }

    [Fact]
    public void The_scrolling_picture_moves_on_real_time_and_wraps_at_minus_one()
    {
        using var host = ShellHost.Create();
        var go = ShellScene.Node("Clouds");
        var image = go.AddComponent<RawImage>();
        go.AddComponent<ScrollingRawImage>().horizontalSpeed = 0.5f;
        Time.TimeScale = 0f;
        host.RunFrames(1);
        float start = image.UvRect.X;
        host.RunSeconds(1f);
        Assert.Equal(start - 0.5f, image.UvRect.X, 3);
        // By now about 0.975 has been scrolled, just short of the wrap. The next 0.1 s adds 0.05
        // and crosses -1, so the offset must be back near 0.
        host.RunSeconds(0.95f);
        Assert.InRange(image.UvRect.X, -1f, -0.95f);
        host.RunSeconds(0.1f);
        Assert.InRange(image.UvRect.X, -0.06f, 0f);
        Assert.Equal(0f, image.UvRect.Y);
    }

    [Fact]
    public void The_spinner_turns_150_degrees_per_real_second_and_restarts_when_shown_again()
    {
        using var host = ShellHost.Create();
        var go = ShellScene.Node("Spinner");
        var spin = go.AddComponent<RotateUI>();
        Time.TimeScale = 0f;
        host.RunSeconds(1f);
        Assert.InRange(spin.fRot, 147f, 153f);
        var expected = MathEx.Euler(0f, 0f, spin.fRot);
        // A quaternion and its negative describe the same rotation, hence the absolute value of
        // the dot product.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, go.Transform.Rotation)) > 0.9999f);

        go.SetActive(false);
        host.RunSeconds(0.5f);
        go.SetActive(true);
        // An angle carried over from before hiding would be near 150, far outside this range.
        Assert.InRange(spin.fRot, 0f, 3f);
    }
}
