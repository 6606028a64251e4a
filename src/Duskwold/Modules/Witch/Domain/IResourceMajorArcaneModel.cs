namespace Duskwold.Modules.Witch.Domain;

/// <summary>A major card that pays a currency.</summary>
public interface IResourceMajorArcaneModel : IMajorArcaneModel
{
    string ResourceType { get; }
}
