using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared;

namespace Duskwold.UI.Framework.Core.Widgets;

/// <summary>
/// The base of every widget: initialise once (which subscribes its handlers), subscribe and unsubscribe on demand,
/// tick with an elapsed-time counter, dispose. Owners call these; the engine does not. The hooks are empty here so
/// a widget fills in only those it needs. What a widget subscribes through <see cref="Subscriptions"/> in
/// <see cref="SubscribeToEventsInternal"/> is removed here whenever it unsubscribes, so it writes no mirror half.
/// </summary>
public abstract class BaseWidget : SceneComponent, IDisposable
{
    private bool _isInitialized;
    private bool _isSubscribedToEvents;
    private Subscriptions? _subscriptions;

    public float TimeElapsed { get; set; }

    public bool IsInitialized => _isInitialized;

    /// <summary>The subscriptions held while subscribed, cleared after <see cref="UnSubscribeToEventsInternal"/>.</summary>
    protected Subscriptions Subscriptions => _subscriptions ??= new Subscriptions();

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
            Unsubscribe();
        }

        SubscribeToEventsInternal();
        _isInitialized = true;
        _isSubscribedToEvents = true;
    }

    public void SubscribeToEvents()
    {
        if (_isSubscribedToEvents)
        {
            Unsubscribe();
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

        Unsubscribe();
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
            Unsubscribe();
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

    private void Unsubscribe()
    {
        UnSubscribeToEventsInternal();
        _subscriptions?.Clear();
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
