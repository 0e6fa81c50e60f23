using Hearthside.Engine.Audio;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Input;
using Hearthside.Engine.Physics;
using Hearthside.Engine.Scene;
using Hearthside.Engine.Sequences;
using Hearthside.Engine.UI;

namespace Hearthside.Engine.Runtime;

/// <summary>
/// The loaded world and its frame loop: scene loads and host messages, physics steps with FixedUpdate and
/// contact events, pointer routing, Update, sequences, LateUpdate, then deferred destroys. One runtime is
/// current at a time; game code reaches it through the static facades.
/// </summary>
public sealed partial class GameRuntime
{
    [ProcessWide("the runtime that runs; each start of one makes it current")]
    private static GameRuntime? _current;

    private readonly List<SceneObject> _roots = new();
    private Action? _pumpCall;
    private readonly List<ScriptComponent> _updaters = new();
    private readonly List<ScriptComponent> _fixedUpdaters = new();
    private readonly List<ScriptComponent> _lateUpdaters = new();
    private readonly List<ScriptComponent> _pendingStart = new();
    private readonly List<ScriptComponent> _startSnapshot = new();
    private readonly List<ScriptComponent> _loopSnapshot = new();
    private readonly List<Component> _deferredWake = new();
    private readonly List<(SceneObject Target, double At)> _timedDestroys = new();
    private readonly List<object> _destroyQueue = new();
    private int _deferDepth;
    private int _pendingLoad = -1;

    public GameRuntime(IReadOnlyList<SceneDefinition>? buildList = null)
    {
        BuildList = buildList?.ToList() ?? new List<SceneDefinition>();
        _current = this;
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem();
    }

    /// <summary>The runtime that static facades (time, input, scenes, find) talk to.</summary>
    public static GameRuntime Current => _current ?? throw new InvalidOperationException("No game runtime has been created.");

    public static bool HasCurrent => _current != null;

    public Clock Clock { get; } = new();

    public InputState Input { get; } = new();

    public SequenceRunner Sequences { get; } = new();

    public PhysicsWorld Physics { get; }

    public UiSystem Ui { get; }

    public AudioSystem Audio { get; }

    /// <summary>The cameras live in this runtime, in the order they became live (see <see cref="Rendering.Camera.Main"/>).</summary>
    internal List<Rendering.Camera> LiveCameras { get; } = new();

    public List<SceneDefinition> BuildList { get; }

    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>How many scene loads this runtime has begun (the desktop lets a load's slow frames pass unjudged).</summary>
    public int ScenesLoaded { get; private set; }

    public string ActiveSceneName => ActiveSceneIndex >= 0 ? BuildList[ActiveSceneIndex].Name : string.Empty;

    /// <summary>Called at the start of each frame to hand over messages from outside (the host bridge).</summary>
    public Action<GameRuntime>? MessagePump { get; set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>True while a scene is being loaded this frame.</summary>
    public bool IsLoading { get; private set; }

    public void MakeCurrent() => _current = this;

    /// <summary>Loads a scene now (for start-up and tests); in play, use <see cref="SceneLoader"/>.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        _pendingLoad = -1;
        IsLoading = true;
        ScenesLoaded++;
        try
        {
            foreach (var root in _roots.ToArray())
            {
                if (!root.SurvivesSceneLoad)
                {
                    DestroyNow(root);
                }
            }

            Sequences.Clock.Frame = Clock.Frame;
            ActiveSceneIndex = buildIndex;
            using (DeferWake())
            {
                try
                {
                    BuildList[buildIndex].Build(this);
                }
                catch (Exception e)
                {
                    DebugLog.System($"Scene {BuildList[buildIndex].Name} failed to build: {e.GetType().Name}: {e.Message}");
                }

                foreach (var o in _roots)
                {
                    if (!o.SurvivesSceneLoad && o.SceneIndex < 0)
                    {
                        MarkScene(o, buildIndex);
                    }
                }
            }
        }
        finally
        {
            IsLoading = false;
        }
    }

    public void LoadSceneNow(string name)
    {
        var i = BuildList.FindIndex(s => s.Name == name);
        if (i < 0)
        {
            DebugLog.System($"Scene '{name}' is not in the build list; nothing loaded");
            return;
        }

        LoadSceneNow(i);
    }

    internal void RequestLoad(int buildIndex) => _pendingLoad = buildIndex;

    /// <summary>Keeps an object (its whole tree) alive across scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        root.SurvivesSceneLoad = true;
    }

