namespace Morvex.Engine;

/// <summary>How a character looks, as its label and the tags around it have it.</summary>
/// <param name="Color">Null where the label's own colour shows.</param>
internal readonly record struct TextStyle(
    float Size,
    FontWeight Weight,
    bool Italic = false,
    Color? Color = null,
    float Alpha = 1
);
