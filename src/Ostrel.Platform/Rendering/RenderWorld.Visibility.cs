using Ostrel.Platform.Core;

namespace Ostrel.Platform.Rendering;

public sealed partial class RenderWorld
{
    private readonly List<MeshRenderer> changed = new(64);

    // Only renderers whose object has a component listening for visibility are tested: a floor holds tens of
    // thousands of renderers and a handful of listeners (the dropped items' labels).
    private readonly List<MeshRenderer> watched = new(256);
    private int watchedVersion;

    /// <summary>Gathers the listening renderers again after listeners were added to or removed from objects.</summary>
    private void RefreshWatched()
    {
        if (watchedVersion == runtime.visibilityListenersVersion) return;
        watchedVersion = runtime.visibilityListenersVersion;
        for (int i = 0; i < watched.Count; i++) watched[i].watchSlot = -1;
        watched.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.GameObject.visibilityListeners > 0) Add(watched, r, ref r.watchSlot);
            else r.IsVisible = false; // nobody to tell, and no stale state left behind
        }
    }

    /// <summary>
    /// Tests the box of every drawn renderer whose object listens for visibility against the main camera's
    /// view and, for each renderer whose state changed, calls OnBecameVisible or OnBecameInvisible on the
    /// components of its object. With no main camera, every renderer is invisible.
    /// </summary>
    private void UpdateVisibility()
    {
        var cam = MainCamera;
        var frustum = cam != null ? cam.Frustum : default;
        RefreshWatched();
        changed.Clear();
        for (int i = 0; i < watched.Count; i++)
        {
            var r = watched[i];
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
