namespace Ostrel.Platform.Core;

public sealed partial class Runtime
{
    private double gameTime, realTime, fixedAccumulator;
    private readonly List<object> destroyQueue = new(64);
    private readonly List<object> destroying = new(64);
    // What the queue holds, so queueing the props of a whole floor is not a scan of the queue per prop.
    private readonly HashSet<object> destroyQueued = new(64, ReferenceEqualityComparer.Instance);

    /// <summary>The number of frames stepped so far (the first frame is 1).</summary>
    public int FrameCount { get; private set; }

    /// <summary>The phase of the frame being run.</summary>
    internal RoutinePhase Phase { get; private set; } = RoutinePhase.EndOfFrame;

    /// <summary>Seconds of game time since start-up.</summary>
    internal double GameTimeExact => gameTime;

    /// <summary>Seconds of real time since start-up.</summary>
    internal double RealTimeExact => realTime;

    /// <summary>Physics steps run since start-up.</summary>
    public long FixedStepCount { get; private set; }

    /// <summary>The game speed: 0 stops game time, physics and game-second waits.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The length of one physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The most physics steps one frame may run; the rest of a long frame is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>The longest frame counted in game time, so a stall does not jump the game ahead.</summary>
    public float MaxDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Game seconds of the last frame (the step length inside a physics step).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : GameDelta;

    /// <summary>Game seconds of the last frame.</summary>
    public float GameDelta { get; private set; }

    /// <summary>Real seconds of the last frame.</summary>
    public float RealDelta { get; private set; }

    /// <summary>Whether a physics step is running.</summary>
    public bool InFixedStep { get; private set; }

    /// <summary>Physics steps run in the last frame.</summary>
    public int FixedStepsThisFrame { get; private set; }

    /// <summary>Game seconds since start-up.</summary>
    public float GameTime => (float)gameTime;

    /// <summary>Real seconds since start-up.</summary>
    public float RealTimeSinceStartup => (float)realTime;

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/>.</summary>
    public void Step(float realDeltaSeconds)
    {
        MakeCurrent();
        FrameCount++;
        RealDelta = Math.Max(0f, realDeltaSeconds);
        realTime += RealDelta;
        Clock.Advance(RealDelta);
        GameDelta = Math.Min(RealDelta, MaxDeltaTime) * Math.Max(0f, TimeScale);
        gameTime += GameDelta;

        Phase = RoutinePhase.Input;
        Input.BeginFrame();
        InputSource?.Poll(Input);

        Phase = RoutinePhase.Fixed;
        Components.RunStarts();
        RunFixedSteps();

        Phase = RoutinePhase.Update;
        Components.RunStarts();
        Components.RunUpdate();

        Phase = RoutinePhase.Routines;
        Routines.Resume(RoutinePhase.Routines);
        Invokes.Run();

        Phase = RoutinePhase.Late;
        Components.RunLate();
        for (int i = 0; i < FrameSystems.Count; i++) FrameSystems[i].OnFrame(this);

        Phase = RoutinePhase.Render;
        Renderer?.Render(this);

        Phase = RoutinePhase.EndOfFrame;
        Routines.Resume(RoutinePhase.EndOfFrame);
        RunDestroyQueue();
        Scenes.ApplyPending();
        Components.Compact();
        Routines.Compact();
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += GameDelta;
        int steps = 0;
        while (fixedAccumulator >= FixedDeltaTime - 1e-7)
        {
            if (steps == MaxFixedStepsPerFrame) { fixedAccumulator = 0; break; }
            fixedAccumulator -= FixedDeltaTime;
            steps++;
            InFixedStep = true;
            Components.RunFixed();
            Physics?.Simulate(FixedDeltaTime);
            FixedStepCount++;
            Routines.Resume(RoutinePhase.Fixed);
            InFixedStep = false;
        }
        if (fixedAccumulator < 0) fixedAccumulator = 0;
        FixedStepsThisFrame = steps;
    }

    internal void QueueDestroy(object target)
    {
        if (destroyQueued.Add(target)) destroyQueue.Add(target);
    }

    private void RunDestroyQueue()
    {
        while (destroyQueue.Count > 0)
        {
            destroying.Clear();
            destroying.AddRange(destroyQueue);
            destroyQueue.Clear();
            destroyQueued.Clear();
            foreach (var item in destroying)
            {
                if (item is GameObject go) GameObject.DestroyImmediate(go);
                else if (item is Component c) GameObject.DestroyImmediate(c);
            }
        }
        destroying.Clear();
    }
}
