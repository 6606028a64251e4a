using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>A unit a barracks trains, as its panel shows it: the product cell and detail, and the units of it the army holds.</summary>
public interface IRecruitmentWidgetUIModel : IQueueProductUIModel
{
    string UnitId { get; }

    /// <summary>Units of this id in the player's army.</summary>
    long UnitsCount { get; }

    /// <summary>"x" and the army's count in the short form.</summary>
    string UnitsCountFormatted { get; }

    /// <summary>The unit's base costs, each times the batch size.</summary>
    IReadOnlyList<ICurrencyValueUIModel> GetRecruitmentCosts(int multiplier);

    int GetRecruitmentSlots(int multiplier);
}
