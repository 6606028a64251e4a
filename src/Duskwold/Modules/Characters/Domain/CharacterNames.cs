namespace Duskwold.Modules.Characters.Domain;

/// <summary>The names the figures' looks and poses go by.</summary>
public static class CharacterNames
{
    /// <summary>A look is the template of this prefix and its name (never a path on disk).</summary>
    public const string VisualPrefix = "Duskwold/Characters/";

    public const string IsMoving = "IsMoving";
    public const string IsVertical = "IsVertical";
    public const string IsLookingUp = "IsLookingUp";
    public const string IsLookingDown = "IsLookingDown";
}
