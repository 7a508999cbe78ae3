using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Content;

/// <summary>
/// The build listener of a dungeon template. Once the props stand it tints every stone of the floor tiles
/// between the look's two floor colours and shades each wall a little, by a hash of the grid tile, so the same
/// layout looks the same on every build and in every copy; it lays the underlay far below the layout and sets
/// the scene's light (key light, ambient, height fog) and the main camera's backdrop to the look's.
/// </summary>
public sealed class DungeonLookListener : DungeonEventListener
{
    /// <summary>How far below the lowest floor the underlay lies, in world units.</summary>
    public const float UnderlayDepth = 6f;

    /// <summary>How far the underlay reaches past the layout on every side, in world units.</summary>
    public const float UnderlayMargin = 40f;

    private readonly List<MeshRenderer> renderers = new();
    private GameObject? underlay;
    private SceneLight? before;

    /// <summary>The look of the template.</summary>
    public DungeonLook? Look;

    /// <inheritdoc />
    public override void OnPostDungeonBuild(DungeonGenerator dungeon, DungeonModel model)
    {
        if (Look == null) return;
        var spawned = dungeon.SpawnedObjects;
        for (int i = 0; i < spawned.Count; i++)
        {
            var go = spawned[i];
            var data = go.GetComponent<DungeonPropData>();
            if (data?.Socket == null) continue;
            string? id = data.PropData?.NodeId;
            if (id == DungeonThemeFactory.FloorId) TintStones(go, data.Socket.GridPosition);
            else if (id == DungeonThemeFactory.WallId || id == DungeonThemeFactory.LowWallId) ShadeWall(go, data.Socket);
        }
        // Only the floor the player walks sets the scene's light: a copy of the layout (the minimap's) is not it.
        if (dungeon.Themes.Count > 0 && dungeon.Themes[0].Name == Look.Name)
        {
            LayUnderlay(dungeon);
            before ??= SceneLight.Save();
            ApplyScene(Look);
        }
    }

    /// <summary>
    /// The run's light outlives scenes: when the floor's template goes (a teardown, or leaving the game scene),
    /// the light and backdrop it set are put back as they were, so the next floor or scene starts from them.
    /// </summary>
    protected override void OnDestroy()
    {
        before?.Restore();
        before = null;
    }

    // The scene light and main camera backdrop as they were before a floor set its own.
    private sealed record SceneLight(Vector4 Ambient, Vector4 Sun, Vector3 SunDirection, Vector4 Fog, float FogTop, float FogBottom,
        Camera? Camera, Vector4 Clear)
    {
        public static SceneLight Save()
        {
            var l = AmbientLight.Current;
            var cam = Camera.Main;
            return new SceneLight(l.Color, l.SunColor, l.SunDirection, l.FogColor, l.FogTop, l.FogBottom, cam, cam?.ClearColor ?? default);
        }

        public void Restore()
        {
            if (Runtime.CurrentOrNull == null) return;
            var l = AmbientLight.Current;
            l.Color = Ambient;
            l.SunColor = Sun;
            l.SunDirection = SunDirection;
            l.FogColor = Fog;
            l.FogTop = FogTop;
            l.FogBottom = FogBottom;
            if (Camera != null && !Camera.IsDestroyed) Camera.ClearColor = Clear;
        }
    }

    /// <inheritdoc />
    public override void OnDungeonDestroyed(DungeonGenerator dungeon)
    {
        if (underlay != null && !underlay.IsDestroyed) GameObject.Destroy(underlay);
        underlay = null;
    }

    private void TintStones(GameObject tile, IntVector3 p)
    {
        renderers.Clear();
        tile.GetComponentsInChildren(renderers);
        int stone = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.GameObject.Name != DungeonThemeFactory.StoneName) continue;
            float shade = StoneShade(p, stone++);
            var c = Colors.Lerp(Look!.FloorA, Look.FloorB, shade);
            // Now and then a worn, darker stone.
            if (shade < 0.12f) c = DungeonPropKit.Shade(c, 0.78f);
            r.BaseColor = c;
        }
    }

    private void ShadeWall(GameObject wall, PropSocket socket)
    {
        var body = wall.Transform.Find(DungeonThemeFactory.WallBodyName)?.GameObject.GetComponent<MeshRenderer>();
        if (body == null) return;
        var at = socket.Transform.Translation;
        var p = new IntVector3((int)MathF.Floor(at.X * 2), socket.GridPosition.y, (int)MathF.Floor(at.Z * 2));
        body.BaseColor = DungeonPropKit.Shade(Look!.Wall, 0.9f + 0.2f * StoneShade(p, 7));
    }

    /// <summary>A fixed shade from 0 to 1 for a stone of a tile, from a hash of the tile and the stone's index.</summary>
    public static float StoneShade(IntVector3 tile, int stone)
    {
        uint h = unchecked((uint)tile.x * 73856093u ^ (uint)tile.z * 19349663u ^ (uint)tile.y * 83492791u ^ (uint)(stone + 1) * 2654435761u);
        h ^= h >> 13;
        h *= 0x5bd1e995u;
        h ^= h >> 15;
        return (h & 1023) / 1023f;
    }

    // A flat ground far below the layout, in the look's underlay colour, so past ledges and outer walls the
    // camera sees the look's depths through the fog rather than nothing.
    private void LayUnderlay(DungeonGenerator dungeon)
    {
        OnDungeonDestroyed(dungeon);
        var bounds = dungeon.GetDungeonBounds();
        var min = bounds.Min;
        var max = bounds.Max;
        underlay = new GameObject("Underlay", dungeon.Transform);
        var t = underlay.Transform;
        t.Position = new Vector3((min.X + max.X) / 2, min.Y + dungeon.Config.GridCellSize.Y * dungeon.Config.vWorldScale.Y - UnderlayDepth, (min.Z + max.Z) / 2);
        var plane = new GameObject("Ground", t);
        // The plane primitive is 10 units square.
        plane.Transform.LocalScale = new Vector3((max.X - min.X + 2 * UnderlayMargin) / 10f, 1f, (max.Z - min.Z + 2 * UnderlayMargin) / 10f);
        var r = plane.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(PrimitiveType.Plane);
        r.BaseColor = Look!.Underlay;
        if (Look.UnderlayGlows) DungeonPropKit.Glow(r, Look.Underlay);
        float margin = UnderlayMargin * 0.6f;
        DungeonScenery.Scatter(t, Look, new Vector2(min.X - margin, min.Z - margin), new Vector2(max.X + margin, max.Z + margin), t.Position.Y, dungeon.Config.Seed);
    }

    /// <summary>Sets the scene's light and the main camera's backdrop to those of <paramref name="look"/>.</summary>
    public static void ApplyScene(DungeonLook look)
    {
        var light = AmbientLight.Current;
        light.Color = new Vector4(0.62f, 0.62f, 0.62f, 1f);
        light.SunColor = look.KeyLight;
        light.SunDirection = Vector3.Normalize(look.KeyDirection);
        light.FogColor = look.Fog;
        light.FogTop = -0.2f;
        light.FogBottom = -1.5f * UnderlayDepth;
        if (Camera.Main is { } cam) cam.ClearColor = look.Backdrop;
    }
}
