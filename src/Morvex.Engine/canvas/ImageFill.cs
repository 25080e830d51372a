namespace Morvex.Engine;

/// <summary>How a partly filled image grows with its fill amount.</summary>
public enum ImageFill
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}
