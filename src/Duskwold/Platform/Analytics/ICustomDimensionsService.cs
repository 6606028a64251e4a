namespace Duskwold.Platform.Analytics;

/// <summary>Recomputes one custom dimension each: no-ads, the city's level ("VURO_07"), the weekly event's pass.</summary>
public interface ICustomDimensionsService
{
    void UpdateDimension01();

    void UpdateDimension02();

    void UpdateDimension03();
}
