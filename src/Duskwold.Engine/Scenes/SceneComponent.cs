using System.Collections;
using Duskwold.Engine.Routines;

namespace Duskwold.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The engine calls <see cref="Awake"/> once when the object is first active
/// in a loaded scene, <see cref="OnEnable"/>/<see cref="OnDisable"/> as it becomes active and enabled or stops being
/// so, <see cref="Start"/> before its first <see cref="Update"/>, and <see cref="OnDestroy"/> when it is destroyed
/// (only if it had awoken). A callback that throws is logged with the component and object names; the frame goes on.
/// </summary>
public abstract class SceneComponent
{
    private SceneObject? _owner;
    private bool _enabled = true;

    internal bool Awoken;
    internal bool IsOn;
    internal bool Started;
    internal bool IsDestroyedFlag;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal int RoutineCount;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>Whether this component wants its callbacks; the object must also be active in a loaded scene.</summary>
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
            if (_owner is { } owner)
            {
                RefreshState(owner.IsLiveAndActive);
            }
        }
    }

    public bool IsActiveAndEnabled => IsOn;

    public bool IsDestroyed => IsDestroyedFlag;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>
    /// Starts a frame routine owned by this component; its first step runs now, inside this call. The routine stops
    /// when the object is deactivated or destroyed. On an inactive object nothing starts and a warning is logged.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var owner = SceneObject;
        if (owner.Engine is not { } engine || !owner.IsLiveAndActive || IsDestroyedFlag)
        {
            owner.Engine?.Log.Warning($"#Routines# cannot start a routine on {GetType().Name} of '{owner.Name}': the object is not active");
            return Routine.NotStarted;
        }
        return engine.Routines.Start(routine, this);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => SceneObject.Engine?.Routines.StopAll(this);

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

    /// <summary>Sets a value the canvas layout reads, telling the canvas when it changed.</summary>
    protected void SetLayoutInput<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        LayoutInputChanged();
    }

    /// <summary>Tells the canvas that something its layout reads changed on this component.</summary>
    protected void LayoutInputChanged() => _owner?.NotifyLayoutChanged();

    internal void Attach(SceneObject owner)
    {
        if (_owner is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{_owner.Name}'");
        }
        _owner = owner;
    }

    /// <summary>Brings the callbacks in line with whether the object is active in a loaded scene.</summary>
    internal void RefreshState(bool objectOn)
    {
        if (IsDestroyedFlag || _owner is not { } owner)
        {
            return;
        }
        var engine = owner.Engine;
        if (objectOn && !Awoken)
        {
            Awoken = true;
            Invoke(ComponentCallback.Awake);
            objectOn = owner.IsLiveAndActive && !IsDestroyedFlag;
        }
        bool want = objectOn && _enabled;
        if (want && !IsOn && engine is not null)
        {
            IsOn = true;
            owner.NotifyLayoutChanged();
            engine.Components.Add(this);
            Invoke(ComponentCallback.OnEnable);
        }
        else if (!want && IsOn)
        {
            IsOn = false;
            owner.NotifyLayoutChanged();
            engine?.Components.Remove(this);
            Invoke(ComponentCallback.OnDisable);
        }
        if (!objectOn && RoutineCount > 0)
        {
            engine?.Routines.StopAll(this);
        }
    }

    /// <summary>Runs OnDisable and OnDestroy as needed and marks the component destroyed.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyedFlag)
        {
            return;
        }
        var engine = _owner?.Engine;
        if (IsOn)
        {
            IsOn = false;
            engine?.Components.Remove(this);
            Invoke(ComponentCallback.OnDisable);
        }
        if (RoutineCount > 0)
        {
            engine?.Routines.StopAll(this);
        }
        IsDestroyedFlag = true;
        _owner?.NotifyComponentsChanged();
        if (Awoken)
        {
            Invoke(ComponentCallback.OnDestroy);
        }
    }

    internal void Invoke(ComponentCallback callback)
    {
        try
        {
            switch (callback)
            {
                case ComponentCallback.Awake: Awake(); break;
                case ComponentCallback.OnEnable: OnEnable(); break;
                case ComponentCallback.Start: Start(); break;
                case ComponentCallback.Update: Update(); break;
                case ComponentCallback.LateUpdate: LateUpdate(); break;
                case ComponentCallback.OnDisable: OnDisable(); break;
                case ComponentCallback.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            var log = _owner?.Engine?.Log;
            if (log is null)
            {
                throw;
            }
            log.Exception(e, $"#Engine# {callback} of {GetType().Name} on '{_owner!.Name}' failed");
        }
    }
}
