namespace Morvex.Content.Sounds;

/// <summary>A note that glides from one pitch to another, both in hertz. Its start and length count words.</summary>
public readonly record struct Note(int Start, int Length, double Pitch, double EndPitch);
