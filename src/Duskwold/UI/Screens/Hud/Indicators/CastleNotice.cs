using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.Castle.Domain;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The castle button's question.</summary>
public sealed class CastleNotice
{
    [Inject(Optional = true)] private IGameplayFeaturesSystem? _features = null;
    [Inject(Optional = true)] private ICastleSystem? _castle = null;

    /// <summary>A tithe can fall due while the castle is closed (its period starts at the first entry, which the castle
    /// tutorial may make early), and a closed castle's greyed button offers nothing to collect.</summary>
    public bool HasTitheToGive() => _features?.IsCastleUnlocked() == true && _castle?.HasTitheToGive == true;
}
