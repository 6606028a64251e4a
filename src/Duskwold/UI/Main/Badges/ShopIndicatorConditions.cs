using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.FreeTimedChest.Domain;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.Common;

namespace Duskwold.UI.Main.Badges;

/// <summary>The shop button's notice: the new shop's free chest is open to the player and waits to be taken.</summary>
public sealed class ShopIndicatorConditions : SceneComponent, IIndicatorConditions
{
    [Inject(Optional = true)] private IGameplayFeaturesSystem? _features = null;
    [Inject(Optional = true)] private IFreeTimedChestSystem? _freeChest = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() => _features?.IsFreeChestUnlocked() == true && _freeChest?.IsChestAvailable == true;
}
