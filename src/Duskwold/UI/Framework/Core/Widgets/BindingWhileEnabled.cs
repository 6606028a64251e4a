using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Framework.Core.Widgets;

/// <summary>
/// Holds a widget's subscription to a value it shows while its object is enabled: subscribed on enable (the value's
/// current state is shown then), disposed on disable and on destroy, so a hidden widget hears nothing and one shown
/// again catches up at once.
/// </summary>
public sealed class BindingWhileEnabled : SceneComponent
{
    private Func<IDisposable?>? _subscribe;
    private IDisposable? _subscription;

    /// <summary>Binds to what <paramref name="subscribe"/> subscribes to, at once when the object is enabled now.</summary>
    public void Bind(Func<IDisposable?> subscribe)
    {
        Release();
        _subscribe = subscribe;
        if (IsActiveAndEnabled)
            _subscription = subscribe();
    }

    protected override void OnEnable() => _subscription ??= _subscribe?.Invoke();

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    private void Release()
    {
        _subscription?.Dispose();
        _subscription = null;
    }
}
