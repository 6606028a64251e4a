/*
 * Plays one cinematic at a time and tells the listener and the caller when it ends. TryPlay
 * records the cinematic as current, warns the listener and starts it; the cinematic's own callback
 * leads to Finish, which frees the slot.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Cinematics.Domain;

namespace Duskwold.Modules.Cinematics.Services;

public sealed class CinematicService : ICinematicService
{
    [Inject] private ICinematicEventsListener? _eventsListener = null;
    [Inject] private Log _log = null!;

    private ICinematic? _current;
    private Action? _callback;

    public bool IsPlayingAnyCinematic => _current != null;

    public bool TryGetCurrentCinematicId(out string? id)
    {
        id = _current?.Id;
        return _current != null;
    }

    /// <summary>
    /// False means nothing started and the callback will not be called. True may come after the
    /// cinematic has already ended, since one that fails its setup finishes inside Play.
    /// </summary>
    public bool TryPlay(ICinematic? cinematic, Action? onCinematicFinishesCallback)
    {
        if (cinematic is null)
        {
            _log.Error("cinematic can not be null");
            return false;
        }
        if (_current != null)
        {
            _log.Error("could not play cinematic = " + cinematic.Id + " because cinematic = " + _current.Id + " is being played");
            return false;
        }
        // Set before Play, because a cinematic that finishes at once would otherwise be marked
        // current after Finish had cleared it.
        _current = cinematic;
        _callback = onCinematicFinishesCallback;
        _eventsListener?.OnBeforePlay(cinematic);
        cinematic.Play(() => Finish(cinematic));
        return true;
    }

    private void Finish(ICinematic cinematic)
    {
        // Cleared first, so the caller's callback can start the next cinematic.
        _current = null;
        _eventsListener?.OnAfterFinish(cinematic);
        _callback?.Invoke();
    }
}
