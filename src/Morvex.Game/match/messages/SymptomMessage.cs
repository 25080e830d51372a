namespace zudeviduduvoze.morvex.stage;

/// <summary>A ticker about a symptom: its strength as a bar from 0 to 100, and a line above its title.</summary>
public sealed class SymptomMessage : Message
{
    public float Strenght { get; set; }

    public string? TopTitle { get; set; }
}
