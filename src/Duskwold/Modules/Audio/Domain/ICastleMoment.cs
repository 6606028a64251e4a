namespace Duskwold.Modules.Audio.Domain;

/// <summary>What the music reads of the castle: whether the castle shows now, its song playing then (the castle's
/// system answers it).</summary>
public interface ICastleMoment
{
    bool IsCastlePhase { get; }
}
