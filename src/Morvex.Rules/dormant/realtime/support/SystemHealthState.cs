using System.ComponentModel;
using System.Xml.Serialization;

namespace zudeviduduvoze.morvex.stage.state;

/// <summary>The recent health of one body system, oldest first.</summary>
public sealed class SystemHealthState
{
    public SystemHealthState() { }

    public SystemHealthState(SystemName systemName)
    {
        SystemName = systemName;
        History = [];
    }

    [XmlIgnore]
    public List<SystemHealthStateValue>? History { get; set; }

    // Read and written through an array, so that a list the text leaves out stays none (as StageState.SystemCollapseOrder).
    [XmlArray(nameof(History)), EditorBrowsable(EditorBrowsableState.Never)]
    public SystemHealthStateValue[]? HistoryText
    {
        get => History?.ToArray();
        set => History = value?.ToList();
    }

    public SystemName SystemName { get; set; }
}
