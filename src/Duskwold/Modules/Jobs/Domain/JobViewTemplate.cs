using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Jobs.Domain;

/// <summary>How views of one type are made: a name for their pool object and a maker that builds one under a parent.</summary>
public sealed record JobViewTemplate(string Name, string Type, Func<SceneObject, IJobView> Make);
