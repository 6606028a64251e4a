using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>A minor card; a video card counts 0 until its video was watched, then its full power.</summary>
public sealed class MinorArcaneModel(string id, bool isVideo, int maxPower) : IMinorArcaneModel
{
    public string Id { get; } = id;

    public bool IsVideo { get; } = isVideo;

    public int MaxPower { get; } = maxPower;

    public bool VideoBonusApplied { get; private set; }

    public int Power => IsVideo && !VideoBonusApplied ? 0 : MaxPower;

    public string IconId => IsVideo ? WitchConstants.CARD_VIDEO : WitchConstants.GetCardSpriteName(Id.ToLowerInvariant());

    public void ApplyVideoBonus() => VideoBonusApplied = true;
}
