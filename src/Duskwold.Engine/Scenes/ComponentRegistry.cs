using System.Collections.Concurrent;

namespace Duskwold.Engine.Scenes;

/// <summary>
/// The enabled components of an engine, in activation order. Only components that override Update or LateUpdate
/// sit in those lists, so idle widgets cost nothing per frame. Removal leaves a hole that is closed after the
/// pass, so the lists can change while they are walked and a frame allocates nothing. While a frame runs they change
/// only on its thread: a component enabled or disabled from another thread meanwhile (an await resumed on a pool
/// thread) is refused where it happens, instead of corrupting the lists for the frame to trip over. Between frames
/// another thread may hand the scene on (an async test that goes on on another thread).
/// </summary>
internal sealed class ComponentRegistry(MainThreadContext mainThread)
{
    /// <summary>Set by the loop around each frame.</summary>
    public bool FrameRunning { get; set; }

    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Overrides = new();

    private readonly List<SceneComponent?> _updates = [];
    private readonly List<SceneComponent?> _lateUpdates = [];
    private readonly List<SceneComponent> _pendingStart = [];
    private bool _updateHoles;
    private bool _lateHoles;

    public void Add(SceneComponent component)
    {
        VerifyMainThread(component, "enabled");
        if (!component.Started)
        {
            _pendingStart.Add(component);
        }
        var (update, late) = Overrides.GetOrAdd(component.GetType(), static (_, c) => FindOverrides(c), component);
        if (update && component.UpdateSlot < 0)
        {
            component.UpdateSlot = _updates.Count;
            _updates.Add(component);
        }
        if (late && component.LateUpdateSlot < 0)
        {
            component.LateUpdateSlot = _lateUpdates.Count;
            _lateUpdates.Add(component);
        }
    }

    public void Remove(SceneComponent component)
    {
        VerifyMainThread(component, "disabled");
        if (component.UpdateSlot >= 0)
        {
            _updates[component.UpdateSlot] = null;
            component.UpdateSlot = -1;
            _updateHoles = true;
        }
        if (component.LateUpdateSlot >= 0)
        {
            _lateUpdates[component.LateUpdateSlot] = null;
            component.LateUpdateSlot = -1;
            _lateHoles = true;
        }
    }

    /// <summary>Start for components enabled since the last pass, then Update for every started one.</summary>
    public void RunUpdate()
    {
        int starting = _pendingStart.Count;
        for (int i = 0; i < starting; i++)
        {
            var component = _pendingStart[i];
            if (component.IsOn && !component.Started)
            {
                component.Started = true;
                component.Invoke(ComponentCallback.Start);
            }
        }
        _pendingStart.RemoveRange(0, starting);
        Run(_updates, ComponentCallback.Update);
        if (_updateHoles)
        {
            _updateHoles = false;
            Compact(_updates, late: false);
        }
    }

    public void RunLateUpdate()
    {
        Run(_lateUpdates, ComponentCallback.LateUpdate);
        if (_lateHoles)
        {
            _lateHoles = false;
            Compact(_lateUpdates, late: true);
        }
    }

    private static void Run(List<SceneComponent?> list, ComponentCallback callback)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            if (list[i] is { Started: true } component)
            {
                component.Invoke(callback);
            }
        }
    }

    private static void Compact(List<SceneComponent?> list, bool late)
    {
        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            if (list[read] is not { } component)
            {
                continue;
            }
            list[write] = component;
            if (late)
            {
                component.LateUpdateSlot = write;
            }
            else
            {
                component.UpdateSlot = write;
            }
            write++;
        }
        list.RemoveRange(write, list.Count - write);
    }

    private void VerifyMainThread(SceneComponent component, string change)
    {
        if (FrameRunning && !mainThread.IsMainThread)
        {
            throw new InvalidOperationException(
                $"{component.GetType().Name} on '{component.SceneObject.Name}' was {change} off the main thread (thread {Environment.CurrentManagedThreadId}) while a frame ran: " +
                "scene objects change only on the main thread, so start asynchronous work from a frame for it to resume there");
        }
    }

    /// <summary>
    /// Whether the component's type overrides Update and LateUpdate, read from the methods its virtual calls reach
    /// (a delegate binds the override): looking the methods up by name had the reflection set up every method of
    /// each new component type, tens of milliseconds of a scene's first build.
    /// </summary>
    private static (bool, bool) FindOverrides(SceneComponent component)
    {
        Action update = component.Update;
        Action late = component.LateUpdate;
        return (update.Method.DeclaringType != typeof(SceneComponent), late.Method.DeclaringType != typeof(SceneComponent));
    }
}
