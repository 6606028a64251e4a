namespace Duskwold.Server.Save;

/// <summary>
/// The record a module gives the save, kept while the module's state stands still: the next save hands in the same
/// record, which nothing changes once handed in (docs/save.md), so an unchanged module costs a save nothing. The
/// module calls <see cref="Changed"/> at every change of the state the record holds, before anything hears of it;
/// the record is made anew at the next save.
/// </summary>
public sealed class KeptSaveRecord<T> where T : class
{
    private T? _record;

    public void Changed() => _record = null;

    /// <summary>The kept record, or a new one made from the module's state when it changed since.</summary>
    public T Get<TState>(TState state, Func<TState, T> make) => _record ??= make(state);
}
