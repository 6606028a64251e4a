namespace Duskwold.Server.Save;

/// <summary>Why no save may be written in this run.</summary>
public enum eSavingBlock
{
    None = 0,

    /// <summary>The document found was written by a newer build; it must be neither played nor written over.</summary>
    NewerVersion = 1,

    /// <summary>The server holds a newer copy than the device and it could not be read; playing on would write an
    /// older game over it.</summary>
    ServerCopyUnreachable = 2,
}
