namespace Duskwold.Modules.News.Persistence;

/// <summary>How the save document reads and restores the "new" badges.</summary>
public interface INewsPersistenceService
{
    NewsSaveModel Save();

    void Load(NewsSaveModel? saveModel);
}
