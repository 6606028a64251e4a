namespace Duskwold.Modules.Witch.Domain;

/// <summary>Makes the cards of a reading.</summary>
public interface IWitchRewardModelFactory
{
    IMajorArcaneModel CreateMajorArcaneModel(string majorId);

    /// <summary>The major card of a reading laid before a restart: a resource card keeps its currency and amount.</summary>
    IMajorArcaneModel RestoreMajorArcaneModel(string majorId, string resourceType, double resourceAmount);

    IMinorArcaneModel CreateMinorArcaneModel(string minorArcaneId);

    IMinorArcaneModel CreateVideoMinorArcaneModel(string minorArcaneId);
}
