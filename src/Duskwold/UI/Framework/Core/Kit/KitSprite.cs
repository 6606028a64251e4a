using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.UI.Framework.Core.Kit;

/// <summary>
/// Gives the image on its object a sprite of the engine's catalogue by name once the object wakes in a scene, for
/// pieces built detached (templates are built before they are placed). Kit pieces are sliced when they have borders.
/// A picture (not sliced) whose name has no sprite, or no name yet, is not drawn: an image without a sprite would be a
/// blank box where the picture belongs. The catalogue logs the missing name as an error, which the tests fail on.
/// </summary>
public sealed class KitSprite : SceneComponent
{
    public string spriteName = "";
    public bool sliceWhenBordered = true;

    protected override void Awake() => Resolve();

    public void Resolve()
    {
        if (SceneObject.Engine is not { } engine || GetComponent<Image>() is not { } image)
        {
            return;
        }

        var sprites = engine.Ui.Resources.Sprites;
        UiSprites.Register(sprites);
        image.Sprite = sprites.Get(spriteName);
        if (sliceWhenBordered)
        {
            image.Type = image.Sprite is { Border.IsEmpty: false } ? ImageType.Sliced : ImageType.Simple;
        }
        else
        {
            image.Enabled = image.Sprite != null;
        }
    }
}
