namespace Duskwold.Modules.News.Domain;

/// <summary>
/// Which ids the player has not looked at yet. An id is absent, new, or seen; a seen id stays seen (it is not new
/// again) until it is forgotten.
/// </summary>
public interface INewsService
{
    IReadOnlyCollection<string> PendingToSee { get; }

    IReadOnlyCollection<string> AlreadySeen { get; }

    void Initialize();

    void Dispose();

    bool IsNew(string id);

    void RegisterAsNew(string id);

    void SetAsSeen(string id);

    void Forget(string id);
}
