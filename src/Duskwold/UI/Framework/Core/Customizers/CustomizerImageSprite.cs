using Duskwold.Engine.Assets;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Server.Model;

namespace Duskwold.UI.Framework.Core.Customizers;

public sealed class CustomizerImageSprite : CustomizerBase
{
    public override void ApplyVariableTo(Transform target, GameVariableModel variable)
    {
        if (target.SceneObject.GetComponent<Image>() is not { } image)
        {
            ShowError(target.SceneObject.Name, nameof(Image), "Sprite");
            return;
        }

        if (variable.GetAsSprite(null) is { } picture)
        {
            image.Sprite = new Sprite(variable.Name, PngCodec.Decode(picture.EncodedImage));
        }
    }
}
