using Duskwold.Engine.Templates;

namespace Duskwold.Framework.Shared.Settings;

/// <summary>The template that plays a dig tool's action.</summary>
public sealed record MineToolActionSettings(string type, Template template);
