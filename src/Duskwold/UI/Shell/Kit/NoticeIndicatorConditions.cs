using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Shell.Kit;

/// <summary>
/// A button's notice read from its feature's own question, <typeparamref name="TNotice"/> (a UI service its slice
/// binds, which reads the game's systems each time it is asked): never "new", only "to notice", and nothing at all
/// where the question is not bound (a screen built without the game's services).
/// </summary>
public abstract class NoticeIndicatorConditions<TNotice> : IndicatorConditions where TNotice : class
{
    [Inject(Optional = true)] private TNotice? _notice = null;

    public sealed override bool HasSomethingToNotice() => _notice is { } notice && IsDue(notice);

    /// <summary>What this button's mark asks of its question.</summary>
    protected abstract bool IsDue(TNotice notice);
}
