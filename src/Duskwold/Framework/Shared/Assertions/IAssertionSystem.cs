namespace Duskwold.Framework.Shared.Assertions;

/// <summary>Run-time checks that report a failure as an analytics error event and never stop the game.</summary>
public interface IAssertionSystem
{
    bool IsEqual(int expected, int received, string errorMessage, EErrorMode errorMode = EErrorMode.OnFalse);
}
