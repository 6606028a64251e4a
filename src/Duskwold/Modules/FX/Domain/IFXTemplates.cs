using Duskwold.Engine.Effects;

namespace Duskwold.Modules.FX.Domain;

/// <summary>How each kind of effect looks (the content paints them), by the template name "FX_" + type; null for a
/// kind that has none.</summary>
public interface IFXTemplates
{
    BurstSettings? Find(string templateName);
}
