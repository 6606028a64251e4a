using System.Numerics;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.WidgetsPool;
using Duskwold.UI.Screens.Castle.Services;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>The tithe's lines, taken from a pool and stacked from the top, one <see cref="ItemHeight"/> apart.</summary>
public sealed class TitheResourcesPool : WidgetsPool<TitheResourceItemWidget, ITitheResourceUIModel>
{
    public float ItemHeight { get; set; }

    protected override void SpawnWidgetsInternal()
    {
        for (var i = 0; i < Widgets.Count; i++)
        {
            FramedMenu.PinToTop(Widgets[i].SceneObject, 0.5f, new Vector2(0f, -ItemHeight / 2f - i * ItemHeight));
        }
    }
}
