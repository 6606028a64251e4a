using Duskwold.Engine.Injection;
using Duskwold.Game.Sessions.Domain;
using Duskwold.Modules.Audio.Services;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.Loop;

/// <summary>Starts play, which turns ticking and saving on, and counts the session on this device; the last step of
/// entering the game scene.</summary>
public sealed class TaskStartGame : Task
{
    /// <summary>Logged once play has started: the end of the start-up as a player sees it (the city shown and running).</summary>
    public const string PlayStartedLine = "#Game# Play started.";

    [Inject] private GameSystem _gameSystem = null!;
    [Inject] private ISessionsGameService? _sessions = null;
    [Inject] private Duskwold.Engine.Log _log = null!;
    [Inject] private DuskMusicService? _music = null;

    protected override void DoStart()
    {
        _gameSystem.StartGame();
        _sessions?.AddSession();
        _log.Info(PlayStartedLine);
        // The songs the first city does not play are made now, not while the start competes for the cores.
        _music?.MakeOtherSongs();
        Complete();
    }
}
