using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The heroes button's notice: a hero unlocked since the player last looked, or any hero ready to tier up.</summary>
public sealed class HeroesIndicatorConditions : SceneComponent, IIndicatorConditions
{
    public const string AnyNewHeroNewsId = "ANY_NEW_HERO";

    [Inject(Optional = true)] private IMainMenuNotices? _notices = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() => _notices?.HeroesHaveSomethingNewOrToTierUp() ?? false;
}
