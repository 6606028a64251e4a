using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Where the camera should look: the object to focus, the zoom and the zoom factor.</summary>
public readonly record struct FocusInfo(SceneObject? focusPoint, float zoom, float zoomFactor);
