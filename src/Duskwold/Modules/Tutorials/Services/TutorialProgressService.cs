using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Tutorials.Persistence;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Tutorials.Services;

/// <summary>The completed tutorials in order of completion, the only tutorial state the save keeps.</summary>
public sealed class TutorialProgressService : ITutorialProgressService
{
    private List<string> _completedTutorials = [];
    private readonly KeptSaveRecord<TutorialsPersistentData> _record = new();

    public void Complete(string tutorialId)
    {
        if (!_completedTutorials.Contains(tutorialId, StringComparer.Ordinal))
        {
            _completedTutorials.Add(tutorialId);
            _record.Changed();
        }
    }

    // The list's own search compares strings ordinally and, unlike the comparer overload, walks it without allocating:
    // the conditions ask every half second.
    public bool IsCompleted(string tutorialId) => _completedTutorials.Contains(tutorialId);

    public TutorialsPersistentData GeneratePersistentData() =>
        _record.Get(_completedTutorials, static completed => new TutorialsPersistentData { completedTutorials = [.. completed] });

    /// <summary>A record without a list (a save from before the tutorials) leaves nothing completed; ids are kept once each.</summary>
    public void LoadPersistentData(TutorialsPersistentData? data)
    {
        _completedTutorials = (data?.completedTutorials ?? []).Where(id => !string.IsNullOrEmpty(id)).Distinct(StringComparer.Ordinal).ToList();
        _record.Changed();
    }
}
