using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.DayNightCycle.Domain;

namespace Duskwold.Modules.DayNightCycle.Services;

/// <summary>Tells the music when day and night begin, and keeps the time of day for its song choice.</summary>
public sealed class DayNightEventsEmitter : IDayNightEventsEmitter
{
    public const string BiomeLighting = "BiomeLighting";

    [Inject] private IDuskMusicService? _musicService = null;
    [Inject] private IMusicVariables? _variables = null;

    public void OnDayStarted()
    {
        _musicService?.SendEventToMusicManager("DAY_STARTED");
        _variables?.SetSavedVariable(BiomeLighting, (int)eBiomeLightingType.Day);
    }

    public void OnNightStarted()
    {
        _musicService?.SendEventToMusicManager("NIGHT_STARTED");
        _variables?.SetSavedVariable(BiomeLighting, (int)eBiomeLightingType.Night);
    }
}
