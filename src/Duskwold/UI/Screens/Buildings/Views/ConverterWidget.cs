using Duskwold.Framework.Shared;
using Duskwold.UI.Screens.Buildings.Services;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>A converter's body in the building menu: one look per converter state (not built, working, short of crew).</summary>
public sealed class ConverterWidget : WidgetWithStates<IConverterWidgetUIModel>
{
    public override void RefreshData()
    {
        if (Model != null)
            SetState(Model.State.ToString());
    }

    /// <summary>Reaches the arrows only while the converter works; in the other looks nothing changes.</summary>
    public void SetBonusVisuals(eBonusType type)
    {
        if (CurrentState is ConverterBuiltWidgetState built)
            built.SetBonusVisuals(type);
    }
}
