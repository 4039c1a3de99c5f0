using System.Collections;
using Blackline.Engine.Physics;
using Blackline.Engine.Timing;

namespace Blackline.Engine;

/// <summary>
/// A behaviour attached to a scene object. The world calls only the hooks a type overrides, in the order
/// documented on <see cref="World.Tick"/>.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    internal ListSlots _listSlots = ListSlots.None();

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public override string Name
    {
        get => _gameObject?.Name ?? base.Name;
        set
        {
            if (_gameObject is not null)
            {
                _gameObject.Name = value;
            }
            else
            {
                base.Name = value;
            }
        }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            _gameObject?.World.RefreshComponent(this);
        }
    }

    /// <summary>True while the component's object is active in the hierarchy and the component is enabled.</summary>
    public bool IsActiveAndEnabled => IsLive;

    internal HookSet Hooks { get; private set; } = null!;

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>True between the enable and disable hooks: the component takes part in the frame.</summary>
    internal bool IsLive { get; set; }

    internal bool IsQueuedForStart { get; set; }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>()
        where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    public void SendMessage(string method, object? argument = null) => GameObject.SendMessage(method, argument);

    public void SendMessageUpwards(string method, object? argument = null) => GameObject.SendMessageUpwards(method, argument);

    public void BroadcastMessage(string method, object? argument = null) => GameObject.BroadcastMessage(method, argument);

    public void SendMessage<T>(string method, T argument)
        where T : struct => GameObject.SendMessage(method, argument);

    public void SendMessageUpwards<T>(string method, T argument)
        where T : struct => GameObject.SendMessageUpwards(method, argument);

    public void BroadcastMessage<T>(string method, T argument)
        where T : struct => GameObject.BroadcastMessage(method, argument);

    /// <summary>Starts a timed routine; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Starts the routine returned by the operation named <paramref name="method"/>.</summary>
    public Coroutine StartCoroutine(string method)
    {
        var routine = World.Messages.CallForRoutine(this, method)
            ?? throw new InvalidOperationException($"{GetType().Name} has no routine named '{method}'.");
        return World.Routines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine) => World.Routines.Stop(routine);

    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>Calls the operation <paramref name="method"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string method, float delay) => World.Schedule.Add(this, method, delay, -1f);

    /// <summary>Calls the operation after <paramref name="delay"/> seconds, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string method, float delay, float rate)
    {
        if (rate <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(rate), rate, "A repeating call needs a positive rate.");
        }

        World.Schedule.Add(this, method, delay, rate);
    }

    public void CancelInvoke(string method) => World.Schedule.Cancel(this, method);

    public void CancelInvoke() => World.Schedule.Cancel(this, null);

    public bool IsInvoking(string method) => World.Schedule.IsScheduled(this, method);

    public bool IsInvoking() => World.Schedule.IsScheduled(this, null);

    internal void Attach(GameObject gameObject)
    {
        _gameObject = gameObject;
        Hooks = HookSet.For(GetType());
        gameObject.World.ExpectInFrameLists(this, 1);
    }

    internal void SetEnabledSilently(bool value) => _enabled = value;

    /// <summary>
    /// On a copy made switched off, to be handed out later: makes what the component's first switch-on would
    /// otherwise make (bodies, shapes, buffers, the system it joins), so that switching the copy on costs no
    /// allocation; the room in its system's lists comes from the world's <see cref="CapacityPlan"/>. No other hook of
    /// the component runs, and nothing it does may be seen before it is switched on.
    /// </summary>
    protected internal virtual void PrepareDormant()
    {
    }

    /// <summary>Lets go of what <see cref="PrepareDormant"/> made, for a copy destroyed without ever waking.</summary>
    protected internal virtual void ReleaseDormant()
    {
    }

    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();

    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void RunTriggerStay(Collider other) => OnTriggerStay(other);

    internal void RunTriggerExit(Collider other) => OnTriggerExit(other);

    /// <summary>Called once, when the component first becomes part of an active object.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Called each time the component starts taking part in the frame.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, at the start of the component's first frame.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Called once per frame.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Called once per physics step, before the physics world steps.</summary>
    protected virtual void FixedUpdate()
    {
    }

    /// <summary>Called once per frame after every update, routine and scheduled call.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>Called each time the component stops taking part in the frame.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Called once, when the component or its object is destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called on the physics step when another collider starts overlapping a trigger of this object, or this object's collider enters a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Called on every later physics step while the overlap lasts.</summary>
    protected virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Called when the overlap ends, also when either side is disabled, deactivated or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other)
    {
    }
}
