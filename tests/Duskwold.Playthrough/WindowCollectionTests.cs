using System.Reflection;

namespace Duskwold.Playthrough;

/// <summary>
/// A window is open at most once per process: a class whose steps open one must be in the window collection, or xunit
/// runs it beside another such class and one of them fails on "a Raylib window is already open" (CI also runs the
/// collection's classes in processes of their own, found by this attribute).
/// </summary>
public sealed class WindowCollectionTests
{
    [Fact]
    public void Every_class_with_a_step_that_needs_a_display_is_in_the_window_collection()
    {
        var outside = typeof(WindowCollection).Assembly.GetTypes()
            .Where(type => type.GetMethods().Any(method => method.GetCustomAttributes().Any(a => a is DisplayFactAttribute or ScreenshotFactAttribute)))
            .Where(type => CollectionOf(type) != WindowCollection.Name)
            .Select(type => type.FullName)
            .ToList();
        Assert.Empty(outside);
    }

    private static string? CollectionOf(Type type) =>
        type.GetCustomAttributesData().FirstOrDefault(a => a.AttributeType == typeof(CollectionAttribute))?.ConstructorArguments[0].Value as string;
}
