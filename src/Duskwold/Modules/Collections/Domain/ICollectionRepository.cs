namespace Duskwold.Modules.Collections.Domain;

/// <summary>The collections and their cards, built once from the configuration.</summary>
public interface ICollectionRepository
{
    IReadOnlyCollection<ICollectionCardStaticModel> Cards { get; }

    IReadOnlyList<ICollectionStaticModel> Collections { get; }
}
