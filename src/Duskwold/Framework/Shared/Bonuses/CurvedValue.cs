namespace Duskwold.Framework.Shared.Bonuses;

/// <summary>Value from startValue at level start to endValue at level end, shaped by an easing curve of 0..1.</summary>
public sealed class CurvedValue
{
    public int start;
    public double startValue;
    public int end;
    public double endValue;

    /// <summary>The easing curve; linear unless a designer sets another.</summary>
    public Func<float, float> curve = t => t;

    public double CalculateValue(int level)
    {
        var t = (float)(level - start) / (end - start);
        var f = Math.Clamp(curve(t), 0f, 1f);
        return startValue + (endValue - startValue) * f;
    }
}