    /// <summary>Runs one frame with the given real seconds since the last one.</summary>
    public void Step(float realDeltaSeconds)
    {
        _current = this;
        if (_pendingLoad >= 0)
        {
            LoadSceneNow(_pendingLoad);
        }

        HostMessageDelivery.DeliverAll(this);
        if (MessagePump != null)
        {
            // Made once: a closure a frame was most of an idle frame's garbage.
            _pumpCall ??= () => MessagePump?.Invoke(this);
            SafeCall(null, _pumpCall);
        }
        Input.BeginFrame();

        var unscaled = Math.Clamp(realDeltaSeconds, 0f, Clock.MaximumDeltaTime);
        Clock.UnscaledDeltaTime = unscaled;
        Clock.DeltaTime = unscaled * Clock.TimeScale;
        Clock.Time += Clock.DeltaTime;
        Clock.RealTime += unscaled;
        Clock.Frame++;
        SyncSequenceClock();

        RunPendingStarts();
        RunFixedSteps();

        Ui.ProcessPointer();
        RunPendingStarts();
        RunLoop(_updaters, s => s.Update());
        SyncSequenceClock();
        Sequences.ResumeAll();
        RunLoop(_lateUpdaters, s => s.LateUpdate());
        Audio.Tick(unscaled);

        RunDestroys();
        Input.EndFrame();
    }

    private void SyncSequenceClock()
    {
        Sequences.Clock.Time = Clock.Time;
        Sequences.Clock.RealTime = Clock.RealTime;
        Sequences.Clock.Frame = Clock.Frame;
    }

    private void RunFixedSteps()
    {
        const double step = GameTime.FixedDeltaTime;
        Clock.FixedAccumulator += Clock.DeltaTime;

        // Bounded so that a long stall cannot spiral into ever more steps.
        var budget = 20;
        while (Clock.FixedAccumulator + 1e-7 >= step && budget-- > 0)
        {
            Clock.FixedAccumulator -= step;
            Clock.InFixedStep = true;
            try
            {
                RunLoop(_fixedUpdaters, s => s.FixedUpdate());
                Physics.Step(GameTime.FixedDeltaTime);
            }
            finally
            {
                Clock.InFixedStep = false;
            }
        }

        if (budget <= 0)
        {
            Clock.FixedAccumulator = 0;
        }
    }

    private void RunLoop(List<ScriptComponent> list, Action<ScriptComponent> call)
    {
        _loopSnapshot.Clear();
        _loopSnapshot.AddRange(list);
        foreach (var s in _loopSnapshot)
        {
            if (s.Started && s.EnabledCalled && !s.IsDestroyed)
            {
                // Inline rather than SafeCall: a closure per script per frame is most of the frame's garbage.
                try
                {
                    call(s);
                }
                catch (Exception e)
                {
                    LogException(s, e);
                }
            }
        }

        list.RemoveAll(s => s.IsDestroyed);
    }

    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        _startSnapshot.Clear();
        _startSnapshot.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var s in _startSnapshot)
        {
            if (s.Started || s.IsDestroyed)
            {
                continue;
            }

            if (!s.EnabledCalled)
            {
                // Disabled before its first frame: it starts when enabled again.
                continue;
            }

            s.Started = true;
            SafeCall(s, s.Start);
        }
    }

    /// <summary>Runs a piece of game code; an exception is logged with the object's name and play goes on.</summary>
    internal static void SafeCall(Component? owner, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            LogException(owner, e);
        }
    }

    internal static void LogException(Component? owner, Exception e)
    {
        var where = owner == null ? "engine" : $"{owner.SceneObject?.Name} ({owner.GetType().Name})";
        DebugLog.System($"Exception in {where}: {e.GetType().Name}: {e.Message}");
    }

    /// <summary>Objects created inside this scope wake (Awake, OnEnable) together when it closes, after their fields are set.</summary>
    public IDisposable DeferWake()
    {
        _deferDepth++;
        return new WakeScope(this);
    }

    private void EndDefer()
    {
        _deferDepth--;
        if (_deferDepth > 0)
        {
            return;
        }

        while (_deferredWake.Count > 0)
        {
            var batch = _deferredWake.ToArray();
            _deferredWake.Clear();
            foreach (var c in batch)
            {
                if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
                {
                    Wake(c);
                }
            }
        }
    }

    private sealed class WakeScope : IDisposable
    {
        private GameRuntime? _rt;

        public WakeScope(GameRuntime rt) => _rt = rt;

        public void Dispose()
        {
            _rt?.EndDefer();
            _rt = null;
        }
    }

    private static void MarkScene(SceneObject o, int index)
    {
        foreach (var d in o.SelfAndDescendants())
        {
            d.SceneIndex = index;
        }
    }
}
