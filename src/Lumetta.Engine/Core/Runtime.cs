using System.Diagnostics;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Input;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Scenes;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Storage;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;

namespace Lumetta.Engine;

/// <summary>
/// The running world: every scene object, the clocks and the engine systems, advanced one frame
/// at a time by <see cref="Step"/>. One frame runs, in this order:
/// <list type="number">
/// <item>as many fixed steps as scaled game time requires at 0.02 s, each running the fixed steps of
///   behaviours, moving rigid bodies and then raising trigger enter, stay and exit;</item>
/// <item>pointer press, drag and release on the user interface and on colliders;</item>
/// <item>frame steps (after pending start steps);</item>
/// <item>delayed calls and resumed timed sequences;</item>
/// <item>tweens, then animations, particles and audio;</item>
/// <item>late steps;</item>
/// <item>drawing;</item>
/// <item>end-of-frame waits;</item>
/// <item>pending scene loads and destroys.</item>
/// </list>
/// Everything runs on the thread that calls <see cref="Step"/>; other threads hand work over
/// through <see cref="MainThread"/>.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] static Runtime? _current;

    readonly List<GameObject> _roots = new();
    // The behaviours whose types have each per-frame step, in the order they were added: a loop visits only
    // those that have work in it.
    readonly List<Behaviour> _fixedSteppers = new();
    readonly List<Behaviour> _frameSteppers = new();
    readonly List<Behaviour> _lateSteppers = new();
    readonly List<Behaviour> _frameSnapshot = new();
    readonly List<Behaviour> _startQueue = new();
    readonly List<Behaviour> _startSnapshot = new();
    readonly List<Behaviour> _buildQueue = new();
    readonly List<(Object Target, double Due)> _destroyQueue = new();
    long _nextId;
    int _buildDepth;
    bool _behavioursDirty;

    public Runtime(IBackend backend, RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        Backend = backend;
        _current = this;
        Log = new Log { Echo = Options.EchoLog };
        Guard = new GameGuard(Log);
        DataDirWritable = Options.DataDir is not null && OpenDataDir(Options.DataDir);
        Time = new GameTime();
        Random = new GameRandom(Options.Seed);
        Prefs = new Preferences(Options.DataDir, Log, saving: DataDirWritable);
        Sequences = new SequenceRunner(this);
        Invokes = new InvokeScheduler(this);
        MainThread = new MainThreadQueue(Guard);
        Singletons = new Singletons();
        Pointer = new Pointer(this);
        Controls = new Controls(Prefs, Log);
        KeyPlay = new KeyPlay(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenSystem(this);
        Rendering = new RenderWorld(this);
        Ui = new UiSystem(this);
        Animations = new AnimationSystem(this);
        Particles = new ParticleWorld(this);
        Audio = new AudioSystem(this, backend.Audio);
        Scenes = new SceneLoader(this);
        App = new AppServices(this);
    }

    /// <summary>
    /// Whether the data folder takes files. When it does not, the run still starts and plays: one line
    /// says so, the log stays on standard output, and preferences and caches stay in memory.
    /// </summary>
    public bool DataDirWritable { get; }

    bool OpenDataDir(string folder)
    {
        if (!FolderProbe.CanWrite(folder, out var problem))
        {
            Log.Error($"The data folder {folder} cannot be written ({problem}): this run keeps its preferences and art in memory and its log on standard output only.");
            return false;
        }
        Log.OpenFile(Path.Combine(folder, "lumetta.log"));
        return true;
    }

    /// <summary>The runtime of the calling thread (the last one created or stepped on it).</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime on this thread.");

    public RuntimeOptions Options { get; }
    public IBackend Backend { get; }
    public Log Log { get; }

    /// <summary>The one way into game code: a failure is logged with its object and the frame goes on.</summary>
    public GameGuard Guard { get; }
    public GameTime Time { get; }
    public GameRandom Random { get; }
    public Preferences Prefs { get; }
    public SequenceRunner Sequences { get; }
    public InvokeScheduler Invokes { get; }
    public MainThreadQueue MainThread { get; }
    public Singletons Singletons { get; }
    public Pointer Pointer { get; }

    /// <summary>The keys of each action, which the player may change.</summary>
    public Controls Controls { get; }

    /// <summary>Play by keys and pad: the focus ring and the hand cursor.</summary>
    public KeyPlay KeyPlay { get; }
    public PhysicsWorld Physics { get; }
    public TweenSystem Tweens { get; }
    public RenderWorld Rendering { get; }
    public UiSystem Ui { get; }
    public AnimationSystem Animations { get; }
    public ParticleWorld Particles { get; }
    public AudioSystem Audio { get; }
    public SceneLoader Scenes { get; }
    public AppServices App { get; }

    /// <summary>Root objects in creation order: the active scene's and those that survive scene changes.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>True once something asked the application to quit.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>Advances the world by one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Step(float realDelta)
    {
        _current = this;
        var frameStart = Stopwatch.GetTimestamp();
        var fixedSteps = Time.BeginFrame(realDelta);
        MainThread.RunPending();
        Pointer.BeginFrame(KeyPlay.Filter(Backend.PollInput()));
        RunStarts();

        // A fixed step that stops time (an ad break) ends the frame's physics there: at time scale 0 there
        // are no fixed steps, not even the ones this frame still owed.
        for (var i = 0; i < fixedSteps && Time.TimeScale > 0f; i++)
        {
            Time.InFixedStep = true;
            Time.FixedStepCount++;
            ForEachBehaviour(_fixedSteppers, static b => b.FixedUpdate());
            Physics.Step();
            Time.InFixedStep = false;
        }
        if (Time.TimeScale == 0f) Time.DropOwedFixedSteps();

        Ui.RoutePointer();
        Physics.RoutePointer();
        RunStarts();
        ForEachBehaviour(_frameSteppers, static b => b.Update());
        Invokes.Run();
        Sequences.ResumeFrame();
        Tweens.Step();
        Animations.Step();
        Particles.Step();
        Audio.Step();
        ForEachBehaviour(_lateSteppers, static b => b.LateUpdate());

        var drawStart = Stopwatch.GetTimestamp();
        var frame = Rendering.BuildFrame();
        KeyPlayOverlay.Draw(KeyPlay, this, frame);
        Backend.Render(frame);
        Sequences.ResumeEndOfFrame();
        Guard.RaiseEach(FrameDrawn, "Frame-drawn listener");
        Backend.Present();
        var drawEnd = Stopwatch.GetTimestamp();

        Scenes.ProcessPending();
        ProcessDestroys();
        if (Backend.QuitRequested) QuitRequested = true;
        var frameEnd = Stopwatch.GetTimestamp();
        LastFrameTimings = new FrameTimings(
            Stopwatch.GetElapsedTime(frameStart, frameEnd) - Stopwatch.GetElapsedTime(drawStart, drawEnd),
            Stopwatch.GetElapsedTime(drawStart, drawEnd));
    }

    /// <summary>Raised after the frame is drawn and its end-of-frame waits ran, before it is shown (screenshots).</summary>
    public event Action? FrameDrawn;

    /// <summary>How long the last frame's update work and drawing took.</summary>
    public FrameTimings LastFrameTimings { get; private set; }

    // ---- objects -------------------------------------------------------------------------

    public GameObject CreateObject(string name, Transform? parent = null) => new(this, name, parent);

    /// <summary>The first active object of that name, searching roots and their children in order.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindIn(root, name);
            if (found is not null) return found;
        }
        return null;

        static GameObject? FindIn(GameObject o, string name)
        {
            if (!o.ActiveInHierarchy || o.IsDestroyed) return null;
            if (o.Name == name) return o;
            foreach (var child in o.Transform.Children)
            {
                var found = FindIn(child.GameObject, name);
                if (found is not null) return found;
            }
            return null;
        }
    }

    /// <summary>An object by path from a root ("Canvas/panel/ok"), active or not.</summary>
    public GameObject? FindByPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName || root.IsDestroyed) continue;
            if (slash < 0) return root;
            var t = root.Transform.Find(path[(slash + 1)..]);
            if (t is not null) return t.GameObject;
        }
        return null;
    }

    /// <summary>Every active object with that tag.</summary>
    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var root in _roots) Collect(root);
        return list;

        void Collect(GameObject o)
        {
            if (!o.ActiveInHierarchy || o.IsDestroyed) return;
            if (o.Tag == tag) list.Add(o);
            foreach (var child in o.Transform.Children) Collect(child.GameObject);
        }
    }

    /// <summary>Every live component of type T in the world (inactive objects included when asked).</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots)
            if (!root.IsDestroyed) list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    /// <summary>Copies an object (or an inactive template) with all its children and components.</summary>
    public GameObject Instantiate(GameObject original, Transform? parent = null) =>
        ObjectCopier.Copy(this, original, parent);

    /// <summary>Keeps the object's whole tree across scene changes, moving it to the root first.</summary>
    public void KeepAcrossScenes(GameObject gameObject)
    {
        if (gameObject.Transform.Parent is not null) gameObject.Transform.SetParent(null, keepWorldPosition: true);
        MarkSurvivor(gameObject);

        static void MarkSurvivor(GameObject o)
        {
            o.SurvivesSceneChange = true;
            foreach (var child in o.Transform.Children) MarkSurvivor(child.GameObject);
        }
    }

    /// <summary>Destroys an object or a component at the end of this frame, or after a delay of game time.</summary>
    public void Destroy(GameObject target, float delay = 0f) => QueueDestroy(target, delay);

    public void Destroy(Component target, float delay = 0f) => QueueDestroy(target, delay);

    /// <summary>Destroys at once: disable and destroy steps run before this returns.</summary>
    public void DestroyNow(GameObject target)
    {
        if (target.IsDestroyed) return;
        var parent = target.Transform.Parent;
        DestroyTree(target);
        if (parent is not null) parent.DetachChildForDestroy(target.Transform);
        else RemoveRoot(target);
    }

    public void DestroyNow(Component target)
    {
        if (target.IsDestroyed) return;
        if (target is Behaviour b) RetireBehaviour(b);
        target.IsDestroyed = true;
        target.OnDetached();
        target.GameObject.RemoveComponentEntry(target);
    }

    void QueueDestroy(Object target, float delay)
    {
        if (target is GameObject g) g.IsDestroyPending = true;
        _destroyQueue.Add((target, Time.PreciseTime + Math.Max(0f, delay)));
    }

    void ProcessDestroys()
    {
        if (_destroyQueue.Count > 0)
        {
            var now = Time.PreciseTime + 1e-6;
            for (var i = 0; i < _destroyQueue.Count; i++)
            {
                var (target, due) = _destroyQueue[i];
                if (due > now) continue;
                _destroyQueue.RemoveAt(i--);
                if (target is GameObject g) DestroyNow(g);
                else if (target is Component c) DestroyNow(c);
            }
        }
        if (_behavioursDirty)
        {
            _fixedSteppers.RemoveAll(static b => b.IsDestroyed);
            _frameSteppers.RemoveAll(static b => b.IsDestroyed);
            _lateSteppers.RemoveAll(static b => b.IsDestroyed);
            _behavioursDirty = false;
        }
    }

    void DestroyTree(GameObject o)
    {
        foreach (var child in o.Transform.Children.ToArray()) DestroyTree(child.GameObject);
        Sequences.StopAllOn(o);
        Tweens.OnObjectDestroyed(o);
        foreach (var c in o.Components.ToArray())
        {
            if (c is Behaviour b) RetireBehaviour(b);
            c.IsDestroyed = true;
            c.OnDetached();
        }
        o.IsDestroyed = true;
        o.IsDestroyPending = false;
    }

    /// <summary>Runs a behaviour's last steps and takes it out of every list.</summary>
    void RetireBehaviour(Behaviour b)
    {
        if (b.LiveEnabled)
        {
            b.LiveEnabled = false;
            Guard.Run(b, static x => x.OnDisable());
        }
        Sequences.StopAll(b);
        Invokes.Cancel(b, null);
        if (b.Created) Guard.Run(b, static x => x.OnDestroy());
        b.IsDestroyed = true;
        _behavioursDirty = true;
    }

    // ---- lifecycle -----------------------------------------------------------------------

    internal long NextObjectId() => ++_nextId;

    internal void AddRoot(GameObject o)
    {
        _roots.Add(o);
        HierarchyVersion++;
    }

    internal void RemoveRoot(GameObject o)
    {
        _roots.Remove(o);
        HierarchyVersion++;
    }

    /// <summary>Changes whenever an object joins, leaves or moves in the hierarchy, so orders taken from it can be kept.</summary>
    internal int HierarchyVersion { get; set; }
    internal int RootIndexOf(GameObject o) => _roots.IndexOf(o);

    /// <summary>While building, creation steps wait until the whole build is done.</summary>
    internal void BeginBuild() => _buildDepth++;

    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        var queued = _buildQueue.ToArray();
        _buildQueue.Clear();
        foreach (var b in queued) Activate(b);
    }

    public bool IsBuilding => _buildDepth > 0;

    internal void OnComponentAdded(Component component)
    {
        component.OnAttached();
        if (component is not Behaviour b) return;
        b.Hooks = BehaviourHookCache.Of(b.GetType());
        if ((b.Hooks & BehaviourHooks.FixedUpdate) != 0) _fixedSteppers.Add(b);
        if ((b.Hooks & BehaviourHooks.Update) != 0) _frameSteppers.Add(b);
        if ((b.Hooks & BehaviourHooks.LateUpdate) != 0) _lateSteppers.Add(b);
        if (IsBuilding) _buildQueue.Add(b);
        else Activate(b);
    }

    void Activate(Behaviour b)
    {
        if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        if (!b.Created) Guard.Run(b, static x => x.CallCreate());
        EnableIfWanted(b);
    }

    void EnableIfWanted(Behaviour b)
    {
        if (b.IsDestroyed || !b.Created || !b.Enabled || b.LiveEnabled || !b.GameObject.ActiveInHierarchy) return;
        b.LiveEnabled = true;
        Guard.Run(b, static x => x.OnEnable());
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _startQueue.Add(b);
        }
    }

    void DisableIfLive(Behaviour b)
    {
        if (!b.LiveEnabled) return;
        b.LiveEnabled = false;
        Guard.Run(b, static x => x.OnDisable());
    }

    internal void OnActiveChanged(GameObject o, bool active)
    {
        foreach (var c in o.Components.ToArray())
        {
            c.OnActivation(active);
            if (c is not Behaviour b || b.IsDestroyed) continue;
            if (active)
            {
                if (IsBuilding) continue;
                Activate(b);
            }
            else
            {
                DisableIfLive(b);
            }
        }
        if (!active) Sequences.StopAllOn(o);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (IsBuilding && !b.Created) return;
        if (b.Enabled)
        {
            if (!b.Created) Activate(b);
            else EnableIfWanted(b);
        }
        else DisableIfLive(b);
    }

    void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _startSnapshot.Clear();
        _startSnapshot.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var b in _startSnapshot)
        {
            b.StartQueued = false;
            if (b.Started || !b.IsActiveAndEnabled) continue;
            if (b.GameObject.IsDestroyPending) continue;
            b.Started = true;
            Guard.Run(b, static x => x.Start());
        }
    }

    /// <summary>Steps the behaviours of one list as it was when the loop began: those added meanwhile wait for the next one.</summary>
    void ForEachBehaviour(List<Behaviour> steppers, Action<Behaviour> step)
    {
        _frameSnapshot.Clear();
        _frameSnapshot.AddRange(steppers);
        foreach (var b in _frameSnapshot)
        {
            if (!b.Started || !b.LiveEnabled || b.IsDestroyed) continue;
            Guard.Run(b, step);
        }
    }

    /// <summary>Removes every object that does not survive scene changes (a scene change's first half).</summary>
    internal void ClearScene()
    {
        foreach (var root in _roots.ToArray())
            if (!root.SurvivesSceneChange) DestroyNow(root);
        _destroyQueue.RemoveAll(static d => d.Target is GameObject { IsDestroyed: true } || d.Target is Component { IsDestroyed: true });
        Singletons.DropDestroyed();
        ProcessDestroys();
    }

    public void Dispose()
    {
        Audio.Dispose();
        Log.Dispose();
        Backend.Dispose();
        if (_current == this) _current = null;
    }
}
