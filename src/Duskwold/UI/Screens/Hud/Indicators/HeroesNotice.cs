/*
 * Answers the heroes badge rule from one news id shared by all heroes and a scan for tier-ups.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.News.Domain;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The heroes button's question.</summary>
public sealed class HeroesNotice
{
    [Inject(Optional = true)] private INewsService? _news = null;
    [Inject(Optional = true)] private IHeroesSystem? _heroes = null;

    /// <summary>
    /// News is asked first and can spare the scan; an unbound service counts as no.
    /// </summary>
    public bool HasSomethingNewOrToTierUp() =>
        _news?.IsNew(HeroesIndicatorConditions.AnyNewHeroNewsId) == true || (_heroes?.Heroes.Any(hero => hero.CanTierUp(out _)) ?? false);
}
