using System.Reflection;
using System.Text.RegularExpressions;

namespace Duskwold.Tests.Architecture;

/// <summary>
/// The references the compiled assembly does not keep, read from the sources: a constant or an enum member is
/// copied into the code that reads it (so its type never shows in the IL), and a <c>using static</c> names a type
/// for the compiler only. Each <c>Type.Member</c> that names a constant of the given types, and each
/// <c>using static</c> of a type of the tree, is checked like a compiled reference.
/// </summary>
public static partial class SourceReferences
{
    private const BindingFlags Declared = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    /// <param name="types">The types whose constants count (private ones cannot be read from another type).</param>
    public static List<string> Check(SourceTree sources, IEnumerable<Type> types)
    {
        var violations = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (from, name, owners) in Constants(sources, types))
        {
            var reasons = owners.Select(to => LayerRules.Violation(from, to)).ToList();
            if (reasons.All(r => r != null))
                violations.Add($"{from} uses {name} ({owners[0]}), a constant: {reasons[0]}");
        }
        foreach (var (from, text) in sources.Files)
        {
            var code = Code(text);
            foreach (Match directive in UsingStaticPattern().Matches(code))
            {
                var name = directive.Groups["type"].Value;
                if (sources.Locate(name) is { } to && LayerRules.Violation(from, to) is { } why)
                    violations.Add($"{from} uses {name} ({to}) in a using static: {why}");
            }
            // An enum member of the engine's is copied in too: the namespace named in the source is what shows it.
            foreach (Match named in EngineNamespacePattern().Matches(code))
                if (LayerRules.EngineViolation(named.Groups["namespace"].Value) is { } why)
                    violations.Add($"{from} names {named.Groups["namespace"].Value}: {why}");
        }
        return [.. violations];
    }

    /// <summary>Each <c>Type.Member</c> of a file that names a constant of the given types, with the files that
    /// declare such a constant: a short name may be declared in several places.</summary>
    public static IEnumerable<(SourceLocation From, string Name, List<SourceLocation> Owners)> Constants(SourceTree sources,
        IEnumerable<Type> types)
    {
        var constants = types
            .SelectMany(t => t.GetFields(Declared).Where(f => f.IsLiteral && !f.IsPrivate).Select(f => (Type: t, Field: f)))
            .Select(c => (Key: ShortName(c.Type) + "." + c.Field.Name, Owner: sources.Locate(LayeringChecker.Outermost(c.Type))))
            .Where(c => c.Owner != null)
            .GroupBy(c => c.Key, c => c.Owner!, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.Distinct().ToList(), StringComparer.Ordinal);

        foreach (var (from, text) in sources.Files)
        {
            foreach (Match use in MemberAccessPattern().Matches(Code(text)))
            {
                var name = use.Groups["type"].Value + "." + use.Groups["member"].Value;
                if (constants.TryGetValue(name, out var owners))
                    yield return (from, name, owners);
            }
        }
    }

    /// <summary>The text with its comments blanked out.</summary>
    private static string Code(string text) =>
        CommentPattern().Replace(text, m => m.Groups["string"].Success ? m.Value : " ");

    private static string ShortName(Type type)
    {
        var tick = type.Name.IndexOf('`', StringComparison.Ordinal);
        return tick < 0 ? type.Name : type.Name[..tick];
    }

    /// <summary>Comments, and the string literals kept as they are so that a "//" inside one starts nothing.</summary>
    [GeneratedRegex(@"(?<string>@""(?:[^""]|"""")*""|""(?:[^""\\\n]|\\.)*"")|//[^\n]*|/\*[\s\S]*?\*/")]
    private static partial Regex CommentPattern();

    /// <summary>A name followed by ".Member"; the lookahead lets "A.B.C" give both "A.B" and "B.C".</summary>
    [GeneratedRegex(@"\b(?<type>[A-Za-z_]\w*)(?=\s*\.\s*(?<member>[A-Za-z_]\w*))")]
    private static partial Regex MemberAccessPattern();

    /// <summary>A namespace of the engine's, in a using directive or a qualified name.</summary>
    [GeneratedRegex(@"\b(?<namespace>Duskwold\.Engine\.\w+)\b(?=\s*[.;])")]
    private static partial Regex EngineNamespacePattern();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+static\s+(?:global::)?(?<type>[\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingStaticPattern();
}
