namespace Duskwold.Modules.Witch.Domain;

/// <summary>A time skip: what it produces without and with the video card (per currency; an entry can be negative).</summary>
public interface IChronomancyMajorArcaneModel : IMajorArcaneModel
{
    IReadOnlyDictionary<string, double> BaseGeneratedResources { get; }

    IReadOnlyDictionary<string, double> VideoGeneratedResources { get; }
}
