using Duskwold.Engine.Injection;
using Duskwold.Modules.News.Services;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The news' changes, passed on to the header and the footer; nothing where the news are not bound.</summary>
public sealed class MainMenuNotices : IMainMenuNotices
{
    [Inject(Optional = true)] private NewsEventsEmitter? _newsEvents = null;

    public event Action<string>? NewsChanged
    {
        add
        {
            if (_newsEvents != null) _newsEvents.Changed += value;
        }
        remove
        {
            if (_newsEvents != null) _newsEvents.Changed -= value;
        }
    }
}
