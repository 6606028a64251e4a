using System.Text.RegularExpressions;

namespace Duskwold.Engine.Assets;

/// <summary>A naming rule of the catalogue: names matching <see cref="Pattern"/> are painted by <see cref="Paint"/> into
/// <see cref="Atlas"/>; a painter answers null for a matching name it has no picture of, and the later rules are asked.</summary>
public sealed record SpriteRecipe(string Atlas, Regex Pattern, Func<Match, Sprite?> Paint);
