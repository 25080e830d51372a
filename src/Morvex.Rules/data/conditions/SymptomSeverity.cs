/*
 * Grades a symptom per condition, so one symptom can differ between conditions.
 */
namespace zudeviduduvoze.morvex.data;

public enum SymptomSeverity
{
    Undefined = 0,
    Mild = 1,
    Moderate = 2,
    Severe = 3,
}
