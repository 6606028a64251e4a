using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Buildings.Domain;

/// <summary>
/// The event city's chest building with its monster: hidden until the monster's first showing, then saying one of its
/// lines whenever the building comes on screen.
/// </summary>
public interface IGachaBuildingView : IBuildingView
{
    /// <summary>Where the camera looks to show the monster.</summary>
    Transform FocusPoint { get; }

    bool IsMonsterShown { get; }

    void ShowMonster();

    /// <summary>A random line in the monster's bubble, when the monster is shown and the building is on screen.</summary>
    void TryDisplayRandomMessage();
}
