using System.Numerics;

namespace Sunstack.Engine;

/// <summary>
/// One simulation. <see cref="Tick"/> runs a frame in this order: input snapshot; pending scene load;
/// pending OnStarts; physics steps (0.02 s each, at most 5 a frame) each with its trigger callbacks;
/// Update; step routines and delayed calls; LateUpdate; deferred destroys; preference flush.
/// </summary>
public sealed class Engine : IDisposable
{
    [ThreadStatic] static Engine? current;
    static int localSlots;

    readonly List<Component> ordered = new();
    readonly List<Component> pendingStarts = new();
    readonly List<SceneObject> destroyQueue = new();
    readonly List<(SceneObject Obj, double Due)> timedDestroys = new();
    readonly List<Component> componentDestroyQueue = new();
    readonly List<SceneObject> dying = new();
    int killDepth;
    readonly List<SceneObject> birthing = new();
    int birthDepth;
    Component[] buffer = new Component[256];
    long nextSequence;
    bool orderDirty;
    long componentsVersion;
    readonly PhaseList[] hooks = [new(Phase.Update), new(Phase.LateUpdate), new(Phase.PhysicsStep)];
    bool killedSinceCleanup;
    PendingLoad? pendingLoad;
    readonly bool throwOnError;
    object?[] locals = [];

    public Engine(EngineOptions options)
    {
        Options = options;
        Preferences = options.Preferences;
        // The engine owns the seeded generator that GameRandom draws from.
#pragma warning disable RS0030
        Random = new Random(options.Seed);
#pragma warning restore RS0030
        LogSink = options.Log;
        Haptics = options.Haptics;
        Analytics = options.Analytics;
        Audio = options.Audio;
        SceneRegistry = options.Scenes;
        Resources = options.Resources;
        DevMode = options.DevMode;
        throwOnError = options.ThrowOnComponentError;
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        KeptScene = new Scene("KeptObjects", -1) { IsLoaded = true };
        current = this;
    }

    /// <summary>The engine of this thread: the static facades (Time, Prefs, Input) and <see cref="EngineLocal{T}"/> state read it.</summary>
    public static Engine? Current => current;

    public EngineOptions Options { get; }
    public IPreferenceStore Preferences { get; }
    public Clock Clock { get; } = new();
    public InputState Input { get; } = new();
#pragma warning disable RS0030 // the generator GameRandom draws from
    public Random Random { get; set; }
#pragma warning restore RS0030
    public ILogSink LogSink { get; }
    public IHaptics Haptics { get; }
    public IAnalytics Analytics { get; }
    public IAudioOutput Audio { get; }
    public SceneRegistry SceneRegistry { get; }
    public ResourceRegistry Resources { get; }
    public PhysicsWorld Physics { get; }
    public bool DevMode { get; }
    internal RoutineScheduler Routines { get; }
    public Scene? ActiveScene { get; private set; }
    public Scene KeptScene { get; }
    public IReadOnlyList<Component> Components => ordered;
    internal List<Component> ComponentList => ordered;
    internal bool ThrowOnComponentError => throwOnError;
    public int RunningRoutines => Routines.Count;
    public bool IsLoading => pendingLoad != null;
    /// <summary>What the game hands the host to draw or offer beyond the scene.</summary>
    public HostModels HostModels { get; } = new();
    /// <summary>The window's size in pixels, set by the host; the UI lays out against it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Raised at the end of every frame, after the preference flush (hosts draw then).</summary>
    public event Action? FrameEnded;

    /// <summary>Makes this engine the one the static facades read on the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>The wall clock's milliseconds (0 to 999) as the host sees them; a game seeds a play session from them.</summary>
    public int ClockMilliseconds() => Options.ClockMilliseconds();

    internal static int NewLocalSlot() => Interlocked.Increment(ref localSlots) - 1;

    internal T Local<T>(int slot, Func<T> create) where T : class
    {
        if (slot >= locals.Length) Array.Resize(ref locals, Math.Max(slot + 1, locals.Length * 2));
        return (T)(locals[slot] ??= create());
    }

