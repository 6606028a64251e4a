/*
 * Puts one fixed text in the footer of a maxed hero when data is set. Nothing is read from the
 * model, so the words are the same for each hero and need no null check on it.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>A hero at its last level and tier: nothing more to take.</summary>
public sealed class HeroPopupFooterMaxedState : StateWidgetWithListener<HeroPopupFooterUIModel, IHeroPopupEventsListener>
{
    public Text? Label { get; set; }

    [Inject] private HeroTexts _texts = null!;

    public override string StateID => nameof(HeroPopupFooterUIModel.eState.Maxed);

    protected override void SetDataInternal()
    {
        if (Label != null)
        {
            Label.Value = _texts.Get("UI_HERO_MAXED");
        }
    }
}
