/*
 * Checks that a NavMeshSurface ties its navigation data to the life of its object: the data joins
 * the shared world while the object is active and leaves when it is switched off or its scene
 * unloads. The tests look at this from outside, through path and position queries, and through the
 * world's data count and the surface's IsAdded.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Platform.Tests.World.Navigation;

public class NavMeshSurfaceTests
{
    [Fact]
    public void ASceneLoadedOnTopBringsItsGroundAndTakesItAwayWhenUnloaded()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        rt.Scenes.Register("Game", _ => new GameObject("game"));
        rt.Scenes.Register("Wave", _ =>
        {
            // The wave arena's ground lies 100 units east of the origin; the bounds are relative to the surface.
            var go = new GameObject("WaveGround");
            // The object is moved before Build, because the bounds count from the surface's
            // position; left at the origin, they would lie far from the floor at x = 100.
            go.Transform.Position = new Vector3(100, 0, 0);
            go.AddComponent<NavMeshSurface>().Build(new List<NavMeshBuildSource> { NavTestWorld.Floor(cx: 100) }, NavTestWorld.Bounds);
        });
        rt.Scenes.Load("Game");
        host.RunFrames(1);
        var path = new NavMeshPath();
        // Only "Game" is loaded and it has no ground, so the query fails. This shows that the
        // later success comes from the wave scene.
        Assert.False(NavMesh.CalculatePath(new Vector3(95, 0, 0), new Vector3(105, 0, 5), path));

        // Additive loading keeps "Game" in place; the frame run next lets the load finish.
        rt.Scenes.LoadAsync("Wave", LoadSceneMode.Additive, frames: 1);
        host.RunFrames(1);
        Assert.True(NavMesh.CalculatePath(new Vector3(95, 0, 0), new Vector3(105, 0, 5), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);

        rt.Scenes.Unload("Wave");
        host.RunFrames(1);
        // A count of zero shows that the data itself is gone, not merely out of the query's reach.
        Assert.Equal(0, NavigationWorld.Current.DataCount);
        Assert.False(NavMesh.CalculatePath(new Vector3(95, 0, 0), new Vector3(105, 0, 5), path));
    }

    [Fact]
    public void SwitchingTheSurfaceOffAndOnAgainAndRemovingAllData()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Ground");
        var surface = go.AddComponent<NavMeshSurface>();
        surface.Build(new List<NavMeshBuildSource> { NavTestWorld.Floor() }, NavTestWorld.Bounds);
        Assert.True(surface.IsAdded);
        Assert.True(NavMesh.SamplePosition(new Vector3(3, 0.5f, 3), out _, 1f));

        go.SetActive(false);
        Assert.False(surface.IsAdded);
        Assert.False(NavMesh.SamplePosition(new Vector3(3, 0.5f, 3), out _, 1f));
        go.SetActive(true);
        Assert.True(surface.IsAdded);
        // Coming back on adds the data once; a count of 2 would mean that the switch-off had left
        // the old entry behind.
        Assert.Equal(1, NavigationWorld.Current.DataCount);

        // Removing all data (the floor teardown) also takes the surface's data out; its later switch-off is harmless.
        NavMesh.RemoveAllNavMeshData();
        Assert.False(surface.IsAdded);
        go.SetActive(false);
        Assert.Equal(0, NavigationWorld.Current.DataCount);

        // Data handed over while the object is off joins the world when it comes on.
        surface.Data = NavMeshBuilder.BuildNavMeshData(NavMesh.GetSettingsByID(0), new List<NavMeshBuildSource> { NavTestWorld.Floor() },
            NavTestWorld.Bounds, Vector3.Zero, Quaternion.Identity);
        // Assigning Data to an inactive surface only stores it; activation is what adds it.
        Assert.False(surface.IsAdded);
        go.SetActive(true);
        Assert.True(surface.IsAdded);
    }
}
