using Duskwold.Framework;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.News.Persistence;

namespace Duskwold.Modules.News.Services;

public sealed class NewsService(INewsEventsListener events) : INewsService, INewsPersistenceService
{
    private HashSet<string> _pendingToSee = new(StringComparer.Ordinal);
    private HashSet<string> _alreadySeen = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> PendingToSee => _pendingToSee;

    public IReadOnlyCollection<string> AlreadySeen => _alreadySeen;

    public void Initialize()
    {
        _pendingToSee = new(StringComparer.Ordinal);
        _alreadySeen = new(StringComparer.Ordinal);
    }

    public void Dispose()
    {
        _pendingToSee.Clear();
        _alreadySeen.Clear();
    }

    public bool IsNew(string id) => !_alreadySeen.Contains(id) && _pendingToSee.Contains(id);

    public void RegisterAsNew(string id)
    {
        if (_alreadySeen.Contains(id) || !_pendingToSee.Add(id))
        {
            return;
        }

        events.OnElementBecomesNew(id);
    }

    public void SetAsSeen(string id)
    {
        if (!_pendingToSee.Contains(id))
        {
            FrameworkLog.Error("#NEWS# Trying to set as seen an element not registered as new previously");
        }

        if (_alreadySeen.Contains(id))
        {
            return;
        }

        _pendingToSee.Remove(id);
        _alreadySeen.Add(id);
        events.OnElementBecomesSeen(id);
    }

    public void Forget(string id)
    {
        if (_alreadySeen.Remove(id))
        {
            events.OnElementForgotten(id);
        }

        _pendingToSee.Remove(id);
    }

    public NewsSaveModel Save() => new() { pendingToSee = _pendingToSee.ToList(), alreadySeen = _alreadySeen.ToList() };

    /// <summary>A missing model or list loads as empty; an id in both lists counts as seen.</summary>
    public void Load(NewsSaveModel? saveModel)
    {
        _pendingToSee = new(saveModel?.pendingToSee ?? [], StringComparer.Ordinal);
        _alreadySeen = new(saveModel?.alreadySeen ?? [], StringComparer.Ordinal);
    }
}
