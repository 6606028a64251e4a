using Duskwold.Engine.Animation;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Shared.Async;

/// <summary>
/// Tells the listeners on the animator's object (or, when it has none, on that object and its parents) when the
/// animator leaves the watched state. The state's hash is its name's stable hash.
/// </summary>
public sealed class AnimationFinishedInformer : SceneComponent
{
    public Animator? animator;
    public string state = string.Empty;

    private bool _destroyed;

    protected override void OnEnable()
    {
        if (animator != null)
        {
            animator.StateExited += OnStateExited;
        }
    }

    protected override void OnDisable()
    {
        if (animator != null)
        {
            animator.StateExited -= OnStateExited;
        }
    }

    protected override void OnDestroy() => _destroyed = true;

    public static int StateHash(string stateName)
    {
        var hash = 17;
        foreach (var c in stateName)
        {
            hash = unchecked(hash * 31 + c);
        }

        return hash;
    }

    private void OnStateExited(string exited)
    {
        if (_destroyed || exited != state || animator == null)
        {
            return;
        }

        var listeners = animator.SceneObject.GetComponents<IAnimationFinishedListener>();
        if (listeners.Count == 0)
        {
            listeners = animator.SceneObject.GetComponentsInParent<IAnimationFinishedListener>();
        }

        if (listeners.Count == 0)
        {
            FrameworkLog.Warning("An animation-finished listener should be attached to " + animator.Name + ", or this informer removed.");
            return;
        }

        foreach (var listener in listeners)
        {
            listener.OnAnimationFinished(StateHash(exited));
        }
    }
}
