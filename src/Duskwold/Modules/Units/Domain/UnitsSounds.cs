using Duskwold.Engine.Audio;

namespace Duskwold.Modules.Units.Domain;

/// <summary>The designers' sound table: per look id, a clip per unit event; an entry without a clip plays nothing.</summary>
public sealed class UnitsSounds
{
    public List<UnitSoundsSettings> soundsByUnit = [];

    /// <summary>The clip of the first entry of the look and, in it, of the first entry of the event; none when either is missing.</summary>
    public AudioClip? GetClip(string unitId, EUnitAudioEvent audioEvent)
    {
        for (var i = 0; i < soundsByUnit.Count; i++)
        {
            if (soundsByUnit[i].unitID != unitId) continue;
            var clips = soundsByUnit[i].clipsByEvent;
            for (var j = 0; j < clips.Count; j++)
                if (clips[j].audioEvent == audioEvent) return clips[j].clip;
            return null;
        }
        return null;
    }

    /// <summary>The sounds of one look. A new entry holds every event, in event order, without a clip, for the
    /// designers to fill.</summary>
    public sealed class UnitSoundsSettings
    {
        public string unitID = "";
        public List<UnitAudioEventSetting> clipsByEvent = [.. Enum.GetValues<EUnitAudioEvent>().Select(e => new UnitAudioEventSetting { audioEvent = e })];
    }

    public sealed class UnitAudioEventSetting
    {
        public EUnitAudioEvent audioEvent;
        public AudioClip? clip;
    }
}
