namespace Duskwold.Modules.FX.Domain;

public static class FXNames
{
    /// <summary>An effect kind's look is the template of this prefix and the kind's name.</summary>
    public const string TemplatePrefix = "FX_";
}
