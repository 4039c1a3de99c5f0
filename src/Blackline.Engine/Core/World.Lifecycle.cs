/*
 * Decides when a component wakes, runs, goes dormant and dies as its object is created, switched,
 * reparented or destroyed. SyncObject and SyncComponent compare the wanted state with IsAwake and
 * IsLive and run hooks only for the difference, so syncing an unchanged object again runs nothing
 * twice. Between BeginDeferral and EndDeferral, objects are queued and synced when the outermost
 * pair closes. Destroy only queues; Tick calls ProcessDestruction, which tears down through
 * DestroyImmediate. Going live fills the frame lists and the start queue that Tick works through.
 */
using Blackline.Engine.Scenes;

namespace Blackline.Engine;

public sealed partial class World
{
    private readonly List<GameObject> _deferred = [];
    // Sized for a busy fight (bodies, dropped guns, spent effects), so the first deaths of a mission find room.
    private readonly List<EngineObject> _destroyAtEndOfFrame = new(DestroyRoom);
    /// <summary>
    /// Due is in game seconds, so a delay stretches or shrinks with the time scale.
    /// </summary>
    private readonly List<(EngineObject Target, double Due)> _delayedDestroys = new(DestroyRoom);
    /// <summary>
    /// A count, not a flag, because pairs nest: an inner EndDeferral takes it from 2 to 1 and must
    /// not wake anything yet.
    /// </summary>
    private int _deferDepth;

    private const int DestroyRoom = 64;

    /// <summary>The scene that <c>new GameObject()</c> lands in: the one being built, else the active one.</summary>
    internal Scene SceneForNewObjects => Scenes.SceneBeingBuilt ?? Scenes.ActiveScene;

    /// <summary>
    /// Holds back creation hooks while a scene or a copy is assembled, so that every reference is wired before
    /// the first Awake runs.
    /// </summary>
    internal void BeginDeferral() => _deferDepth++;

    internal void EndDeferral()
    {
        if (--_deferDepth > 0)
        {
            return;
        }

        var i = 0;
        // An Awake hook may instantiate, which enters EndDeferral again at depth zero. That inner
        // call walks the list from the start, wakes what is left and clears it; this loop then
        // finds its index past the count and ends.
        while (i < _deferred.Count)
        {
            SyncObject(_deferred[i++]);
        }

        _deferred.Clear();
    }

    internal void OnObjectCreated(GameObject go)
    {
        if (_deferDepth > 0)
        {
            _deferred.Add(go);
        }
        else
        {
            SyncObject(go);
        }
    }

    /// <summary>
    /// Counts a component made (1) or destroyed (-1) against the frame lists of its hooks, so their room grows when
    /// objects are made, not later when switching one on in play would have to grow it.
    /// </summary>
    internal void ExpectInFrameLists(Component c, int change)
    {
        if (c.Hooks.Update)
        {
            _updates.Expect(change);
        }

        if (c.Hooks.FixedUpdate)
        {
            _fixedUpdates.Expect(change);
        }

        if (c.Hooks.LateUpdate)
        {
            _lateUpdates.Expect(change);
        }
    }

    internal void AttachComponent(GameObject go, Component component)
    {
        if (go.IsDestroyed)
        {
            throw new InvalidOperationException($"'{go.Name}' is destroyed; no component can be added.");
        }

        // The component is attached and listed before its hooks run, so Awake can already reach
        // its object. During a deferral nothing runs here; the sync of the queued object picks the
        // component up from the list.
        component.Attach(go);
        go._componentList.Add(component);
        go._componentsVersion++;
        if (_deferDepth == 0 && go.ActiveInHierarchy)
        {
            SyncComponent(component, true);
        }
    }

    internal void RefreshActivation(GameObject go)
    {
        if (_deferDepth > 0)
        {
            _deferred.Add(go);
            return;
        }

        SyncTree(go);
    }

    internal void RefreshComponent(Component component)
    {
        var go = component.GameObject;
        if (_deferDepth == 0 && !go.IsDestroyed && !component.IsDestroyed)
        {
            SyncComponent(component, go.ActiveInHierarchy);
        }
    }