    public void Tick(float frameTime, InputFrame? input = null)
    {
        current = this;
        Clock.Advance(frameTime);
        if (input != null) Input.Feed(input);
        else Input.NextFrame();
        ProcessPendingLoad();
        RoutePointer();
        RunPendingStarts();
        RunPhysics();
        RunPendingStarts();
        RunPhase(Phase.Update);
        Routines.Tick();
        RunPhase(Phase.LateUpdate);
        ProcessDestroys();
        try
        {
            Preferences.Save();
        }
        catch (Exception e)
        {
            Log.Error($"Saving preferences failed: {e.Message}");
        }
        FrameEnded?.Invoke();
    }

    enum Phase { Update, LateUpdate, PhysicsStep }

    void RoutePointer()
    {
        if (!Input.PointerPressed) return;
        var hit = UIPointer.HitElement(UIPointer.ToReference(Input.PointerPosition, ScreenSize));
        if (hit == null) return;
        // Whatever is on top takes the press from the world, even a button that cannot be used now.
        Input.PointerConsumed = true;
        if (hit is Button b && b.interactable && b.GroupInteractable)
            Guard(b, static x => ((Button)x).Click(), "onClick");
    }

    void RunPhysics()
    {
        int steps = 0;
        while (Clock.PhysicsAccumulator >= Clock.PhysicsStep - 1e-7 && steps < Clock.MaxPhysicsStepsPerFrame)
        {
            Clock.PhysicsAccumulator -= Clock.PhysicsStep;
            steps++;
            Clock.InPhysics = true;
            try
            {
                RunPendingStarts();
                RunPhase(Phase.PhysicsStep);
                Physics.Step();
            }
            finally
            {
                Clock.InPhysics = false;
            }
        }
        if (steps == Clock.MaxPhysicsStepsPerFrame && Clock.PhysicsAccumulator > Clock.PhysicsStep)
            Clock.PhysicsAccumulator = 0;
    }

    void RunPhase(Phase phase)
    {
        if (orderDirty) SortComponents();
        var hook = hooks[(int)phase];
        if (hook.Version != componentsVersion) hook.Rebuild(ordered, componentsVersion);
        // The snapshot stands for the whole phase: a component added meanwhile has not started, and one
        // destroyed meanwhile is skipped by its flags.
        var list = hook.Snapshot;
        int n = hook.Count;
        hook.Running++;
        try
        {
            RunList(phase, list, n);
        }
        finally
        {
            hook.Running--;
        }
    }

