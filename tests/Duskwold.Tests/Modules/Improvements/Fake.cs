using System.Reflection;

namespace Duskwold.Tests.Modules.Improvements;

/// <summary>An object of any interface that answers the members the test names (properties by their name, methods
/// by theirs whatever the arguments, or by a <see cref="Answer"/> that reads them and may set their out values) and
/// refuses every other.</summary>
public class Fake : DispatchProxy
{
    /// <summary>An answer made from the call's arguments; what it writes into them reaches the out parameters.</summary>
    public delegate object? Answer(object?[] args);

    private Dictionary<string, object?> _answers = new();

    public static T Of<T>(params (string Member, object? Answer)[] answers) where T : class
    {
        var fake = Create<T, Fake>();
        ((Fake)(object)fake)._answers = answers.ToDictionary(a => a.Member, a => a.Answer);
        return fake;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var name = targetMethod!.Name.StartsWith("get_", StringComparison.Ordinal) ? targetMethod.Name[4..] : targetMethod.Name;
        if (!_answers.TryGetValue(name, out var answer))
        {
            throw new NotSupportedException(name + " is not read by this test");
        }
        return answer is Answer made ? made(args ?? []) : answer;
    }
}
