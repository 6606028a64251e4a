using Duskwold.Engine.Localization;
using Duskwold.Framework.Shared;

namespace Duskwold.UI.Main.ResourceMultipliers;

/// <summary>A timed production multiplier read live from its service; its time is written rounded up, in at most two units.</summary>
public sealed class TimedMultiplierUIModel(ITimedProductionMultiplierService service, Localization? texts) : ITimedMultiplierUIModel
{
    public bool IsMultiplierActive => service.IsMultiplierActive;

    public float RemainingTime => service.RemainingTime;

    public string TimeFormatted => ((int)Math.Ceiling(Math.Max(0f, service.RemainingTime))).ToShortReadableTime(maxTimeUnits: 2, texts: texts);
}
