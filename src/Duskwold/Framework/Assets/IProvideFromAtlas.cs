/*
 * Offers a sprite lookup by name alone, where null is a permitted answer.
 */
using Duskwold.Engine.Assets;

namespace Duskwold.Framework.Assets;

public interface IProvideFromAtlas
{
    Sprite? ProvideSpriteFromAtlasByName(string name);
}
