namespace Duskwold.Modules.Collections.Persistence;

/// <summary>How the save document reads and restores the card collections.</summary>
public interface ICollectionsPersistenceService
{
    CollectionsSaveModel Save();

    void Load(CollectionsSaveModel? saveModel);

    /// <summary>Once every section has loaded: the card grants the server has not settled are asked for again.</summary>
    void AfterLoad();
}