    internal void OnParentChanged(GameObject go, Scene? rootScene = null)
    {
        var parent = go.Transform.Parent;
        // A child takes its parent's scene. A new root takes the scene asked for, else the one it
        // was in, else the active one.
        var scene = parent is null ? rootScene ?? go.Scene ?? Scenes.ActiveScene : parent.GameObject.Scene;
        if (parent is null)
        {
            scene?.AddRoot(go);
        }
        else
        {
            // Only roots stand in a scene's root list. This must come before SetSceneOfTree, which
            // overwrites the old scene that the object is removed from.
            go.Scene?.RemoveRoot(go);
        }

        SetSceneOfTree(go, scene);
        // Comes after the scene is set, since ComputeActive counts an object without a scene as
        // inactive.
        RefreshActivation(go);
    }

    internal void Destroy(EngineObject obj, float delay)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        // A delay of 2 asked for at game time 10 falls due at 12; zero or less joins the next
        // ProcessDestruction. An object may be queued twice, as DestroyImmediate ignores one
        // already destroyed.
        if (delay > 0f)
        {
            _delayedDestroys.Add((obj, Time.GameTimeAsDouble + delay));
        }
        else
        {
            _destroyAtEndOfFrame.Add(obj);
        }
    }

    internal void DestroyImmediate(EngineObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        using var scope = Enter();
        switch (obj)
        {
            case GameObject go:
                TearDown(go);
                break;
            // Destroying a transform takes down its whole object, children included.
            case Transform t:
                TearDown(t.GameObject);
                break;
            case Component c:
                TearDownComponent(c);
                c.GameObject._componentList.Remove(c);
                break;
        }
    }

    internal void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject ?? throw new ArgumentException("Only scene objects can outlive a scene.", nameof(obj));
        // The whole tree moves with its root, even when a child was passed; a tree that is in no
        // scene is left as it is.
        var root = go.Transform.Root.GameObject;
        if (root.Scene is not null)
        {
            MoveRootToScene(root, Scenes.Persistent);
        }
    }

    /// <summary>Moves a root object and its tree into another scene.</summary>
    internal void MoveRootToScene(GameObject root, Scene scene)
    {
        if (root.Scene == scene)
        {
            return;
        }

        root.Scene?.RemoveRoot(root);
        scene.AddRoot(root);
        SetSceneOfTree(root, scene);
    }

    private static void SetSceneOfTree(GameObject go, Scene? scene)
    {
        go.Scene = scene;
        foreach (var child in go.Transform._childList)
        {
            SetSceneOfTree(child.GameObject, scene);
        }
    }

    /// <summary>
    /// Active means that the object and each ancestor are switched on and in a scene; one ancestor
    /// switched off is enough for false.
    /// </summary>
    private static bool ComputeActive(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf || t.GameObject.Scene is null)
            {
                return false;
            }
        }

        return true;
    }

    private void SyncTree(GameObject go)
    {
        SyncObject(go);
        var children = go.Transform._childList;
        for (var i = 0; i < children.Count; i++)
        {
            SyncTree(children[i].GameObject);
        }
    }

    private void SyncObject(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        var active = ComputeActive(go);
        var was = go.ActiveInHierarchy;
        // Stored before any hook runs, so hooks read the new state and the loop below can tell
        // when one of them changed it.
        go.ActiveInHierarchy = active;
        if (!active && was)
        {
            Routines.StopAllOn(go);
        }

        var components = go._componentList;
        for (var i = 0; i < components.Count; i++)
        {
            SyncComponent(components[i], active);
            if (go.ActiveInHierarchy != active)
            {
                // A hook switched the object again; that switch has synced it already.
                return;
            }
        }
    }

    private void SyncComponent(Component c, bool objectActive)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (objectActive && !c.IsAwake)
        {
            // Set before the hook, so a sync started from within Awake does not wake it again.
            // Enabled is not asked here: a disabled component on an active object still gets
            // Awake, but not OnEnable or Start.
            c.IsAwake = true;
            if (c.Hooks.Awake)
            {
                RunHook(c, Hook.Awake);
            }

            // Awake may have destroyed the component or switched its object off; going on would
            // make it live regardless.
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy)
            {
                return;
            }
        }

        var shouldLive = objectActive && c.Enabled && c.IsAwake;
        if (shouldLive && !c.IsLive)
        {
            c.IsLive = true;
            if (c.Hooks.Update)
            {
                _updates.Add(c);
            }

            if (c.Hooks.FixedUpdate)
            {
                _fixedUpdates.Add(c);
            }

            if (c.Hooks.LateUpdate)
            {
                _lateUpdates.Add(c);
            }

            // Switching off and on before the next RunStarts must not queue it twice. RunStarts
            // clears the flag and passes over a component that is not live, so a later switch-on
            // queues it again.
            if (!c.IsStarted && !c.IsQueuedForStart)
            {
                c.IsQueuedForStart = true;
                _startQueue.Add(c);
            }

            if (c.Hooks.OnEnable)
            {
                RunHook(c, Hook.OnEnable);
            }
        }
        else if (!shouldLive && c.IsLive)
        {
            GoDormant(c);
        }
    }

    private void GoDormant(Component c)
    {
        // Cleared first, because RunList checks IsLive: a component switched off in the middle of
        // a pass is skipped in that same pass.
        c.IsLive = false;
        _updates.Remove(c);
        _fixedUpdates.Remove(c);
        _lateUpdates.Remove(c);
        if (c.Hooks.OnDisable)
        {
            RunHook(c, Hook.OnDisable);
        }
    }

    private void TearDown(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        var children = go.Transform._childList;
        while (children.Count > 0)
        {
            var child = children[^1];
            TearDown(child.GameObject);
            // TearDown returns at once for a child already destroyed, so the removal here is what
            // guarantees that the loop ends.
            children.Remove(child);
        }

        Routines.StopAllOn(go);
        var components = go._componentList;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            TearDownComponent(components[i]);
        }

        // Marked only after the children and components are gone, so their OnDisable and OnDestroy
        // hooks still find an object that is not destroyed.
        go.IsDestroyed = true;
        go.ActiveInHierarchy = false;
        if (go.Transform.Parent is null)
        {
            go.Scene?.RemoveRoot(go);
        }
        else
        {
            go.Transform.DetachFromParentForTeardown();
        }
    }

    private void TearDownComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c.IsLive)
        {
            GoDormant(c);
        }

        Routines.StopAll(c);
        Schedule.Cancel(c, null);
        ExpectInFrameLists(c, -1);
        // Set before OnDestroy, so a hook that destroys its own component again returns early.
        // OnDisable has already run by then if the component was live.
        c.IsDestroyed = true;
        c.GameObject._componentsVersion++;
        // A component that never woke gets no OnDestroy, only the release of what it holds while
        // dormant.
        if (!c.IsAwake)
        {
            c.ReleaseDormant();
        }
        else if (c.Hooks.OnDestroy)
        {
            RunHook(c, Hook.OnDestroy);
        }
    }

    private void ProcessDestruction()
    {
        if (_delayedDestroys.Count > 0)
        {
            var now = Time.GameTimeAsDouble;
            for (var i = 0; i < _delayedDestroys.Count; i++)
            {
                // The small slack lets a delay whose sum was rounded slightly upward still fall
                // due in the intended frame.
                if (_delayedDestroys[i].Due <= now + 1e-9)
                {
                    _destroyAtEndOfFrame.Add(_delayedDestroys[i].Target);
                    // Stepping back keeps the entry that slides into this place from being
                    // skipped: removing index 1 sets i to 0, and the loop returns to 1.
                    _delayedDestroys.RemoveAt(i--);
                }
            }
        }

        // Teardown hooks may destroy more; those go in the same pass.
        for (var i = 0; i < _destroyAtEndOfFrame.Count; i++)
        {
            DestroyImmediate(_destroyAtEndOfFrame[i]);
        }

        _destroyAtEndOfFrame.Clear();
    }
}
