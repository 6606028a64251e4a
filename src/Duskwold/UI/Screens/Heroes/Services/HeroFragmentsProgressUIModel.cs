namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>A hero's fragments towards its next tier.</summary>
public sealed record HeroFragmentsProgressUIModel(int Current, int Required)
{
    /// <summary>0 to 1; a tier that asks for no fragments reads full.</summary>
    public float Progress => Required <= 0 ? 1f : Math.Clamp((float)Current / Required, 0f, 1f);
}
