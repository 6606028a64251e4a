using Duskwold.Engine.Scenes;
using Duskwold.Modules.Vips.Views;

namespace Duskwold.Modules.Vips.Domain;

/// <summary>Makes a new figure of a VIP under a parent, or null for a VIP without one (the content paints the figures).</summary>
public interface IVipCharacterTemplates
{
    VipCharacter? Create(string vipId, SceneObject parent);
}
