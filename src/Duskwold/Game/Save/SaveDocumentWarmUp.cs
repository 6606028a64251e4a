using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Server.Save;

namespace Duskwold.Game.Save;

/// <summary>
/// Builds the save document aside (<see cref="DuskwoldPersistentModelGeneratorService.BuildAside"/>) a few dozen times
/// early in play, one build every few frames, so that the code of its build reaches the runtime's last tier before the
/// player's next saves. The runtime optimises a method from its own profile only once it has been called some thirty
/// times after the start has settled, and a player's saves come minutes apart: without this, every save of the first
/// hours runs its precompiled or first-tier code, twice the time of the same save later. The builds begin a while
/// after saving turns on (the start's own compiling settled by then) and cost the main thread a few tens of
/// milliseconds all told, under a millisecond a frame; nothing is written, and the live document stays as it is.
/// </summary>
[GameLoopPlace(Tick = 10)]
public sealed class SaveDocumentWarmUp : IGameTickable
{
    /// <summary>How many builds: twice the runtime's call count for its last tier, which a precompiled method may have to
    /// reach once for its profiled tier and once again for the last.</summary>
    public const int Builds = 64;

    /// <summary>The frames after saving turns on before the first build.</summary>
    public const int FramesBefore = 120;

    /// <summary>The frames from one build to the next.</summary>
    public const int FramesBetween = 10;

    [Inject] private ISaveService _saves = null!;
    [Inject] private DuskwoldPersistentModelGeneratorService _generator = null!;
    [Inject] private Log _log = null!;

    private int _frames;

    /// <summary>The builds made so far.</summary>
    public int Built { get; private set; }

    /// <summary>Whether the warm-up has ended: every build made, or a build failed (said in the log; the saves say
    /// it again in their own words).</summary>
    public bool IsDone { get; private set; }

    public void Tick(float deltaTime)
    {
        if (IsDone || !_saves.IsSavingEnabled || _saves.IsLoading || _saves.SavingBlocked != eSavingBlock.None)
            return;
        _frames++;
        if (_frames < FramesBefore || (_frames - FramesBefore) % FramesBetween != 0)
            return;
        try
        {
            _generator.BuildAside();
        }
        catch (Exception e)
        {
            _log.Warning("#Save# Building the save document ahead of the saves failed (" + e.Message + "); it is not built again ahead.");
            IsDone = true;
            return;
        }
        IsDone = ++Built == Builds;
    }
}
