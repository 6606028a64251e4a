namespace Duskwold.Modules.Currencies.Domain;

/// <summary>Production bars and rolls of the produced and generated currencies.</summary>
public sealed class ProduceResourcesSettings
{
    public List<ProduceResourceSettings> produceResources = [];
}
