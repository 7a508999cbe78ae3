using System.Collections;

namespace Ostrel.Platform.Core;

/// <summary>
/// Wraps a routine builder (and each iterator it yields) so that every step runs with its scene as the
/// scene new objects go to, and a failure is logged as the scene's and ends the build instead of the frame.
/// </summary>
internal sealed class SceneBuildStep(SceneRegistry registry, SceneLoad load, IEnumerator inner, bool outermost) : StepRoutine, IDisposable
{
    protected override bool Step()
    {
        var scene = load.Scene!;
        bool more;
        var previous = registry.EnterBuild(scene);
        try { more = inner.MoveNext(); }
        catch (Exception e)
        {
            registry.LogBuildFailure(scene.Name, e);
            more = false;
        }
        finally { registry.LeaveBuild(previous); }

        if (!more)
        {
            if (outermost) load.BuildFinished = true;
            return Finish();
        }
        // A nested iterator is stepped by the scheduler as its own routine: wrap it so its steps build too.
        return Yield(inner.Current is IEnumerator nested ? new SceneBuildStep(registry, load, nested, false) : inner.Current);
    }

    // A build stopped half-way (its scene unloaded) still runs the builder's finally blocks.
    public void Dispose() => (inner as IDisposable)?.Dispose();
}
