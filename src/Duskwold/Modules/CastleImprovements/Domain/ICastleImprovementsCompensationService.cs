namespace Duskwold.Modules.CastleImprovements.Domain;

/// <summary>The refund of improvement levels of saves older than version 7, by resource, held until handed out.</summary>
public interface ICastleImprovementsCompensationService
{
    void Initialize();

    void Dispose();

    void PrepareCompensationForImprovements(IEnumerable<ImprovementCompensationData> improvementsToCompensate);

    /// <summary>A copy of the refund held so far; the held refund is then empty.</summary>
    Dictionary<string, double> GetAndClearCompensatedResources();
}
