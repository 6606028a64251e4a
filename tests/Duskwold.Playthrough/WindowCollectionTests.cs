/*
 * Fails if WindowClasses.Outside returns any class of this assembly for the window collection's
 * name and the two attributes.
 */
namespace Duskwold.Playthrough;

public sealed class WindowCollectionTests
{
    [Fact]
    public void Every_class_with_a_step_that_needs_a_display_is_in_the_window_collection() =>
        Assert.Empty(WindowClasses.Outside(typeof(WindowCollection).Assembly, WindowCollection.Name, a => a is DisplayFactAttribute or ScreenshotFactAttribute));
}
