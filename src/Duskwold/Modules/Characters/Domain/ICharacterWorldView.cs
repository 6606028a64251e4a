using System.Numerics;

namespace Duskwold.Modules.Characters.Domain;

/// <summary>A figure scripts place and walk in the city (a tutorial scene's actor), on the city's walk grid.</summary>
public interface ICharacterWorldView
{
    /// <summary>The name of the figure's object.</summary>
    string ID { get; set; }

    void Initialize();

    /// <summary>Removes the figure's look.</summary>
    void Dispose();

    /// <summary>Puts the figure at the point at once; its walk, if any, ends there.</summary>
    void Teleport(Vector3 position);

    /// <summary>Walks to the point; <paramref name="onFinished"/> is called once on arrival.</summary>
    void MoveTo(Vector3 position, Action? onFinished);

    /// <summary>Dresses the figure in the look of that name, scaled; an unknown look is logged and the figure walks
    /// unseen.</summary>
    void LoadVisual(string visualName, float scale);
}
