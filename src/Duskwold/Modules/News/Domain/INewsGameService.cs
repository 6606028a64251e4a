namespace Duskwold.Modules.News.Domain;

/// <summary>What the game system calls of the "new" badges module.</summary>
public interface INewsGameService
{
    void Initialize();

    void Dispose();

    /// <summary>Marks a "new" badge id as new.</summary>
    void RegisterAsNew(string id);

    /// <summary>Forgets a "new" badge id.</summary>
    void Forget(string id);
}
