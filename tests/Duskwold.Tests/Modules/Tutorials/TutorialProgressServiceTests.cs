/*
 * Drives one TutorialProgressService through completions and loads, and compares the record it
 * gives out for saving after each step. The steps share that instance, so their order matters:
 * each expected list builds on what the step before left behind.
 */
using Duskwold.Modules.Tutorials.Persistence;
using Duskwold.Modules.Tutorials.Services;

namespace Duskwold.Tests.Modules.Tutorials;

public sealed class TutorialProgressServiceTests
{
    [Fact]
    public void Each_save_holds_the_tutorials_completed_as_they_stand_after_every_kind_of_change()
    {
        // Loading b, an empty id, b and c leaves b, c: the empty id and the repeat are dropped.
        // Loading null clears the list.
        var progress = new TutorialProgressService();
        (Action Change, string[] Completed)[] steps =
        [
            (() => progress.Complete("a"), ["a"]),
            (() => progress.Complete("a"), ["a"]),
            (() => progress.LoadPersistentData(new TutorialsPersistentData { completedTutorials = ["b", "", "b", "c"] }), ["b", "c"]),
            (() => progress.Complete("d"), ["b", "c", "d"]),
            (() => progress.LoadPersistentData(null), []),
            (() => progress.Complete("a"), ["a"]),
        ];

        foreach (var (change, completed) in steps)
        {
            change();
            var saved = progress.GeneratePersistentData();
            Assert.Equal(completed, saved.completedTutorials);
            // nothing changed since: the same record
            Assert.Same(saved, progress.GeneratePersistentData());
        }
    }
}
