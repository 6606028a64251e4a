using Duskwold.Engine.Audio;

namespace Duskwold.Modules.Units.Domain;

/// <summary>The designers' sound table: per look id, a clip per unit event; an entry without a clip plays nothing.</summary>
public sealed class UnitsSounds
{
    public List<UnitSounds> units = [];

    /// <summary>The clip of the first entry of the look and, in it, of the first entry of the event; none when either is missing.</summary>
    public AudioClip? GetClip(string unitId, EUnitAudioEvent audioEvent)
    {
        for (var i = 0; i < units.Count; i++)
        {
            if (units[i].unitId != unitId) continue;
            var clips = units[i].clips;
            for (var j = 0; j < clips.Count; j++)
                if (clips[j].audioEvent == audioEvent) return clips[j].clip;
            return null;
        }
        return null;
    }

    public sealed class UnitSounds
    {
        public string unitId = "";
        public List<UnitSound> clips = [];
    }

    public sealed class UnitSound
    {
        public EUnitAudioEvent audioEvent;
        public AudioClip? clip;
    }
}
