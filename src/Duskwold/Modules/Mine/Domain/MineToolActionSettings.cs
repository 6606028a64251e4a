using Duskwold.Engine.Templates;

namespace Duskwold.Modules.Mine.Domain;

/// <summary>The template that plays a dig tool's action.</summary>
public sealed record MineToolActionSettings(string type, Template template);
