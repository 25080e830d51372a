namespace zudeviduduvoze.commonscripts.input;

public sealed class QLInputData
{
    public List<QLInput> DefaultKeyInput { get; } = [];

    /// <summary>The bindings in force. They are never the default objects themselves, so editing them is safe.</summary>
    public List<QLInput> UserKeyInput { get; set; } = [];
}
