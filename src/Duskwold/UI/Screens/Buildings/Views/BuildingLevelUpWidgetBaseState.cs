using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.UI.Framework.Core.Buttons;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>One look of the level-up panel; its name is the level-up state it shows.</summary>
public abstract class BuildingLevelUpWidgetBaseState : StateWidgetWithListener<IBuildingLevelUpUIModel, ILevelInfoWidgetListener>
{
    [Inject] protected IBuildingsUIModelsService _models = null!;
    [Inject] protected Localization? _texts = null;

    protected string BuildingId => Model?.BuildingId ?? "";

    /// <summary>The look's own button, if it has one: made ready with the look and released with it.</summary>
    protected virtual ButtonBase? Button => null;

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void DisposeInternal()
    {
        Button?.Dispose();
        base.DisposeInternal();
    }
}
