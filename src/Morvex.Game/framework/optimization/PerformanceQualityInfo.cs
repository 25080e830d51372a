/*
 * Holds the settings that PerformanceManager changes in place and saves as NRBF.
 */
namespace zudeviduduvoze.commonscripts.optimization;

public sealed class PerformanceQualityInfo
{
    public int QualityLevel { get; set; }

    public bool ShowFPS { get; set; }
}
