using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.FreeTimedChest.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>
/// The shop button's notice: the new shop's free chest is open to the player and waits to be taken, or the witch's
/// card shop holds cards the player has not looked at since they came.
/// </summary>
public sealed class ShopIndicatorConditions : SceneComponent, IIndicatorConditions
{
    [Inject] private IGameplayFeaturesSystem? _features = null;
    [Inject] private IFreeTimedChestSystem? _freeChest = null;
    [Inject] private INewsService? _news = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() => FreeChestWaits || NewArcanaOffers;

    private bool FreeChestWaits => _features?.IsFreeChestUnlocked() == true && _freeChest?.IsChestAvailable == true;

    private bool NewArcanaOffers => _features?.IsWitchFeatureUnlocked() == true && _news?.IsNew(ShopConstants.HAS_ARCANES_OFFER_ID) == true;
}
