namespace Duskwold.Tests.Content;

/// <summary>One finding of the content check, named by table, row and field.</summary>
public sealed record ContentFailure(string Table, string Row, string Field, string Message, bool IsWarning = false)
{
    public override string ToString() =>
        (IsWarning ? "warning: " : "") + "table \"" + Table + "\", row \"" + Row + "\", field \"" + Field + "\": " + Message;
}
