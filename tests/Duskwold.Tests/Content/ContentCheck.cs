/*
 * Finds the rule classes of this assembly once by reflection, then runs a new instance of each
 * over one shared context and returns its findings.
 */
namespace Duskwold.Tests.Content;

/// <summary>Runs every <see cref="IContentRule"/> of this assembly over a content set.</summary>
public static class ContentCheck
{
    /// <summary>
    /// Ordinal name order keeps the findings in a steady order.
    /// </summary>
    private static readonly IReadOnlyList<Type> RuleTypes = typeof(ContentCheck).Assembly.GetTypes()
        .Where(t => typeof(IContentRule).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .OrderBy(t => t.Name, StringComparer.Ordinal)
        .ToList();

    public static IReadOnlyList<ContentFailure> Run(ContentSet set)
    {
        var context = new ContentCheckContext(set);
        foreach (var type in RuleTypes)
            ((IContentRule)Activator.CreateInstance(type)!).Check(context);
        return context.Findings;
    }
}
