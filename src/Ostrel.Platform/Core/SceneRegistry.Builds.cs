namespace Ostrel.Platform.Core;

public sealed partial class SceneRegistry
{
    /// <summary>The loader running routine builds, made in the persistent scene on first use.</summary>
    private SceneLoader Loader()
    {
        if (loader == null || loader.IsDestroyed)
        {
            var go = new GameObject(SceneLoader.ObjectName);
            GameObject.DontDestroyOnLoad(go);
            loader = go.AddComponent<SceneLoader>();
        }
        return loader;
    }

    private void BeginBuild(SceneLoad op)
    {
        var scene = new Scene(op.SceneName) { IsLoaded = true, IsBuilding = true };
        op.Scene = scene;
        if (op.Mode == LoadSceneMode.Single)
        {
            // The scenes loaded now are the ones this load replaces; scenes loaded while it builds stay.
            op.Replaces = new List<Scene>(loaded.Count);
            foreach (var s in loaded) if (s != Persistent) op.Replaces.Add(s);
        }
        loaded.Insert(loaded.Count - 1, scene);
        builds.Add(op);

        System.Collections.IEnumerator? body;
        var previous = EnterBuild(scene);
        try { body = routineBuilders[op.SceneName](scene); }
        catch (Exception e) { LogBuildFailure(op.SceneName, e); body = null; }
        finally { LeaveBuild(previous); }
        if (body == null) { op.BuildFinished = true; return; }
        // The first step runs at once, inside this call: a builder that never yields is done this frame.
        op.BuildRoutine = Loader().StartRoutine(new SceneBuildStep(this, op, body, outermost: true));
    }

    private void FinishBuilds()
    {
        // Finishing one build may unload scenes whose builds are listed too, so look again after each.
        for (var op = NextFinished(); op != null; op = NextFinished()) Complete(op);
    }

    private SceneLoad? NextFinished()
    {
        for (int i = 0; i < builds.Count; i++)
        {
            var op = builds[i];
            if (!op.BuildFinished) continue;
            builds.RemoveAt(i);
            return op;
        }
        return null;
    }

    private void Complete(SceneLoad op)
    {
        var scene = op.Scene!;
        scene.IsBuilding = false;
        if (op.Mode == LoadSceneMode.Single)
        {
            foreach (var old in op.Replaces!) UnloadNow(old);
            op.Replaces = null;
            ActiveScene = scene;
        }
        runtime.Components.ReleaseHeldStarts();
        op.IsDone = true;
        SceneLoaded?.Invoke(scene, op.Mode);
    }

    /// <summary>A scene is unloaded while its builder still runs: the build stops and its load is over.</summary>
    private void AbandonBuild(Scene scene)
    {
        for (int i = 0; i < builds.Count; i++)
        {
            var op = builds[i];
            if (op.Scene != scene) continue;
            builds.RemoveAt(i);
            scene.IsBuilding = false;
            if (op.BuildRoutine != null) loader?.StopRoutine(op.BuildRoutine);
            op.Replaces = null;
            op.IsDone = true;
            runtime.Components.ReleaseHeldStarts();
            runtime.Log.Warn($"scene '{scene.Name}' unloaded before its build finished");
            return;
        }
    }
}
