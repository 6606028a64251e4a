using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game;

/// <summary>A shared menu background painted from the kit: a dim, a dark gradient, wood or black over the whole window.</summary>
public sealed class KitBackgroundView : SceneComponent, IBackgroundView
{
    public EBackground kind;

    public EBackground BackgroundType => kind;

    /// <summary>Builds the four kit backgrounds under <paramref name="container"/>.</summary>
    public static void CreateAll(SceneObject container)
    {
        Create(container, EBackground.Transparent, UiPalette.Dim, null);
        Create(container, EBackground.Gradient, UiPalette.Ink, "ui_gradient");
        Create(container, EBackground.Wood, UiPalette.WoodDark, null);
        Create(container, EBackground.Black, global::Duskwold.Engine.Color.Black, null);
    }

    public void Initialize() => SceneObject.SetActive(false);

    public void Dispose() => SceneObject.SetActive(false);

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    private static void Create(SceneObject container, EBackground kind, global::Duskwold.Engine.Color color, string? sprite)
    {
        var root = UiKit.Stretch(UiKit.Child(container, "Background" + kind));
        var image = root.AddComponent<Image>();
        image.Color = color;
        if (sprite != null)
        {
            UiKit.Named(image, sprite, slice: false);
        }

        root.AddComponent<KitBackgroundView>().kind = kind;
    }
}
