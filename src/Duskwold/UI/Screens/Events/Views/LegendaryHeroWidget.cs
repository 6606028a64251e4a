using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Events.Services;
using Velmora.Core.Game.UI.Kit;
using Velmora.Core.Game.UI.Widgets;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>The hero at the end of the premium track: picture, name and how to win it.</summary>
public sealed class LegendaryHeroWidget : BaseWidget
{
    public Text? _getHeroInfoLabel;
    public Image? _heroImage;
    public Text? _heroNameLabel;

    public void SetData(ILegendaryHeroUIModel model)
    {
        if (_getHeroInfoLabel != null)
        {
            _getHeroInfoLabel.Value = model.HeroInfo;
        }
        if (_heroNameLabel != null)
        {
            _heroNameLabel.Value = model.HeroName;
        }
        if (_heroImage != null)
        {
            UiKit.Named(_heroImage, model.HeroIconName, slice: false);
        }
    }
}
