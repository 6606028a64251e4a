namespace Duskwold.Rules.Records;

/// <summary>The outcome of one rule operation: when it ran, whether it passed and with which code.</summary>
public class OperationRecord
{
    /// <summary>The rules' clock, in seconds, when the record was made.</summary>
    public int time;

    /// <summary>True when no rule refused the operation.</summary>
    public bool success;

    /// <summary>Why the operation was refused; null on every success.</summary>
    public string? message;

    /// <summary>A code of the shared error-code table.</summary>
    public int errorCode;
}
