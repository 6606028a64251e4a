using Duskwold.Framework.Kernel.Composition;

namespace Duskwold.Content.Sprites;

/// <summary>
/// A painter of the game's pictures: its public static <see cref="Duskwold.Engine.Assets.SpriteRecipe"/> fields are
/// its naming rules, which the game's catalogue tries (<see cref="GameSprites"/>). Where two painters' rules could
/// both paint a name, the one tried first says so on its rule (<see cref="PaintedBeforeAttribute"/>).
/// </summary>
public sealed class SpritePainterAttribute : FeatureAttribute;

/// <summary>The rule is tried before <paramref name="recipe"/> of <paramref name="painter"/>: a name both match is
/// this rule's to paint.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class PaintedBeforeAttribute(Type painter, string recipe) : Attribute
{
    public string Recipe { get; } = painter.Name + "." + recipe;
}

/// <summary>The rule is tried after every rule not so marked: its pattern takes names the others have pictures of.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PaintedLastAttribute : Attribute;
