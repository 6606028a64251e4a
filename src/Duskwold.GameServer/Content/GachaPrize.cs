namespace Duskwold.GameServer.Content;

/// <summary>One prize of a roll: a prize type ("RESOURCES", "ITEMS", "HERO", "ARCANE"...), its content id and amount.</summary>
public sealed record GachaPrize(string Type, string Json, int Value, bool Highlight);
