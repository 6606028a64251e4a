/*
 * Decodes the PNG picture a variable carries and shows it in the image on the target's object.
 */
using Duskwold.Engine.Assets;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework;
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

        // A variable without a picture is no error: the element silently keeps its own.
        if (variable.GetAsSprite(null) is not { } picture)
        {
            return;
        }
        PixelImage decoded;
        try
        {
            decoded = PngCodec.Decode(picture.EncodedImage);
        }
        catch (InvalidDataException e)
        {
            // A downloaded picture is outside data: one that cannot be read leaves the element as it was.
            FrameworkLog.Warning("Unable to show the image of " + variable.Name + " from " + picture.FilePath + ": " + e.Message + "; the element keeps its own picture");
            return;
        }
        // Reached only after a successful decode, so the old sprite is never lost to a bad
        // picture; the new one is named after the variable.
        image.Sprite = new Sprite(variable.Name, decoded);
    }
}
