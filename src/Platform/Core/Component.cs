using System.Numerics;

namespace Platform;

/// <summary>
/// A behaviour attached to a scene object. The engine calls only the callbacks a type overrides.
/// Order: Awake when created (for a scene or a template copy, every Awake before any OnEnable),
/// OnEnable each time it becomes active, Start before its first Update, then every frame
/// FixedUpdate (per fixed step) with the contact and trigger callbacks after each physics step,
/// Update, LateUpdate; OnDisable when hidden, OnDestroy when removed.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    internal SceneObject? sceneObjectOrNull;
    internal bool isAwake;
    internal bool isStarted;
    internal bool isEnabledCallbackDone;
    internal bool isDestroyed;
    internal bool isStartPending;
    internal bool isWakePending;
    internal ComponentCallbacks callbacks;
    internal PhysicsCallbacks physicsCallbacks;

    // Index of this component in each of the engine's call lists (-1: not listed), for removal without a search.
    internal readonly int[] slots = [-1, -1, -1, -1];

    public SceneObject SceneObject =>
        sceneObjectOrNull ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object yet");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    /// <summary>A disabled component gets no updates; its object stays as it is.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (sceneObjectOrNull is null || !sceneObjectOrNull.ActiveInHierarchy)
                return;
            if (value)
                sceneObjectOrNull.Engine.OnComponentActivated(this);
            else
                sceneObjectOrNull.Engine.OnComponentDeactivated(this);
        }
    }

    /// <summary>Enabled, on an active object, and woken.</summary>
    public bool IsActiveAndEnabled => enabled && isEnabledCallbackDone;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void FixedUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The app lost (true) or regained (false) the player's attention, e.g. the window lost focus.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>
    /// The world was moved by -<paramref name="offset"/> (see <see cref="Engine.ShiftOrigin"/>): every
    /// object, rigid body and collider has moved already; move the world positions this component
    /// holds outside transforms the same way. Called on the components of hidden objects and on
    /// disabled components too, since what they hold is used again once they show.
    /// </summary>
    protected virtual void OnOriginShift(Vector3 offset) { }

    /// <summary>A solid collider of this object (or of its rigid body) began touching <paramref name="other"/> in the last physics step.</summary>
    protected virtual void OnCollisionEnter(Collider other) { }

    /// <summary>Still touching <paramref name="other"/> after another physics step.</summary>
    protected virtual void OnCollisionStay(Collider other) { }

    /// <summary>No longer touching <paramref name="other"/> (moved apart, or one of the two left the world).</summary>
    protected virtual void OnCollisionExit(Collider other) { }

    /// <summary>A trigger volume and <paramref name="other"/> began to overlap in the last physics step; one of the two belongs to this object or its rigid body.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Still overlapping <paramref name="other"/> after another physics step.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>No longer overlapping <paramref name="other"/>.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Runs one lifecycle callback for the engine.</summary>
    internal void Call(ComponentCallbacks which)
    {
        switch (which)
        {
            case ComponentCallbacks.Awake: Awake(); break;
            case ComponentCallbacks.OnEnable: OnEnable(); break;
            case ComponentCallbacks.Start: Start(); break;
            case ComponentCallbacks.Update: Update(); break;
            case ComponentCallbacks.LateUpdate: LateUpdate(); break;
            case ComponentCallbacks.FixedUpdate: FixedUpdate(); break;
            case ComponentCallbacks.OnDisable: OnDisable(); break;
            case ComponentCallbacks.OnDestroy: OnDestroy(); break;
        }
    }

    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void CallOriginShift(Vector3 offset) => OnOriginShift(offset);

    /// <summary>Runs one contact or trigger callback for the physics world.</summary>
    internal void CallPhysics(PhysicsCallbacks which, Collider other)
    {
        switch (which)
        {
            case PhysicsCallbacks.OnCollisionEnter: OnCollisionEnter(other); break;
            case PhysicsCallbacks.OnCollisionStay: OnCollisionStay(other); break;
            case PhysicsCallbacks.OnCollisionExit: OnCollisionExit(other); break;
            case PhysicsCallbacks.OnTriggerEnter: OnTriggerEnter(other); break;
            case PhysicsCallbacks.OnTriggerStay: OnTriggerStay(other); break;
            case PhysicsCallbacks.OnTriggerExit: OnTriggerExit(other); break;
        }
    }

    /// <summary>
    /// Starts a timed sequence: its first step runs now, before this call returns; later steps run
    /// after each yielded <see cref="Wait"/>. Stops when the object is hidden or removed.
    /// </summary>
    public Sequence? StartSequence(IEnumerator<Wait> routine) => SceneObject.Engine.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => SceneObject.Engine.Sequences.Stop(sequence);

    /// <summary>Stops every timed sequence this component started.</summary>
    public void StopAllSequences() => SceneObject.Engine.Sequences.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time (at the earliest next frame).</summary>
    public void Invoke(Action action, float seconds) => SceneObject.Engine.Sequences.Invoke(this, action, seconds);

    /// <summary>Cancels every delayed call this component scheduled.</summary>
    public void CancelInvoke() => SceneObject.Engine.Sequences.CancelInvokes(this);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>() where T : class => SceneObject.GetComponentInChildren<T>();
}
