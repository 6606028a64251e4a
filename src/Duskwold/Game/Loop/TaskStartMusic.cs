using Duskwold.Engine.Injection;
using Duskwold.Modules.Audio.Domain;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.Loop;

/// <summary>
/// Starts the music once the welcome back is closed and the main menu shows, just before play: the city's song comes
/// in with the city the player can use, not under the screen that waits for a tap.
/// </summary>
public sealed class TaskStartMusic : Task
{
    public const string StartMusicEvent = "START_MUSIC";

    [Inject] private IDuskMusicService? _music = null;

    protected override void DoStart()
    {
        _music?.SendEventToMusicManager(StartMusicEvent);
        Complete();
    }
}
