using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Framework.Core.Widgets;

/// <summary>
/// The base of every widget: initialise once (which subscribes its handlers), subscribe and unsubscribe on demand,
/// tick with an elapsed-time counter, dispose. Owners call these; the engine does not. The hooks are empty here so
/// a widget fills in only those it needs.
/// </summary>
public abstract class BaseWidget : SceneComponent, IDisposable
{
    private bool _isInitialized;
    private bool _isSubscribedToEvents;

    public float TimeElapsed { get; set; }

    public bool IsInitialized => _isInitialized;

    public bool IsSubscribedToEvents => _isSubscribedToEvents;

    public void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        TimeElapsed = 0f;
        InitializeInternal();
        if (_isSubscribedToEvents)
        {
            UnSubscribeToEventsInternal();
        }

        SubscribeToEventsInternal();
        _isInitialized = true;
        _isSubscribedToEvents = true;
    }

    public void SubscribeToEvents()
    {
        if (_isSubscribedToEvents)
        {
            UnSubscribeToEventsInternal();
        }

        SubscribeToEventsInternal();
        _isSubscribedToEvents = true;
    }

    public void UnSubscribeToEvents()
    {
        if (!_isSubscribedToEvents)
        {
            return;
        }

        UnSubscribeToEventsInternal();
        _isSubscribedToEvents = false;
    }

    public virtual void Dispose()
    {
        if (!_isInitialized)
        {
            return;
        }

        if (_isSubscribedToEvents)
        {
            UnSubscribeToEventsInternal();
        }

        DisposeInternal();
        _isInitialized = false;
        _isSubscribedToEvents = false;
    }

    public void Tick(float deltaTime)
    {
        TimeElapsed += deltaTime;
        TickInternal(deltaTime);
    }

    protected virtual void InitializeInternal()
    {
    }

    protected virtual void DisposeInternal()
    {
    }

    protected virtual void SubscribeToEventsInternal()
    {
    }

    protected virtual void UnSubscribeToEventsInternal()
    {
    }

    protected virtual void TickInternal(float deltaTime)
    {
    }
}
