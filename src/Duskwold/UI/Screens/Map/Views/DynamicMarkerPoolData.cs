using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>The template of one dynamic marker kind and the place its pool keeps its markers.</summary>
public sealed record DynamicMarkerPoolData(eMapMarkerType MarkerType, Template Template, SceneObject Container);
