using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.World.Dungeon;

public sealed partial class DungeonGenerator
{
    private readonly List<DungeonEventListener> listeners = new();
    private readonly List<DungeonMarkerEmitter> emitters = new();
    private readonly List<ThemeOverrideVolume> volumeComponents = new();

    /// <summary>Builds the layout from the configuration's seed, emits and dresses its markers, and places the props.</summary>
    public void Build()
    {
        if (IsBuilt) ClearBuild();
        var model = GridDungeonLayout.Build(Config);
        ActiveModel = model;
        Listeners();
        foreach (var l in listeners) if (l.IsActiveAndEnabled) l.OnPostDungeonLayoutBuild(this, model);

        var builder = new DungeonBuilder(model, markers);
        GridDungeonLayout.EmitMarkers(model, builder);
        emitters.Clear();
        GameObject.GetComponents(emitters);
        foreach (var e in emitters) if (e.IsActiveAndEnabled) e.EmitMarkers(builder);
        Listeners();
        foreach (var l in listeners) if (l.IsActiveAndEnabled) l.OnDungeonMarkersEmitted(this, model, markers);

        var volumes = new List<ThemeVolume>();
        volumeComponents.Clear();
        GameObject.FindObjectsOfType(volumeComponents);
        foreach (var v in volumeComponents)
            if (v.Dungeon == this && v.OverrideTheme != null && v.IsActiveAndEnabled) volumes.Add(v.ToVolume());
        ThemeApplier.Apply(markers, Themes, volumes, model, GridDungeonLayout.ThemeRandom(Config.Seed), placed);
        Spawn();
        Listeners();
        foreach (var l in listeners) if (l.IsActiveAndEnabled) l.OnPostDungeonBuild(this, model);
    }

    /// <summary>Calls the listeners' destroy hook, then removes every object of the build (at the end of the frame).</summary>
    public void DestroyDungeon()
    {
        Listeners();
        foreach (var l in listeners) if (l.IsActiveAndEnabled) l.OnDungeonDestroyed(this);
        ClearBuild();
    }

    private void Listeners()
    {
        listeners.Clear();
        GameObject.GetComponents(listeners);
    }

    private void ClearBuild()
    {
        foreach (var go in spawned) GameObject.Destroy(go);
        spawned.Clear();
        placed.Clear();
        markers.Clear();
        ActiveModel = null;
    }

    private void Spawn()
    {
        var parent = SceneProvider.Resolve(this);
        // The layout stands where the dungeon's object stands: a copy built elsewhere (the minimap high above
        // the floor) puts its props there, still in layout units under the parent.
        var frame = LayoutFrame();
        foreach (var p in placed)
        {
            var data = p.Data;
            GameObject go;
            if (data.TemplatePath != null) go = Templates.Instantiate(data.TemplatePath, parent);
            else if (data.Builder != null) go = data.Builder(parent);
            else go = new GameObject(data.NodeId.Length > 0 ? data.NodeId : p.Socket.SocketType, parent);
            if (go.Transform.Parent != parent) go.Transform.SetParent(parent, false);
            var m = p.Transform * frame;
            if (Matrix4x4.Decompose(m, out var scale, out var rotation, out var position))
            {
                go.Transform.LocalPosition = position;
                go.Transform.LocalRotation = rotation;
                go.Transform.LocalScale = scale;
            }
            else go.Transform.LocalPosition = m.Translation;
            var info = go.AddComponent<DungeonPropData>();
            info.PropData = data;
            info.Socket = p.Socket;
            spawned.Add(go);
        }
    }

    /// <summary>The dungeon object's world position and turn, the frame the layout is placed in (its scale is left out).</summary>
    private Matrix4x4 LayoutFrame()
        => Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        foreach (var go in spawned) GameObject.Destroy(go);
        spawned.Clear();
    }
}
