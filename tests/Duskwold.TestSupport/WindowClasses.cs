using System.Reflection;

namespace Duskwold.TestSupport;

/// <summary>
/// A window is open at most once per process: a test class with a step that draws into one must sit in its project's
/// window collection, or xunit runs it beside another such class and one of them fails on "a Raylib window is already
/// open" (CI also runs the playthrough's window collection in processes of its own, found by that attribute).
/// </summary>
public static class WindowClasses
{
    /// <summary>The classes of <paramref name="assembly"/> with a step that needs a display (<paramref name="needsDisplay"/>
    /// of one of its attributes) outside the collection named <paramref name="collection"/>.</summary>
    public static IReadOnlyList<string> Outside(Assembly assembly, string collection, Func<Attribute, bool> needsDisplay) =>
        assembly.GetTypes()
            .Where(type => type.GetMethods().Any(method => method.GetCustomAttributes().Any(needsDisplay)))
            .Where(type => CollectionOf(type) != collection)
            .Select(type => type.FullName ?? type.Name)
            .ToList();

    private static string? CollectionOf(Type type) =>
        type.GetCustomAttributesData().FirstOrDefault(a => a.AttributeType == typeof(CollectionAttribute))?.ConstructorArguments[0].Value as string;
}
