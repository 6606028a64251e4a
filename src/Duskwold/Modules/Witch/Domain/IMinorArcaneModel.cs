namespace Duskwold.Modules.Witch.Domain;

/// <summary>A card of the row whose power raises the multiplier. A video card counts only once its video was watched.</summary>
public interface IMinorArcaneModel : IArcanaModel
{
    int Power { get; }

    int MaxPower { get; }

    bool IsVideo { get; }

    bool VideoBonusApplied { get; }

    void ApplyVideoBonus();
}
