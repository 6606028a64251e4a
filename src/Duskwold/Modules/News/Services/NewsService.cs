/*
 * Keeps the "new" flags of game elements as two sets of ids, compared ordinally: those waiting to
 * be seen and those already seen. RegisterAsNew puts an unknown id in the first set, SetAsSeen
 * moves it to the second, and Forget takes it out of both, so it can become new again. These
 * changes mark the save record first and then tell the listener. Save and Load carry both sets
 * through the saved model.
 */
using Duskwold.Framework;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.News.Persistence;
using Duskwold.Server.Save;

namespace Duskwold.Modules.News.Services;

public sealed class NewsService(INewsEventsListener events) : INewsService, INewsPersistenceService
{
    private HashSet<string> _pendingToSee = new(StringComparer.Ordinal);
    private HashSet<string> _alreadySeen = new(StringComparer.Ordinal);
    private readonly KeptSaveRecord<NewsSaveModel> _record = new();

    /// <summary>
    /// A live view, not a copy; Initialize and Load can put another set in its place, which a
    /// reference held from before does not follow.
    /// </summary>
    public IReadOnlyCollection<string> PendingToSee => _pendingToSee;

    public IReadOnlyCollection<string> AlreadySeen => _alreadySeen;

    public void Initialize()
    {
        _record.Changed();
        _pendingToSee = new(StringComparer.Ordinal);
        _alreadySeen = new(StringComparer.Ordinal);
    }

    public void Dispose()
    {
        _record.Changed();
        _pendingToSee.Clear();
        _alreadySeen.Clear();
    }

    /// <summary>
    /// Both sets are asked because Load fills them independently, so an id can be in both.
    /// </summary>
    public bool IsNew(string id) => !_alreadySeen.Contains(id) && _pendingToSee.Contains(id);

    public void RegisterAsNew(string id)
    {
        // Add returns false for an id already waiting, so a repeated registration neither marks
        // the record nor raises a second event.
        if (_alreadySeen.Contains(id) || !_pendingToSee.Add(id))
        {
            return;
        }

        _record.Changed();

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
        _record.Changed();
        events.OnElementBecomesSeen(id);
    }

    public void Forget(string id)
    {
        if (_alreadySeen.Remove(id))
        {
            _record.Changed();
            events.OnElementForgotten(id);
        }

        // Tested apart from the seen set, since a loaded save can leave the id in both.
        if (_pendingToSee.Remove(id))
        {
            _record.Changed();
        }
    }

    /// <summary>
    /// ToList copies the sets, so later changes to them do not reach a model already built.
    /// </summary>
    public NewsSaveModel Save() => _record.Get(this, static news => new NewsSaveModel { pendingToSee = news._pendingToSee.ToList(), alreadySeen = news._alreadySeen.ToList() });

    /// <summary>Each list the save holds replaces its set; a missing model or list leaves what is there. An id in
    /// both lists counts as seen. Nothing is told: the badges read the flags as they show.</summary>
    public void Load(NewsSaveModel? saveModel)
    {
        if (saveModel == null)
        {
            return;
        }

        _record.Changed();
        if (saveModel.pendingToSee != null)
        {
            _pendingToSee = new(saveModel.pendingToSee, StringComparer.Ordinal);
        }

        if (saveModel.alreadySeen != null)
        {
            _alreadySeen = new(saveModel.alreadySeen, StringComparer.Ordinal);
        }
    }
}
