namespace Duskwold.Framework.Shared.Assertions;

/// <summary>Run-time checks that report a failure as an analytics error event and never stop the game.</summary>
public interface IAssertionSystem
{
    bool IsEqual(object? expected, object? received, string errorMessage, EErrorMode errorMode = EErrorMode.OnFalse);

    bool IsEqual(int expected, int received, string errorMessage, EErrorMode errorMode = EErrorMode.OnFalse);

    bool IsEqual(float expected, float received, string errorMessage, EErrorMode errorMode = EErrorMode.OnFalse);

    bool IsEqual(string? expected, string? received, string errorMessage, EErrorMode errorMode = EErrorMode.OnFalse);

    bool IsNotEqual(object? expected, object? received, string errorMessage, EErrorMode errorMode = EErrorMode.OnFalse);

    bool IsNotEqual(int expected, int received, string errorMessage, EErrorMode errorMode = EErrorMode.OnFalse);

    bool IsNotEqual(float expected, float received, string errorMessage, EErrorMode errorMode = EErrorMode.OnFalse);

    bool IsNotEqual(string? expected, string? received, string errorMessage, EErrorMode errorMode = EErrorMode.OnFalse);

    bool IsTrue(bool received, string errorMessage, EErrorMode errorMode = EErrorMode.OnFalse);

    bool IsFalse(bool received, string errorMessage, EErrorMode errorMode = EErrorMode.OnFalse);
}
