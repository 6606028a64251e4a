using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Buildings.Services;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>A converter's body in the building menu: one look per converter state (not built, working, short of crew).</summary>
public sealed class ConverterWidget : StateOfModelWidget<IConverterWidgetUIModel>
{
    protected override string StateOf(IConverterWidgetUIModel model) => model.State.ToString();

    /// <summary>Reaches the arrows only while the converter works; in the other looks nothing changes.</summary>
    public void SetBonusVisuals(eBonusType type)
    {
        if (CurrentState is ConverterBuiltWidgetState built)
            built.SetBonusVisuals(type);
    }
}
