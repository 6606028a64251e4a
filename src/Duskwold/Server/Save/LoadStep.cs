namespace Duskwold.Server.Save;

/// <summary>Work a feature does at a fixed point of loading a document, without a sub-document of its own (for
/// example, preparing a deck the next sections read).</summary>
public abstract class LoadStep : ISaveSection
{
    public abstract string Key { get; }

    public abstract void Run();
}
