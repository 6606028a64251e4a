using System.Collections.Frozen;
using System.Reflection;

namespace Duskwold.Rules.Protocol;

/// <summary>Turns a result code back into its name, for logs and analytics.</summary>
public static class ErrorCodesInverse
{
    // -1 and 7 are codes the client also sets on its own; they are left out so that they read as the caller's default.
    private static readonly FrozenDictionary<int, string> Names = typeof(ErrorCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral && field.Name is not nameof(ErrorCodes.NotImplemented) and not nameof(ErrorCodes.ProxyError))
        .ToFrozenDictionary(field => (int)field.GetRawConstantValue()!, field => field.Name);

    /// <summary>The name of <paramref name="code"/>, or <paramref name="defaultString"/> when the code has none.</summary>
    public static string GetStringFromCode(int code, string defaultString) =>
        Names.TryGetValue(code, out var name) ? name : defaultString;
}
