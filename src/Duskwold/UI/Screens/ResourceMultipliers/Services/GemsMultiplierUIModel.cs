/*
 * Turns the gems multiplier service into the values and texts of its card. Each property reads the
 * service again, so the model needs no refresh.
 */
using Duskwold.Engine.Localization;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

public sealed class GemsMultiplierUIModel(IGemsMultiplierService gems, Localization? texts) : IGemsMultiplierUIModel
{
    private readonly CountdownText _countdown = new(texts);

    public bool IsMultiplierActive => gems.IsMultiplierActive;

    public float MaxMultiplier => gems.MaxMultiplier;

    public string MaxMultiplierBonusFormatted => FactorTexts.Times(MaxMultiplier);

    public float RemainingTime => gems.RemainingTime;

    /// <summary>
    /// A MaxTime of 0 or less gives 0 instead of a division by zero. With 60 left of 240 the result
    /// is 0.25, and time beyond MaxTime stays at 1.
    /// </summary>
    public float TimeProgress => gems.MaxTime > 0 ? Math.Clamp(RemainingTime / gems.MaxTime, 0f, 1f) : 0f;

    public string TimeFormatted => _countdown.Of(RemainingTime);

    public string TimeToAddFormatted => "+" + gems.MaxTime.ToLongReadableTime(2, texts: texts);

    public int ActivationCost => gems.ActivationCost;
}
