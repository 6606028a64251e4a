namespace Duskwold.Modules.Cinematics.Domain;

/// <summary>A cinematic that sets itself up, plays, and calls <see cref="Complete"/> when its sequence ends; one that
/// cannot set itself up ends at once.</summary>
public abstract class BaseCinematic : ICinematic
{
    private Action? _callback;

    public abstract string Id { get; }

    public virtual void Play(Action onCinematicFinished)
    {
        _callback = onCinematicFinished;
        if (Setup()) PlayInternal();
        else onCinematicFinished();
    }

    protected abstract bool Setup();

    protected abstract void PlayInternal();

    protected void Complete() => _callback?.Invoke();
}
