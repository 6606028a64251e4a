using Duskwold.Engine;

namespace Duskwold.Framework.Shared;

public interface IColorLibrary
{
    Color GetAssociatedColor(string key);
}
