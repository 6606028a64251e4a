/*
 * Scans the test assembly for classes with a ScreenshotFact step outside the window collection and
 * expects to find none, since windowed tests must not overlap.
 */
using Duskwold.TestSupport;

namespace Duskwold.Tests.UI.Screens;

public sealed class ScreenWindowCollectionTests
{
    [Fact]
    public void Every_class_with_a_step_that_needs_a_display_is_in_the_screen_window_collection() =>
        Assert.Empty(WindowClasses.Outside(typeof(ScreenWindowCollection).Assembly, ScreenWindowCollection.Name, a => a is ScreenshotFactAttribute));
}
