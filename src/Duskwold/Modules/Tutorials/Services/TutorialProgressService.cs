using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Tutorials.Persistence;

namespace Duskwold.Modules.Tutorials.Services;

/// <summary>The completed tutorials in order of completion, the only tutorial state the save keeps.</summary>
public sealed class TutorialProgressService : ITutorialProgressService
{
    private List<string> _completedTutorials = [];

    public void Complete(string tutorialId)
    {
        if (!_completedTutorials.Contains(tutorialId, StringComparer.Ordinal))
        {
            _completedTutorials.Add(tutorialId);
        }
    }

    // The list's own search compares strings ordinally and, unlike the comparer overload, walks it without allocating:
    // the conditions ask every half second.
    public bool IsCompleted(string tutorialId) => _completedTutorials.Contains(tutorialId);

    public TutorialsPersistentData GeneratePersistentData() => new() { completedTutorials = [.. _completedTutorials] };

    /// <summary>A record without a list (a save from before the tutorials) leaves nothing completed; ids are kept once each.</summary>
    public void LoadPersistentData(TutorialsPersistentData? data) =>
        _completedTutorials = (data?.completedTutorials ?? []).Where(id => !string.IsNullOrEmpty(id)).Distinct(StringComparer.Ordinal).ToList();
}
