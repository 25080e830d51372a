namespace zudeviduduvoze.commonscripts.progressbar;

/// <summary>One layer of a bar's step. Its node is anchored at the step's top left corner.</summary>
public sealed record QLProgressBarStepImage(Image Image)
{
    /// <summary>The colours over the bar's value; without them the image is coloured only by the bar's overrides.</summary>
    public Gradient? Color { get; init; }

    public bool ColorizeImage { get; init; } = true;

    /// <summary>Whether the value sizes the image. Otherwise it covers the whole step, as a track does.</summary>
    public bool ResizeImage { get; init; } = true;

    /// <summary>Makes the image follow late, so that it shows what was just lost.</summary>
    public bool IsFighting { get; init; }

    public float Alpha { get; init; } = 1;

    /// <summary>In a bar that reveals one wide picture: the masking node through which this step shows it.</summary>
    public Node? RectTransformMask { get; init; }
}
