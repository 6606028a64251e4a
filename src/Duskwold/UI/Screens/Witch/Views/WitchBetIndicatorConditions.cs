using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>The witch button's notice: a bet was unlocked that the player has not picked in the footer yet.</summary>
public sealed class WitchBetIndicatorConditions : SceneComponent, IIndicatorConditions
{
    [Inject(Optional = true)] private IWitchUIService? _witch = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() => _witch?.HasUnseenBet() ?? false;
}
