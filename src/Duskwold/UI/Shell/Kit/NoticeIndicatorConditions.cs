using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Shell.Kit;

/// <summary>
/// A button's notice read from <see cref="IMainMenuNotices"/>: never "new", only "to notice", and nothing at all
/// where the notices are not bound (a screen built without the game's services).
/// </summary>
public abstract class NoticeIndicatorConditions : IndicatorConditions
{
    [Inject(Optional = true)] private IMainMenuNotices? _notices = null;

    public sealed override bool HasSomethingToNotice() => _notices is { } notices && HasSomethingToNotice(notices);

    /// <summary>What this button's mark asks of the notices.</summary>
    protected abstract bool HasSomethingToNotice(IMainMenuNotices notices);
}
