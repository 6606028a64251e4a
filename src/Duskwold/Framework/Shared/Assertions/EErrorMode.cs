namespace Duskwold.Framework.Shared.Assertions;

public enum EErrorMode
{
    /// <summary>A true outcome is the error.</summary>
    OnTrue = 0,

    /// <summary>A false outcome is the error: the usual assertion.</summary>
    OnFalse = 1,
}
