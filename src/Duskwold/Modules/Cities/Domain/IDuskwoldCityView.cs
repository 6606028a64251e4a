/*
 * Extends the basic city view with zoom figures and slots; event city views build on it.
 */
using Duskwold.Modules.Slots.Domain;

namespace Duskwold.Modules.Cities.Domain;

public interface IDuskwoldCityView : ICityView
{
    float InitialZoom { get; }

    float MaximumZoom { get; }

    float MinimumZoom { get; }

    IReadOnlyList<ISlotView> Slots { get; }

    void HidePlayerOnlyVisuals();
}