    void RunList(Phase phase, Component[] list, int n)
    {
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (!c.Live || !c.Started || c.Destroyed) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Update: c.Update(); break;
                    case Phase.LateUpdate: c.LateUpdate(); break;
                    default: c.PhysicsStep(); break;
                }
            }
            catch (Exception e) when (!throwOnError)
            {
                Log.Error($"{c}: {phase} failed: {e}");
            }
        }
    }

    /// <summary>
    /// The components of one phase that override its method, in update order. Most components override
    /// one hook or none, so each phase visits only its own and the lists are copied only when a component
    /// comes, goes or moves in the order.
    /// </summary>
    sealed class PhaseList(Phase phase)
    {
        static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, Phase), bool> overrides = new();
        public Component[] Snapshot = new Component[64];
        public int Count;
        public long Version = -1;
        /// <summary>Phases running over the snapshot just now (a callback may load a scene mid-phase).</summary>
        public int Running;

        public void Rebuild(List<Component> ordered, long version)
        {
            Array.Clear(Snapshot, 0, Count);
            Count = 0;
            for (int i = 0; i < ordered.Count; i++)
            {
                var c = ordered[i];
                if (!Overrides(c.GetType(), phase)) continue;
                if (Count == Snapshot.Length) Array.Resize(ref Snapshot, Snapshot.Length * 2);
                Snapshot[Count++] = c;
            }
            Version = version;
        }

        /// <summary>Follows one registration, when the list was current just before it.</summary>
        public void Append(Component c, long before, long version)
        {
            if (Version != before) return;
            Version = version;
            if (!Overrides(c.GetType(), phase)) return;
            // A new array when full: a phase running over the old one keeps its own copy.
            if (Count == Snapshot.Length) Array.Resize(ref Snapshot, Snapshot.Length * 2);
            Snapshot[Count++] = c;
        }

        /// <summary>Follows the removal of destroyed components, keeping the order of the rest.</summary>
        public void RemoveDestroyed(long before, long version)
        {
            // Compacting under a running phase would shift its entries: leave the list stale to be rebuilt.
            if (Version != before || Running > 0) return;
            Version = version;
            int kept = 0;
            for (int i = 0; i < Count; i++)
                if (!Snapshot[i].Destroyed) Snapshot[kept++] = Snapshot[i];
            Array.Clear(Snapshot, kept, Count - kept);
            Count = kept;
        }

        static bool Overrides(Type type, Phase phase) => overrides.GetOrAdd((type, phase), static key =>
        {
            var name = key.Item2 == Phase.PhysicsStep ? nameof(Component.PhysicsStep) : key.Item2.ToString();
            try
            {
                var method = key.Item1.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
                return method != null && method.DeclaringType != typeof(Component);
            }
            catch (System.Reflection.AmbiguousMatchException)
            {
                return true; // a hiding method beside the override: visit it, as before
            }
        });
    }

    internal void Guard(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception e) when (!throwOnError)
        {
            Log.Error($"{c}: {what} failed: {e}");
        }
    }

    void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            int n = pendingStarts.Count;
            if (buffer.Length < n) buffer = new Component[Math.Max(n, buffer.Length * 2)];
            pendingStarts.CopyTo(buffer);
            pendingStarts.Clear();
            bool any = false;
            for (int i = 0; i < n; i++)
            {
                var c = buffer[i];
                buffer[i] = null!;
                c.StartQueued = false;
                if (c.Started || c.Destroyed) continue;
                if (!c.Live) continue; // starts when it is next enabled
                c.Started = true;
                any = true;
                Guard(c, static x => x.OnStart(), "OnStart");
            }
            if (!any) break;
        }
    }

    void SortComponents()
    {
        ordered.Sort(static (a, b) =>
        {
            int o = a.ExecutionOrder.CompareTo(b.ExecutionOrder);
            return o != 0 ? o : a.Sequence.CompareTo(b.Sequence);
        });
        orderDirty = false;
        componentsVersion++;
    }

    void Register(Component c)
    {
        c.Sequence = nextSequence++;
        if (ordered.Count > 0 && c.ExecutionOrder < ordered[^1].ExecutionOrder) orderDirty = true;
        ordered.Add(c);
        long before = componentsVersion++;
        // A newcomer that keeps the order goes on the end of each list that was up to date, instead of
        // every list being rebuilt at the next phase (a spawn adds a guest's dozen components).
        if (!orderDirty)
            for (int i = 0; i < hooks.Length; i++) hooks[i].Append(c, before, componentsVersion);
    }

    // ---- object life ----

    /// <summary>Brings an unborn tree to life: OnCreate on all of it, then OnEnable on what is live.</summary>
    internal void Birth(SceneObject root, Scene? scene) => BirthAll(null, root, scene);

    void BirthAll(List<SceneObject>? roots, SceneObject? root, Scene? scene)
    {
        // A spawn's walk reuses one list; an OnCreate that spawns again meanwhile gets its own.
        var objects = birthDepth == 0 ? birthing : new List<SceneObject>();
        birthDepth++;
        try
        {
            objects.Clear();
            if (root != null) CollectRoot(root, scene, objects);
            if (roots != null)
                foreach (var r in roots) CollectRoot(r, scene, objects);
            BringToLife(objects);
        }
        finally
        {
            objects.Clear();
            birthDepth--;
        }
    }

    void CollectRoot(SceneObject r, Scene? scene, List<SceneObject> into)
    {
        if (r.Transform.Parent == null && !r.Kept) r.scene = scene ?? ActiveScene;
        CollectUnborn(r, into);
    }

    void BringToLife(List<SceneObject> objects)
    {
        ObjectsBorn += objects.Count;
        for (int k = 0; k < objects.Count; k++)
        {
            var o = objects[k];
            if (!o.ActiveInHierarchy) continue;
            for (int i = 0; i < o.components.Count; i++)
            {
                var c = o.components[i];
                if (c.Created || c.Destroyed) continue;
                c.Created = true;
                Guard(c, static x => x.OnCreate(), "OnCreate");
            }
        }
        for (int k = 0; k < objects.Count; k++)
        {
            var o = objects[k];
            for (int i = 0; i < o.components.Count; i++)
                RefreshComponent(o.components[i], false);
        }
    }

    void CollectUnborn(SceneObject o, List<SceneObject> into)
    {
        if (!o.Born)
        {
            o.Born = true;
            into.Add(o);
            for (int i = 0; i < o.components.Count; i++) Register(o.components[i]);
        }
        // Nothing runs during this walk (OnCreate comes after), so the children cannot change under it.
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectUnborn(children[i].Owner, into);
    }

    /// <summary>Objects brought to life so far (scene builds and spawns): the allocations a steady frame is allowed.</summary>
    public long ObjectsBorn { get; private set; }

    /// <summary>Step routines started so far.</summary>
    public long RoutinesStarted => Routines.Started;

    /// <summary>Waits (and nested routines) that routines have yielded so far.</summary>
    public long RoutineWaitsBegun => Routines.WaitsBegun;

    internal void BirthComponent(Component c)
    {
        Register(c);
        RefreshComponent(c, false);
    }

    internal static void RefreshSubtree(SceneObject root)
    {
        var e = current;
        if (e == null) return;
        // What wakes up is all created before any of it is enabled, as in a scene build.
        if (root.ActiveInHierarchy) e.CreateDown(root);
        e.RefreshDown(root);
    }

    void CreateDown(SceneObject o)
    {
        if (o.Destroyed || !o.Born || !o.ActiveSelf) return;
        for (int i = 0; i < o.components.Count; i++)
        {
            var c = o.components[i];
            if (c.Created || c.Destroyed) continue;
            c.Created = true;
            Guard(c, static x => x.OnCreate(), "OnCreate");
        }
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) CreateDown(children[i].Owner);
    }

    void RefreshDown(SceneObject o)
    {
        for (int i = 0; i < o.components.Count; i++) RefreshComponent(o.components[i], true);
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) RefreshDown(children[i].Owner);
    }

    internal void RefreshComponent(Component c, bool stopRoutinesIfInactive)
    {
        var o = c.Owner;
        bool objectActive = o.Born && !o.Destroyed && o.ActiveInHierarchy;
        bool should = objectActive && c.Enabled && !c.Destroyed;
        if (objectActive && !c.Created && !c.Destroyed)
        {
            c.Created = true;
            Guard(c, static x => x.OnCreate(), "OnCreate");
        }
        if (should && !c.Live)
        {
            c.Live = true;
            Guard(c, static x => x.OnEnable(), "OnEnable");
            if (!c.Started && !c.StartQueued)
            {
                c.StartQueued = true;
                pendingStarts.Add(c);
            }
        }
        else if (!should && c.Live)
        {
            c.Live = false;
            Guard(c, static x => x.OnDisable(), "OnDisable");
        }
        if (stopRoutinesIfInactive && !objectActive) Routines.StopAll(c);
    }

    public SceneObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var o = template.Build();
        if (parent != null)
        {
            o.Transform.SetParentUnborn(parent);
            o.Transform.SetPositionAndRotation(position, rotation);
            if (parent.Owner.Born && !o.Born) Birth(o, parent.Owner.Scene);
        }
        else
        {
            o.Transform.SetPositionAndRotation(position, rotation);
            (ActiveScene ?? throw new InvalidOperationException("No scene is loaded.")).Add(o);
        }
        return o;
    }

    public SceneObject Spawn(Template template, Transform? parent = null)
    {
        var o = template.Build();
        if (parent != null)
        {
            var local = o.Transform.LocalPosition;
            var localRot = o.Transform.LocalRotation;
            o.Transform.SetParentUnborn(parent);
            o.Transform.LocalPosition = local;
            o.Transform.LocalRotation = localRot;
            if (parent.Owner.Born && !o.Born) Birth(o, parent.Owner.Scene);
        }
        else (ActiveScene ?? throw new InvalidOperationException("No scene is loaded.")).Add(o);
        return o;
    }

    public void Destroy(SceneObject obj, float delaySeconds = 0f)
    {
        if (obj.Destroyed || obj.DestroyQueued) return;
        if (delaySeconds > 0f)
        {
            timedDestroys.Add((obj, Clock.Elapsed + delaySeconds));
            return;
        }
        obj.DestroyQueued = true;
        destroyQueue.Add(obj);
    }

    public void Destroy(Component c)
    {
        if (c.Destroyed || c.DestroyQueued) return;
        c.DestroyQueued = true;
        componentDestroyQueue.Add(c);
    }

    /// <summary>Destroys at once, as a scene unload does: OnDisable on the whole tree, then OnDestroy.</summary>
    public void DestroyImmediate(SceneObject obj)
    {
        if (obj.Destroyed) return;
        KillTrees(obj, null);
        var parent = obj.Transform.Parent;
        if (parent != null) parent.RemoveChildInternal(obj.Transform);
        obj.scene?.RemoveRoot(obj);
    }

    static void CollectDown(SceneObject o, List<SceneObject> into)
    {
        if (o.Destroyed) return;
        into.Add(o);
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectDown(children[i].Owner, into);
    }

    /// <summary>Kills one tree, or every root of a scene.</summary>
    void KillTrees(SceneObject? root, List<SceneObject>? roots)
    {
        // A callback may destroy at once again while we are at it; that call gets its own list.
        var objects = killDepth == 0 ? dying : new List<SceneObject>();
        killDepth++;
        try
        {
            objects.Clear();
            if (root != null) CollectDown(root, objects);
            if (roots != null)
                foreach (var r in roots) CollectDown(r, objects);
            KillAll(objects);
        }
        finally
        {
            objects.Clear();
            killDepth--;
        }
    }

    /// <summary>Every component is disabled before any is destroyed, so OnDestroy never meets a live neighbour.</summary>
    void KillAll(List<SceneObject> objects)
    {
        for (int k = 0; k < objects.Count; k++)
        {
            var o = objects[k];
            for (int i = 0; i < o.components.Count; i++)
            {
                var c = o.components[i];
                if (c.Destroyed || !c.Live) continue;
                c.Live = false;
                Guard(c, static x => x.OnDisable(), "OnDisable");
            }
        }
        for (int k = 0; k < objects.Count; k++)
        {
            var o = objects[k];
            for (int i = 0; i < o.components.Count; i++) KillComponent(o.components[i]);
        }
        for (int k = 0; k < objects.Count; k++) objects[k].Destroyed = true;
    }

    void KillComponent(Component c)
    {
        if (c.Destroyed) return;
        if (c.Live)
        {
            c.Live = false;
            Guard(c, static x => x.OnDisable(), "OnDisable");
        }
        if (c.Created) Guard(c, static x => x.OnDestroy(), "OnDestroy");
        c.Destroyed = true;
        if (TriggerListeners.Listens(c.GetType())) c.Owner.ListeningComponents--;
        killedSinceCleanup = true;
        Routines.ForgetOwner(c);
    }

    void ProcessDestroys()
    {
        if (timedDestroys.Count > 0)
        {
            double now = Clock.Elapsed;
            for (int i = timedDestroys.Count - 1; i >= 0; i--)
            {
                if (now + 1e-6 < timedDestroys[i].Due) continue;
                var obj = timedDestroys[i].Obj;
                timedDestroys.RemoveAt(i);
                if (!obj.Destroyed && !obj.DestroyQueued)
                {
                    obj.DestroyQueued = true;
                    destroyQueue.Add(obj);
                }
            }
        }
        for (int i = 0; i < componentDestroyQueue.Count; i++)
        {
            var c = componentDestroyQueue[i];
            KillComponent(c);
            c.Owner.components = c.Owner.components.Without(c);
        }
        componentDestroyQueue.Clear();
        // An OnDestroy may destroy more; those go in this same pass.
        for (int i = 0; i < destroyQueue.Count; i++) DestroyImmediate(destroyQueue[i]);
        destroyQueue.Clear();
        RemoveDeadComponents();
    }

    void RemoveDeadComponents()
    {
        if (!killedSinceCleanup) return;
        killedSinceCleanup = false;
        if (ordered.RemoveAll(static c => c.Destroyed) > 0)
        {
            long before = componentsVersion++;
            for (int i = 0; i < hooks.Length; i++) hooks[i].RemoveDestroyed(before, componentsVersion);
        }
        pendingStarts.RemoveAll(static c => c.Destroyed);
    }

    /// <summary>Keeps an object (and its routines) alive across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Transform.Root.Owner;
        // Kept is not enough: a kept object parented into a scene and back out belongs to that scene again.
        if (root.Kept && root.scene == KeptScene) return;
        root.scene?.RemoveRoot(root);
        root.Kept = true;
        root.scene = KeptScene;
        KeptScene.roots.Add(root);
    }

    // ---- scenes ----

    /// <summary>Starts loading a scene; it is built at the start of the next frame, never within this one.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        var op = new SceneLoadOperation(buildIndex);
        if (!SceneRegistry.Contains(buildIndex))
        {
            Log.Error($"No scene with build index {buildIndex}.");
            op.Fail();
            return op;
        }
        pendingLoad = new PendingLoad(buildIndex, op);
        return op;
    }

    public SceneLoadOperation LoadScene(int buildIndex) => LoadSceneAsync(buildIndex);

    /// <summary>Unloads what is loaded and builds a scene now; hosts and tests use it to start.</summary>
    public Scene LoadSceneNow(int buildIndex)
    {
        current = this;
        pendingLoad = null;
        return BuildScene(buildIndex);
    }

    void ProcessPendingLoad()
    {
        if (pendingLoad == null) return;
        var load = pendingLoad;
        pendingLoad = null;
        BuildScene(load.BuildIndex);
        load.Operation.Complete();
    }

    Scene BuildScene(int buildIndex)
    {
        var entry = SceneRegistry.Get(buildIndex);
        if (ActiveScene != null) Unload(ActiveScene);
        SceneRegistry.BeforeBuild?.Invoke();
        var scene = new Scene(entry.Name, buildIndex);
        ActiveScene = scene;
        entry.Build(scene);
        scene.IsLoaded = true;
        var roots = new List<SceneObject>(scene.roots);
        // A builder may keep an object across loads before the scene is alive; it comes alive with it.
        foreach (var kept in KeptScene.roots)
            if (!kept.Born) roots.Add(kept);
        BirthAll(roots, null, scene);
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>OnDisable on everything in the scene, then OnDestroy on everything.</summary>
    void Unload(Scene old)
    {
        KillTrees(null, new List<SceneObject>(old.roots));
        old.roots.Clear();
        old.IsLoaded = false;
        RemoveDeadComponents();
        timedDestroys.RemoveAll(static t => t.Obj.Destroyed || t.Obj.DestroyQueued);
    }

    /// <summary>Raised after a scene is built and its objects came alive.</summary>
    public event Action<Scene>? SceneLoaded;

    sealed record PendingLoad(int BuildIndex, SceneLoadOperation Operation);

    // ---- look-ups ----

    internal T? FindComponent<T>(bool includeInactive) where T : class
    {
        foreach (var c in ordered)
            if (!c.Destroyed && c is T t && c.Owner.Born && !c.Owner.Destroyed && (includeInactive || c.Owner.ActiveInHierarchy))
                return t;
        return null;
    }

    internal List<T> FindComponents<T>(bool includeInactive, List<T> results) where T : class
    {
        foreach (var c in ordered)
            if (!c.Destroyed && c is T t && c.Owner.Born && !c.Owner.Destroyed && (includeInactive || c.Owner.ActiveInHierarchy))
                results.Add(t);
        return results;
    }

    internal SceneObject? FindObject(string name) => FindObject(name, byTag: false);
    internal SceneObject? FindObjectWithTag(string tag) => FindObject(tag, byTag: true);

    SceneObject? FindObject(string key, bool byTag)
    {
        if (ActiveScene != null)
            foreach (var r in ActiveScene.roots)
                if (FindActiveDown(r, key, byTag) is { } found) return found;
        foreach (var r in KeptScene.roots)
            if (FindActiveDown(r, key, byTag) is { } found) return found;
        return null;
    }

    static SceneObject? FindActiveDown(SceneObject o, string key, bool byTag)
    {
        if (!o.ActiveSelf || o.Destroyed) return null;
        if ((byTag ? o.Tag : o.Name) == key) return o;
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (FindActiveDown(children[i].Owner, key, byTag) is { } found) return found;
        return null;
    }

    public void Dispose()
    {
        // What the objects do as they go reads this engine's state, whichever engine this thread ran last.
        var previous = current;
        current = this;
        try
        {
            if (ActiveScene != null) Unload(ActiveScene);
            foreach (var r in KeptScene.roots.ToArray()) DestroyImmediate(r);
            try { Preferences.Save(); } catch (Exception e) { Log.Error($"Saving preferences failed: {e.Message}"); }
        }
        finally
        {
            current = previous == this ? null : previous;
        }
    }
}
