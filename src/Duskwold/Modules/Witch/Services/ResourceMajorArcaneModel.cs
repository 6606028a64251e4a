using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>A major card that pays a currency; its picture is the currency's card.</summary>
public sealed class ResourceMajorArcaneModel(IWitchRewardStaticModel staticModel, double baseAmount, string resourceType)
    : MajorArcaneModel(staticModel, baseAmount), IResourceMajorArcaneModel
{
    public string ResourceType { get; } = resourceType;

    public override string IconId => WitchConstants.GetCardSpriteName(ResourceType.ToLowerInvariant());
}
