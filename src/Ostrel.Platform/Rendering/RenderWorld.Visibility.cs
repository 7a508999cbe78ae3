using Ostrel.Platform.Core;

namespace Ostrel.Platform.Rendering;

public sealed partial class RenderWorld
{
    private readonly List<MeshRenderer> changed = new(64);

    /// <summary>
    /// Tests every drawn renderer's box against the main camera's view and, for each renderer whose state
    /// changed, calls OnBecameVisible or OnBecameInvisible on the components of its object. With no main
    /// camera, every renderer is invisible.
    /// </summary>
    private void UpdateVisibility()
    {
        var cam = MainCamera;
        var frustum = cam != null ? cam.Frustum : default;
        changed.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            bool seen = cam != null && r.IsDrawn && cam.SeesLayer(r.GameObject.Layer) && frustum.Intersects(r.WorldBounds);
            if (seen == r.IsVisible) continue;
            r.IsVisible = seen;
            changed.Add(r);
        }
        // Notified after the walk: a handler may switch renderers on or off.
        for (int i = 0; i < changed.Count; i++)
        {
            var r = changed[i];
            if (!r.IsDestroyed) Notify(r, r.IsVisible);
        }
        changed.Clear();
    }

    private void Notify(MeshRenderer r, bool visible)
    {
        var list = r.GameObject.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            try
            {
                if (visible) c.CallOnBecameVisible();
                else c.CallOnBecameInvisible();
            }
            catch (Exception e)
            {
                runtime.Log.Error($"{c}: {(visible ? "OnBecameVisible" : "OnBecameInvisible")} failed: {e}");
            }
        }
    }
}
