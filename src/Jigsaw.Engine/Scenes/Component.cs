using System.Collections;

namespace Jigsaw.Engine.Scenes;

/// <summary>
/// Base of every behaviour attached to a <see cref="GameObject"/>. The callbacks run on the main thread, in this
/// order and at these moments:
/// <list type="number">
/// <item><see cref="Awake"/>: once, inside <see cref="GameObject.AddComponent{T}"/> when the object is active in
/// the hierarchy, otherwise when it first becomes active. It runs whether or not the component is enabled.</item>
/// <item><see cref="OnEnable"/>: right after Awake when the component is enabled, and every time the component
/// goes from not running to running (enabled again, or its object activated again).</item>
/// <item><see cref="Start"/>: once, at the start of the first frame that begins after the component first ran
/// <see cref="OnEnable"/>, before any <see cref="Update"/> of that frame. A component added during a frame
/// therefore gets no <see cref="Update"/> or <see cref="LateUpdate"/> in that frame.</item>
/// <item><see cref="Update"/> then, after the routines resumed, <see cref="LateUpdate"/>: every frame while the
/// component is enabled, its object active in the hierarchy, and not being destroyed. Each pass walks the list
/// of components as it stood when the pass began, in the order they were added.</item>
/// <item><see cref="OnDisable"/>: when a running component is disabled, its object deactivated, or it is
/// destroyed. Its routines stop first.</item>
/// <item><see cref="OnDestroy"/>: once, when a destruction takes effect, and only when <see cref="Awake"/> ran.</item>
/// <item><see cref="OnApplicationFocus"/> and <see cref="OnApplicationPause"/>: when the window gains or loses
/// focus, or is minimised or restored, on running components, before the UI events and the updates of the
/// frame that sees the change.</item>
/// </list>
/// <see cref="SceneObject.Destroy"/> in the middle of a frame only marks the component (or object): from then on it
/// gets no per-frame callbacks and its routines are not resumed, but it still compares as alive; its
/// <see cref="OnDisable"/> and <see cref="OnDestroy"/> run at the fixed point after the end-of-frame routines
/// (before drawing), or at the start of the next frame when asked for between frames. An exception thrown by a
/// callback is logged and the frame goes on. Reparenting and activation take effect at once; they cannot upset a
/// pass under way, which walks its own copy of the component list.
/// <para>Derived classes in other assemblies override the callbacks as <c>protected override</c>. A component is
/// attached only after its constructor ran: set-up that needs the object or the context belongs in Awake.</para>
/// </summary>
public abstract class Component : SceneObject
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public EngineContext Context => GameObject.Context;

    public string Name => GameObject.Name;

    /// <summary>A disabled component gets no per-frame callbacks and runs no routines.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (!IsDestroyed && GameObject is not null) // a constructor may set it before the component is attached
                GameObject.System.RefreshState(this);
        }
    }

    /// <summary>Between its <see cref="OnEnable"/> and its <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled => IsRunning;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool IsRunning { get; set; }

    internal bool InStartQueue { get; set; }

    internal List<Routine>? Routines { get; set; }

    internal bool InRoutineOwners { get; set; }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>The run ends after this frame (the window is closing, or the game asked to quit): the last
    /// chance to finish what is under way and save it.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    public override void Destroy() => GameObject.System.MarkForDestroy(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>
    /// Starts a routine owned by this component: it runs at once up to its first <c>yield</c>, then resumes as
    /// its waits say (see <see cref="Routine"/>). It ends when the enumerator ends, when it is stopped, or when
    /// this component stops running (disabled, deactivated or destroyed). A component that is not running
    /// refuses to start one: the routine is logged and handed back already finished.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine) => GameObject.System.Routines.Start(this, routine);

    /// <summary>Stops one routine of this component (and the routines it waits on); a finished one is ignored.</summary>
    public void StopCoroutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this)
            GameObject.System.Routines.Stop(routine);
    }

    /// <summary>Stops every routine this component owns.</summary>
    public virtual void StopAllCoroutines() => StopOwnedRoutines();

    internal void StopOwnedRoutines()
    {
        if (Routines == null)
            return;
        // Only marked: the scheduler may be walking this list; it drops finished routines itself.
        for (int i = 0; i < Routines.Count; i++)
            Routines[i].Finish();
    }

    public override string ToString() => IsDestroyed ? $"{GetType().Name} (destroyed)" : $"{GetType().Name} on '{GameObject.Name}'";
}
