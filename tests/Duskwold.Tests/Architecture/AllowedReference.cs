namespace Duskwold.Tests.Architecture;

/// <summary>A reference the layering check reports that stays on purpose: the type (or, for what only the source
/// shows, the file) that makes it, the type (or constant) it uses, and why it stays.</summary>
public sealed record AllowedReference(string From, string To, string Why)
{
    public bool Names(string violation) =>
        violation.StartsWith(From + " ", StringComparison.Ordinal)
        && violation.Contains(" uses " + To + " ", StringComparison.Ordinal);

    /// <summary>The violations no entry allows, and the entries that allow none (their reference is gone: they come
    /// off the list).</summary>
    public static (List<string> Left, List<AllowedReference> Gone) Sift(IReadOnlyList<string> violations,
        IReadOnlyList<AllowedReference> allowed) =>
        (violations.Where(v => !allowed.Any(a => a.Names(v))).ToList(),
         allowed.Where(a => !violations.Any(a.Names)).ToList());
}
