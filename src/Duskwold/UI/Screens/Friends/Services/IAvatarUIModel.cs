namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>An avatar the player may show; its id is also its sprite's name.</summary>
public interface IAvatarUIModel
{
    string Id { get; }

    string Icon { get; }
}
