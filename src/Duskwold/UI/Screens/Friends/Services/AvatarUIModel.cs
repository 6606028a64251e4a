/*
 * Wraps one avatar id and returns it for both properties.
 */
namespace Duskwold.UI.Screens.Friends.Services;

public sealed class AvatarUIModel(string id) : IAvatarUIModel
{
    public string Id => id;

    public string Icon => id;
}
