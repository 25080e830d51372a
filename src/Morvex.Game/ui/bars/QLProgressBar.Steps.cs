/*
 * Lays out the bar's steps and turns its value into their widths and colours. CreateProgressBar
 * measures the node, fixes the step size, remakes stale steps and ends in SetValue, which stores
 * the value and calls ShowSteps. ShowSteps places each step and passes its layers to Colorize and
 * Resize. A value set before OnCreate finds no steps and is only stored, to be shown once they
 * exist.
 */
namespace zudeviduduvoze.commonscripts.progressbar;

public sealed partial class QLProgressBar
{
    private const float FightingDelay = 0.75f;

    private readonly List<QLProgressBarStep> steps = [];
    private Func<Node>? builtTemplate;
    private Vector2 measuredSize;
    private Vector2 stepSize;

    /// <summary>
    /// Zero or a negative number counts as one step, so dividing by this count stays valid.
    /// </summary>
    private int StepCount => Digital ? Math.Max(1, NumberOfDigitalStep) : 1;

    private float ShownValue => Inverse ? 100 - CurrentValue : CurrentValue;

    private bool AreStepsStale => steps.Count != StepCount || builtTemplate != ProgressBarStepTemplate;

    /// <summary>Measures the bar, remakes its steps if their kind or number has changed, and shows the value at once.</summary>
    public void CreateProgressBar()
    {
        // Kept unrounded because OnLateFrame compares it with the node's raw size; a rounded copy
        // could differ in every frame.
        measuredSize = Node.Size;
        var room = Snap(measuredSize) - 2 * new Vector2(PaddingWidth, PaddingHeight);
        // Ten steps in a bar 204 wide with the default padding and spacing share 200 - 18 = 182,
        // so 18.2 each, rounded to 18. A bar smaller than its padding gives 0.
        stepSize = Snap(Vector2.Max(Vector2.Zero, room with { X = (room.X - Spacing * (StepCount - 1)) / StepCount }));
        if (AreStepsStale)
        {
            steps.ForEach(step => step.Node.Hidden().Destroy());
            steps.Clear();
            builtTemplate = ProgressBarStepTemplate;
            while (steps.Count < StepCount)
                steps.Add(ProgressBarContainer.Add(builtTemplate()).Require<QLProgressBarStep>());
        }
        // Forced, since the value is unchanged and SetValue would otherwise return before laying
        // out the steps.
        SetValue(CurrentValue, 0, force: true);
    }

    protected override void OnCreate() => CreateProgressBar();

    protected override void OnLateFrame()
    {
        if (AreStepsStale || Node.Size != measuredSize)
            CreateProgressBar();
    }

    private Vector2 Snap(Vector2 size) => PixelPerfect ? Vector2.Round(size) : size;

    private void ShowSteps(float speed)
    {
        var total = stepSize.X * steps.Count;
        var share = ShownValue / 100 * MaxValue / 100;
        // Left gives 0, Middle half the length and Right all of it. With Middle, a length of 200
        // and a share of 0.3, fill is 60 - 100 = -40, so a single step starts at the centre and is
        // mirrored at width 40.
        var origin = total * (int)FillType / 2;
        var fill = total * share - origin;
        var colorAt = DigitalOnlyInStep ? MathF.Floor(share * steps.Count) / steps.Count : ShownValue / MaxValue;

        for (var i = 0; i < steps.Count; i++)
        {
            // A single step that falls short of its origin is mirrored and grows the other way.
            var width = Math.Min(stepSize.X, fill - stepSize.X * i);
            var isMirrored = width < 0 && !Digital;
            width = isMirrored ? Math.Min(-fill, total) : Math.Max(0, width);
            if (DigitalOnlyInStep && width > 0)
                width = stepSize.X;

            var step = steps[i].Node;
            step.Place = Place
                .TopLeft(stepSize.X, stepSize.Y)
                .Inset(PaddingWidth + origin + i * (stepSize.X + Spacing), PaddingHeight);
            step.LocalScale = new Vector3(isMirrored ? -1 : 1, 1, 1);
            foreach (var layer in steps[i].Images)
            {
                Colorize(layer, colorAt);
                Resize(layer, layer.ResizeImage ? stepSize with { X = width } : stepSize, speed);
            }
        }
    }

    private void Colorize(QLProgressBarStepImage layer, float position)
    {
        var chosen =
            OverwriteColor != Color.Clear ? OverwriteColor : (OverwriteGradient ?? layer.Color)?.Evaluate(position);
        if (!layer.ColorizeImage || chosen is not { } color)
            return;

        layer.Image.Color = color.WithAlpha(layer.Alpha);
        // Runs for each coloured layer, so the last one decides the followers' colour.
        foreach (var follower in ImageToColorWithProgress)
            follower.Color = color.WithAlpha(follower.Alpha);
    }

    private void Resize(QLProgressBarStepImage layer, Vector2 size, float speed)
    {
        var node = layer.Image.Node;
        node.KillTweens();
        if (DigitalRect2DMask is { } picture && layer.RectTransformMask is { } mask)
        {
            // Only the mask takes the value's width, at once; the image keeps the picture's full
            // size and is cropped, not squeezed.
            mask.SizeDelta = size;
            (node.Size, node.Pivot, node.Position) = (picture.Size, picture.Pivot, picture.Position);
        }
        else if (FilledImageType)
        {
            node.SizeDelta = stepSize;
            // A Middle image starts at the bar's centre at full width, so at 100 it fills 0.5 and
            // ends at the bar's edge.
            var amount = layer.ResizeImage ? ShownValue / (FillType == QLProgressFillType.Middle ? 200 : 100) : 1;
            Schedule(layer.Image.TweenFill(amount, speed).SetEase(Ease.Linear).SetTarget(node));
        }
        else if (node.SizeDelta != size)
        {
            Schedule(node.TweenSizeDelta(size, speed));
        }

        void Schedule(Tween change)
        {
            // Completing the tween applies its end value now, and skips the fighting delay.
            if (speed <= 0)
                change.Kill(complete: true);
            else if (layer.IsFighting)
                change.SetDelay(FightingDelay);
        }
    }
}
