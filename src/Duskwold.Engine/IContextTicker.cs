namespace Duskwold.Engine;

/// <summary>
/// The one runner of a context's per-frame work: the engine runs the one a context binds itself (its parents' are
/// theirs) after the components' Update, every running context's in the order the contexts started. The container
/// runs no tick of its own; what the runner ticks, and in which order, is the program's to say.
/// </summary>
public interface IContextTicker
{
    void Tick();
}
