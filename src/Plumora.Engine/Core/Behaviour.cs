using System.Collections;
using Plumora.Engine.Input;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Routines;
using Plumora.Engine.Time;

namespace Plumora.Engine.Core;

/// <summary>
/// A component with a lifecycle: Awake when created on an active object, OnEnable, Start before
/// its first update, Update / FixedUpdate / LateUpdate, OnDisable and OnDestroy, plus the
/// application pause, focus and quit messages.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledSelf = true;
    internal bool awoken;
    internal bool started;
    internal bool isLive;          // started and enabled: in the update lists it overrides
    internal bool pendingStart;
    internal bool onEnableCalled;
    internal bool inLoadQueue;
    internal int updateSlot = -1, fixedSlot = -1, lateSlot = -1;
    internal int routineCount;
    // The class's UpdateOrderAttribute, looked up once per object.
    internal readonly int updateOrder, startOrder;

    protected Behaviour() => (updateOrder, startOrder) = UpdateOrderAttribute.Of(GetType());

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (IsDestroyed) return;
            World.Lifecycle.BehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledSelf && !IsDestroyed && gameObject.activeInHierarchy;

    public GameTime Time => World.Time;
    public InputState Input => World.Input;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    // Pointer messages for objects with a collider.
    protected internal virtual void OnMouseDown() { }
    protected internal virtual void OnMouseDrag() { }
    protected internal virtual void OnMouseUp() { }
    protected internal virtual void OnMouseUpAsButton() { }

    // Trigger contacts, each fixed step.
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    // ---- routines ----

    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Starts this behaviour's routine method (any visibility, no arguments) by name; null and a warning when there is none.</summary>
    public Routine? StartCoroutine(string methodName) => World.Routines.StartByName(this, methodName);

    public void StopCoroutine(Routine? routine) { if (routine != null) World.Routines.Stop(routine); }
    /// <summary>Stops the routines started from this enumerator.</summary>
    public void StopCoroutine(IEnumerator? routine) { if (routine != null) World.Routines.StopWhere(this, routine, null); }
    /// <summary>Stops the routines started by this method name.</summary>
    public void StopCoroutine(string methodName) => World.Routines.StopWhere(this, null, methodName);
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    // ---- delayed calls by name ----

    public void Invoke(string methodName, float delay) => World.Routines.Invoke(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float repeatRate) => World.Routines.Invoke(this, methodName, delay, repeatRate);
    public void CancelInvoke() => World.Routines.CancelInvoke(this, null);
    public void CancelInvoke(string methodName) => World.Routines.CancelInvoke(this, methodName);
    public bool IsInvoking(string methodName) => World.Routines.IsInvoking(this, methodName);
    public bool IsInvoking() => World.Routines.IsInvoking(this, null);
}
