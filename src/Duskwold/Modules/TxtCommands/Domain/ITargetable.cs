using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>A scene object that scripts can aim at by a key of its own, whatever its object name.</summary>
public interface ITargetable
{
    string SceneName { get; }

    string KeyId { get; }

    SceneObject Transform { get; }
}
