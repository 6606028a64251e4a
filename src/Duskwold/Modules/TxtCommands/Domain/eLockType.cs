namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>The input lock the engine applies before a command runs.</summary>
public enum eLockType
{
    /// <summary>Nothing can be tapped.</summary>
    Lock = 0,

    /// <summary>Only the dialog's background button can be tapped.</summary>
    Background = 1,

    /// <summary>The lock the previous commands left stays.</summary>
    None = 2,
}
