/*
 * Registers the UI system instance and the customizers in the container.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Core.Customizers;

namespace Duskwold.UI.Framework.Core;

/// <summary>Binds the scene's UI system and the four menu customizers under the ids menus resolve them by.</summary>
public sealed class DIUIInstaller(UISystem uiSystem) : Duskwold.Engine.Injection.Installer
{
    /// <summary>
    /// These ids are the only thing that tells the customizers apart, as they are all bound to
    /// ICustomizer.
    /// </summary>
    public const string ImageColor = "ImageColor";
    public const string ImageSprite = "ImageSprite";
    public const string TMPText = "TMPText";
    public const string TMPColor = "TMPColor";

    public override void InstallBindings()
    {
        Container.BindInstance(uiSystem);
        BindCustomizers(Container);
    }

    /// <summary>
    /// Static and free of the UI system, so a container can be given the customizers alone;
    /// AsSingle shares one instance of each.
    /// </summary>
    public static void BindCustomizers(DiContainer container)
    {
        container.Bind<ICustomizer>().WithId(ImageColor).To<CustomizerImageColor>().AsSingle();
        container.Bind<ICustomizer>().WithId(ImageSprite).To<CustomizerImageSprite>().AsSingle();
        container.Bind<ICustomizer>().WithId(TMPText).To<CustomizerTMPText>().AsSingle();
        container.Bind<ICustomizer>().WithId(TMPColor).To<CustomizerTMPColor>().AsSingle();
    }
}
