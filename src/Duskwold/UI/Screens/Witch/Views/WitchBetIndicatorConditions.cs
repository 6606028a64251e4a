using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>The witch button's notice: a bet was unlocked that the player has not picked in the footer yet.</summary>
public sealed class WitchBetIndicatorConditions : IndicatorConditions
{
    [Inject(Optional = true)] private IWitchUIService? _witch = null;

    public override bool HasSomethingToNotice() => _witch?.HasUnseenBet() ?? false;
}
