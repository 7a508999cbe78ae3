using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Content;

/// <summary>
/// A tutorial step's highlight over the real control it explains: while shown it lies over the union of its
/// targets' rectangles on screen (plus a margin), wherever the play screen's layout put them in this mode, and
/// its arrow stands outside it on the side of the screen's centre, pointing in and bobbing on real time (game
/// time is stopped while most steps are up). A highlight whose targets are all missing or hidden keeps its
/// place from the layout.
/// </summary>
public sealed class TutorialHighlight : Component
{
    /// <summary>Pixels of the canvas between the controls and the frame.</summary>
    public float Margin = 12f;

    /// <summary>The controls the step explains, found by name whenever the step shows.</summary>
    public string[] TargetNames = [];

    /// <summary>The arrow that points at the controls (pointing along its local x axis).</summary>
    public RectTransform? Arrow;

    private readonly List<RectTransform> targets = new(3);
    private float shownAt;

    /// <summary>Whether the frame lies over at least one shown target.</summary>
    public bool OnTarget { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        shownAt = Time.RealTimeSinceStartup;
        // Looked up each time the step shows: the play screen's layout may have changed since (the mode's).
        FindTargets();
        Follow();
    }

    /// <inheritdoc />
    protected override void Update() => Follow();

    private void Follow()
    {
        var self = RectTransform.Of(GameObject);
        var parent = self.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (parent == null) return;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        bool any = false;
        Span<Vector2> corners = stackalloc Vector2[4];
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (t.IsDestroyed || !t.GameObject.ActiveInHierarchy) continue;
            t.GetScreenCorners(corners);
            for (int c = 0; c < 4; c++)
            {
                if (!parent.ScreenToLocal(corners[c], out var local)) continue;
                min = Vector2.Min(min, local);
                max = Vector2.Max(max, local);
                any = true;
            }
        }
        OnTarget = any;
        if (any)
        {
            self.AnchorMin = self.AnchorMax = new Vector2(0.5f, 0.5f);
            self.Pivot = new Vector2(0.5f, 0.5f);
            var size = max - min + new Vector2(2 * Margin);
            var centre = (min + max) * 0.5f - LocalOfParentCentre(parent);
            self.SizeDelta = size;
            self.AnchoredPosition = centre;
        }
        PlaceArrow(self, parent);
    }

    // The parent's rectangle in its own units may not be centred on its pivot: the anchor point of a centred child.
    private static Vector2 LocalOfParentCentre(RectTransform parent)
    {
        var r = parent.Rect;
        return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }

    private void PlaceArrow(RectTransform self, RectTransform parent)
    {
        if (Arrow == null) return;
        // Where the frame lies from the parent's centre, however it is anchored.
        var at = parent.ScreenToLocal(self.ScreenCenter, out var local) ? local - LocalOfParentCentre(parent) : Vector2.Zero;
        // Point from the screen's centre toward the control; a control at the centre is pointed at from below.
        var toward = at.LengthSquared() > 1f ? Vector2.Normalize(at) : new Vector2(0, 1);
        var size = self.SizeDelta;
        float reach = 0.5f * MathF.Sqrt(size.X * size.X + size.Y * size.Y);
        float bob = 10f * (0.5f + 0.5f * MathF.Sin((Time.RealTimeSinceStartup - shownAt) * 6f));
        float along = MathF.Min(reach, 0.5f * (MathF.Abs(toward.X) > 1e-3f ? size.X / MathF.Abs(toward.X) : float.MaxValue));
        along = MathF.Min(along, 0.5f * (MathF.Abs(toward.Y) > 1e-3f ? size.Y / MathF.Abs(toward.Y) : float.MaxValue));
        Arrow.AnchorMin = Arrow.AnchorMax = new Vector2(0.5f, 0.5f);
        Arrow.AnchoredPosition = -toward * (along + 14f + bob);
        Arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(toward.Y, toward.X));
    }

    private void FindTargets()
    {
        targets.Clear();
        for (int i = 0; i < TargetNames.Length; i++)
        {
            var go = GameObject.Find(TargetNames[i]) ?? FindAnywhere(TargetNames[i]);
            if (go?.GetComponent<RectTransform>() is { } rt) targets.Add(rt);
        }
    }

    // A target switched off when first looked for (the other mode's layout) is found among the scene's objects.
    private GameObject? FindAnywhere(string path)
    {
        int slash = path.IndexOf('/');
        if (slash < 0) return null;
        var roots = GameObject.Scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].Name != path[..slash]) continue;
            var hit = roots[i].Transform.Find(path[(slash + 1)..]);
            if (hit != null) return hit.GameObject;
        }
        return null;
    }
}
