using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Game.Save;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Server.Calls;

namespace Duskwold.TestSupport;

/// <summary>
/// Runs frames of the running game and counts the main thread's allocated bytes in each, apart for the steady frames
/// and for those in which something happened. A frame is steady when nothing happened in it: no currency amount
/// changed in it or in the frame before (a job that pays out tells the screens, and the header writes the new number
/// in the next frame), no building finished a job (a job whose product the storage cannot take changes no amount, yet
/// it is paid out and told to the screens), no villager came out or left or asked for a path or was given one (a longer path than a walker
/// had grows its list of points), no work posted to the main thread ran in it (a server's reply, an awaited task
/// going on), no label's text was rewritten (a timer's minute turning: the new words are laid out anew), no call to the
/// server was given or answered (the friends' refresh every five minutes: its request is written and signed on the
/// main thread in the frame it is given, when no other call is in flight), and neither the weather nor day and night changed (the night's song is made when
/// night first falls), and the save document was not built aside (the start's warm-up of the save's code, one build
/// every few frames early in play). What a frame does in a battle (units moving, striking, falling) is steady by this rule: a
/// battle's tick is to allocate nothing.
/// </summary>
public sealed class SteadyFrameMeter
{
    private readonly EngineLoop _loop;
    private readonly ICurrencyService _currencies;
    private readonly IVillagersWorldSystem _villagers;
    private readonly IClimateEffectsService _weather;
    private readonly IDayNightCycleService _clock;
    private readonly IWebCallEngine _webCalls;
    private readonly SaveDocumentWarmUp _saveWarmUp;
    private int _builtAside;
    private readonly string[] _currencyIds;
    private readonly double[] _amounts;
    private readonly IOutputBuildingController[] _producers;
    private readonly float[] _jobsLeft;
    private int _walking;
    private IClimateEffect? _effect;
    private bool _day;
    private int _calls;
    private int _paths;
    private bool _changedBefore;
    private int _fullCollections = GC.CollectionCount(2);

    /// <param name="game">The game scene's container.</param>
    public SteadyFrameMeter(EngineLoop loop, DiContainer game)
    {
        _loop = loop;
        _currencies = game.Resolve<ICurrencyService>();
        _villagers = game.Resolve<IVillagersWorldSystem>();
        _weather = game.Resolve<IClimateEffectsService>();
        _clock = game.Resolve<IDayNightCycleService>();
        _webCalls = game.Resolve<IWebCallEngine>();
        _saveWarmUp = game.Resolve<SaveDocumentWarmUp>();
        _currencyIds = [.. _currencies.NonPremiumResourceTypes, .. _currencies.PremiumResourceTypes];
        _amounts = new double[_currencyIds.Length];
        _producers = [.. game.Resolve<IBuildingsSystem>().Buildings.OfType<IOutputBuildingController>()];
        _jobsLeft = new float[_producers.Length];
        Happened();
        _changedBefore = true;
    }

    /// <summary>The steady frames measured so far.</summary>
    public FrameTally Steady { get; } = new();

    /// <summary>The frames in which something happened.</summary>
    public FrameTally Changes { get; } = new();

    /// <summary>Runs one frame of <paramref name="seconds"/>, counting its bytes as steady or as a change.</summary>
    public void Frame(double seconds)
    {
        // a worker posts at any time, also while the frame runs before its pump: what ran is counted, not what waited
        var ran = _loop.MainThread.RunCount;
        var texts = _loop.Ui.TextsRewritten;
        var before = GC.GetAllocatedBytesForCurrentThread();
        _loop.RunFrame(seconds);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // A full collection (another test's game in the same process brings them on at any time) drops what the
        // runtime keeps only weakly and trims the shared array pools: the next frame that asks makes it again.
        var collections = GC.CollectionCount(2);
        var changed = Happened() | _loop.MainThread.RunCount != ran | _loop.Ui.TextsRewritten != texts | collections != _fullCollections;
        _fullCollections = collections;
        (changed || _changedBefore ? Changes : Steady).Add(allocated);
        _changedBefore = changed;
    }

    /// <summary>Reads every currency's amount, the producers' time left on their jobs, the walking villagers, the paths
    /// waiting, the server calls unanswered, the weather and day or night, the save document's builds aside; true when one differs from the last read (a
    /// job's time left growing again is a job finished).</summary>
    private bool Happened()
    {
        var paths = _loop.World.PathFinding.PendingCount;
        var calls = _webCalls.PendingCalls;
        var changed = calls != _calls || _villagers.VillagersInScene != _walking || _weather.CurrentEffect != _effect || _clock.IsDayTime != _day || paths != _paths
            || _saveWarmUp.Built != _builtAside;
        _builtAside = _saveWarmUp.Built;
        _paths = paths;
        _calls = calls;
        _walking = _villagers.VillagersInScene;
        _effect = _weather.CurrentEffect;
        _day = _clock.IsDayTime;
        for (var i = 0; i < _currencyIds.Length; i++)
        {
            var amount = _currencies.Get(_currencyIds[i]);
            changed |= !amount.Equals(_amounts[i]);
            _amounts[i] = amount;
        }
        for (var i = 0; i < _producers.Length; i++)
        {
            var left = _producers[i].WorkRemainingTimeUnscaled;
            changed |= left > _jobsLeft[i];
            _jobsLeft[i] = left;
        }
        return changed;
    }
}

/// <summary>Frames counted, how many allocated, their bytes and the largest.</summary>
public sealed class FrameTally
{
    public long Frames { get; private set; }

    public long Allocating { get; private set; }

    public long Bytes { get; private set; }

    public long Largest { get; private set; }

    public void Add(long allocated)
    {
        Frames++;
        if (allocated <= 0) return;
        Allocating++;
        Bytes += allocated;
        Largest = Math.Max(Largest, allocated);
    }

    public void Clear() => Frames = Allocating = Bytes = Largest = 0;

    public override string ToString() =>
        $"{Allocating} of {Frames} frames allocated, {Bytes} B in all ({(double)Bytes / Math.Max(1, Frames):F2} B a frame), the largest {Largest} B";
}
