/*
 * Names a page of the disease map, numbered from 1, so the default 0 matches none.
 */
namespace zudeviduduvoze.morvex.stage.ui;

public enum HealthConditionPanelSlideName
{
    Biomap = 1,
    RiskFactors = 2,
    Lifestyles = 3,
    Recovery = 4,
    IntensiveCare = 5,
}
