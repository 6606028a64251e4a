using System.Globalization;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Hud.Services;

namespace Duskwold.UI.Screens.Hud.MainMenus;

/// <summary>How many of the village's villagers rest, with no work to go to.</summary>
public sealed class WorkersMainMenuWidget : MainMenuCounterWidget
{
    public Text? Label { get; set; }

    protected override void RefreshInternal(IVillagersUIModelsService villagers)
    {
        if (Label != null)
            Label.Value = villagers.RestingVillagers.ToString(CultureInfo.InvariantCulture);
    }
}
