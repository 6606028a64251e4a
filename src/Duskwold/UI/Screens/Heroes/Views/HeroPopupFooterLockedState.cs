/*
 * Fills the footer shown while a hero is locked, once its data is set. The missing count comes
 * straight from the model, while the miniature is looked up by the hero's id; each is written only
 * if the model and its own label or image are there.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>A locked hero: how many fragments it still needs (fragments alone unlock it, so there is no button).</summary>
public sealed class HeroPopupFooterLockedState : StateWidgetWithListener<HeroPopupFooterUIModel, IHeroPopupEventsListener>
{
    public Text? MissingFragmentsLabel { get; set; }
    public Image? MiniatureImage { get; set; }

    [Inject] private HeroTexts _texts = null!;
    [Inject] private IHeroesUIModelsService _models = null!;

    /// <summary>
    /// The footer widget picks a state by its enum member's name, so this must stay "Locked".
    /// </summary>
    public override string StateID => nameof(HeroPopupFooterUIModel.eState.Locked);

    protected override void SetDataInternal()
    {
        if (Model != null && MissingFragmentsLabel != null)
        {
            MissingFragmentsLabel.Value = _texts.Format("UI_MISSING_HERO_FRAGMENTS", HeroTexts.UiSheet, Model.RequiredFragments);
        }
        if (Model != null && MiniatureImage != null)
        {
            UiKit.Named(MiniatureImage, _models.GetMiniatureSprite(Model.Id), slice: false);
        }
    }
}
