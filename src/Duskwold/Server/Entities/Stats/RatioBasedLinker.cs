namespace Duskwold.Server.Entities.Stats;

/// <summary>Adds the source's layer value times the ratio, truncated toward zero.</summary>
public class RatioBasedLinker(IStat stat, EStatValueType valueType, float ratio) : StatLinker(stat, valueType)
{
    public float ratio { get; set; } = ratio;

    public int Value => (int)(Stat.GetValue(valueType) * ratio);

    public override void ApplyTo(Stat target) => target.WriteLayer(valueType, target.GetValue(valueType) + Value);
}
