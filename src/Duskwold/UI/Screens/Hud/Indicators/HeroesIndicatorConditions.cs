using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The heroes button's notice: a hero unlocked since the player last looked, or any hero ready to tier up.</summary>
public sealed class HeroesIndicatorConditions : SceneComponent, IIndicatorConditions
{
    public const string AnyNewHeroNewsId = "ANY_NEW_HERO";

    [Inject] private INewsService? _news = null;
    [Inject] private IHeroesSystem? _heroes = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() =>
        _news?.IsNew(AnyNewHeroNewsId) == true || (_heroes?.Heroes.Any(hero => hero.CanTierUp(out _)) ?? false);
}
