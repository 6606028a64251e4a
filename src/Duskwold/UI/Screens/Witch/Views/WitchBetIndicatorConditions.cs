using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>The witch button's notice: a bet was unlocked that the player has not picked in the footer yet.</summary>
public sealed class WitchBetIndicatorConditions : SceneComponent, IIndicatorConditions
{
    [Inject] private IWitchBetsRepository? _bets = null;
    [Inject] private INewsService? _news = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() => _bets != null && _news != null && _bets.Bets.Any(bet => _news.IsNew(bet.Id));
}
