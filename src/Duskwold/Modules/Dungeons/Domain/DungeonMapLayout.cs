using Duskwold.Engine.Templates;

namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>A dungeon map layout: its id (named by the "dungeons" rows) and the template that builds the map.</summary>
public sealed record DungeonMapLayout(string id, Template template);
