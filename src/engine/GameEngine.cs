namespace GaleBlade.Engine;

/// <summary>
/// One running world: scenes, objects, time, routines and services. The static facades
/// (<see cref="Time"/>, <see cref="Scenes"/>, <see cref="Log"/>, …) read <see cref="Current"/>,
/// which is the engine constructed last; tests build a fresh one each.
/// </summary>
/// <remarks>
/// Single-threaded: everything runs on the thread that calls <see cref="Frame"/>. One world runs at a time:
/// constructing an engine first ends the current one, destroying all its objects with their disable and
/// destroy hooks, so nothing that they set up outside the world (a behaviour's static reference to itself)
/// outlives it.
/// </remarks>
public sealed partial class GameEngine
{
    static GameEngine? current;

    public static GameEngine Current => current ?? throw new InvalidOperationException("No engine has been created.");

    public FrameClock Clock { get; }
    public SceneManager SceneManager { get; }
    public LayerTable Layers { get; }
    public ResourceRegistry Resources { get; } = new();
    public EngineLog Log { get; } = new();
    public RandomSource Random { get; }
    public RenderWorld Rendering { get; } = new();
    public UserInterface Interface { get; } = new();
    public PhysicsWorld Physics { get; } = new();
    public SoundQueue Audio { get; }

    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }
    internal InputDelivery Input { get; }
    internal AnimationRunner Animation { get; } = new();
    internal ParticleRunner Particles { get; }

    /// <summary>True between the start and the end of <see cref="Frame"/>.</summary>
    public bool InFrame { get; private set; }

    /// <summary>
    /// Raised first thing in <see cref="Frame"/> with the real delta it received, while the input queued for the
    /// frame still waits in <see cref="UserInterface.QueuedPointers"/> and <see cref="KeyboardState.QueuedKeys"/>.
    /// </summary>
    public event Action<float>? FrameStarting;

    /// <summary>Raised last thing in <see cref="Frame"/>, once the frame's destructions and unloads are done.</summary>
    public event Action? FrameEnded;

    public GameEngine(EngineSettings settings)
    {
        current?.End();
        Clock = new FrameClock(settings.MaxFrameTime, settings.FixedDeltaTime);
        Layers = settings.Layers;
        Random = new RandomSource(settings.Seed);
        Routines = new RoutineRunner(Clock);
        SceneManager = new SceneManager(this);
        Lifecycle = new Lifecycle(Routines, new SubsystemMembership(Rendering, Interface, Animation));
        Input = new InputDelivery(Interface);
        Particles = new ParticleRunner(Rendering);
        Audio = new SoundQueue(Clock);
        current = this;
    }

    public GameEngine() : this(new EngineSettings()) { }

    /// <summary>Runs one whole frame; <paramref name="realDeltaSeconds"/> is the real time since the last one.</summary>
    public void Frame(float realDeltaSeconds)
    {
        current = this;
        FrameStarting?.Invoke(realDeltaSeconds);
        InFrame = true;
        Audio.Clear();
        Clock.Advance(realDeltaSeconds);
        Input.Deliver();
        RunStarts();
        Physics.Simulate(Clock);
        Lifecycle.RunUpdates();
        Routines.Resume();
        Animation.Advance(Clock.DeltaTime, Rendering.MainCamera, Interface.ScreenSize);
        Lifecycle.RunLateUpdates();
        Particles.Advance(Clock.DeltaTime);
        RunGui();
        EndFrame();
        InFrame = false;
        FrameEnded?.Invoke();
    }

    /// <summary>Runs while this engine is still <see cref="Current"/>, so the hooks act on their own world.</summary>
    void End() => SceneManager.DestroyAllObjects();

    /// <summary>Scenes asked for since the last frame are built first, so that their behaviours start with the others.</summary>
    void RunStarts()
    {
        SceneManager.CarryOutLoads();
        Lifecycle.RunPendingStarts();
    }

    void RunGui()
    {
        Interface.ClearGuiLabels();
        Lifecycle.RunGui();
    }

    void EndFrame()
    {
        Lifecycle.CarryOutDestructions();
        SceneManager.CarryOutUnloads();
        Lifecycle.CarryOutDestructions();
        Lifecycle.Compact();
        Routines.Compact();
    }
}
