using System.Globalization;

namespace zudeviduduvoze.commonscripts.timers;

/// <summary>
/// Counts a number from <see cref="StartTime"/> to <see cref="EndTime"/> at one unit a second of game time, spread over
/// one text per character or shown in one text, and pulses with a sound while it is at or below a threshold.
/// </summary>
public sealed class QLTimer : Component
{
    public bool UpdateTimer { get; set; } = true;

    /// <summary>One text per character position; otherwise one text holds the whole value.</summary>
    public bool SeparateEachCharacter { get; set; } = true;

    /// <summary>The text that the shown texts copy; its colour is the normal colour. It stays hidden itself.</summary>
    public required Label TimerText { get; init; }

    /// <summary>Where the texts are made, and what pulses in scale at a warning.</summary>
    public required Node TextContainer { get; init; }

    public float TextWidth { get; set; } = 20;

    public float StartTime { get; set; } = 30;

    public float EndTime { get; set; }

    /// <summary>The rounding step as its inverse: 1 rounds up to whole units, 10 to tenths, 100 to hundredths.</summary>
    public float RoundNumberBy { get; set; } = 1;

    public string AddToText { get; set; } = "";

    /// <summary>In one text, whether the positions that the value leaves free are shown as "0".</summary>
    public bool AddDigitIfMissing { get; set; } = true;

    public int NumberOfDigit { get; set; }

    public bool StartOnCreate { get; set; }

    /// <summary>Without it there is no warning at all.</summary>
    public AudioClip? WarningSound { get; set; }

    public float PlayWarningUnder { get; set; }

    public float PlayWarningEach { get; set; } = 1;

    public float WarningDuration { get; set; } = 0.5f;

    public Color WarningColor { get; set; } = new(1, 0, 0, 1);

    public float WarningScale { get; set; } = 1.1f;

    /// <summary>The value at which the last warning sounded. A new run keeps it.</summary>
    public float lastPlayedWarning { get; private set; }

    public List<Label>? AllText { get; set; }

    public Tween? TimerTween { get; private set; }

    /// <summary>Raised when a run reaches <see cref="EndTime"/>; never for a run that is stopped or restarted.</summary>
    public event Action? OnTimerComplete;

    /// <summary>Starts a fresh run from <see cref="StartTime"/>, dropping one under way.</summary>
    public void StartTimer()
    {
        TimerTween?.Kill();
        TimerTween = Tweens
            .Number(StartTime, EndTime, Math.Abs(StartTime - EndTime), SetTimeInText)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(() => OnTimerComplete?.Invoke());
    }

    public void StopTimer()
    {
        TimerTween?.Kill();
        TimerTween = null;
    }

    /// <summary>Makes the texts again when they are to be rebuilt, and shows <see cref="StartTime"/>.</summary>
    public void CreateTimer()
    {
        if (UpdateTimer)
        {
            AllText ??= [];
            if (!SeparateEachCharacter)
                MakeTexts(1);
            else if (AllText.Count != NumberOfDigit)
                MakeTexts(NumberOfDigit);
        }
        foreach (var text in AllText ?? [])
            text.Node.SizeDelta = text.Node.SizeDelta with { X = TextWidth };
        SetTimeInText(StartTime);
    }

    public void SetTimeInText(float value)
    {
        var shown = NumberText(value);
        var texts = AllText ?? [];
        foreach (var text in texts)
            text.Text = "";

        var skipped = 0;
        for (var position = 0; position < NumberOfDigit; position++)
        {
            var isFiller = shown.Length < texts.Count - position || position - skipped >= shown.Length;
            if (shown.Length < texts.Count - position)
                skipped++;
            var character = isFiller ? '0' : shown[position - skipped];
            if (SeparateEachCharacter)
            {
                if (position < texts.Count)
                    texts[position].Text = character.ToString();
            }
            else if (texts.Count > 0)
            {
                if (!isFiller)
                    texts[0].Text += character;
                else if (AddDigitIfMissing)
                    texts[0].Text = character + texts[0].Text;
            }
        }
        Warn(value);
    }

    protected override void OnCreate()
    {
        TimerText.Node.SetActive(false);
        CreateTimer();
        if (StartOnCreate)
            StartTimer();
    }

    private string NumberText(float value)
    {
        var rounded =
            RoundNumberBy == 1
                ? MathF.Ceiling(value)
                : MathF.Round(value * RoundNumberBy, MidpointRounding.ToEven) / RoundNumberBy;
        var text =
            rounded != MathF.Truncate(rounded) || RoundNumberBy == 1
                ? rounded.ToString("G7", CultureInfo.InvariantCulture)
                : string.Format(
                    CultureInfo.InvariantCulture,
                    "{0:0." + new string('0', RoundNumberBy.ToString(CultureInfo.InvariantCulture).Length - 1) + "}",
                    rounded
                );
        return text + AddToText;
    }

    private void MakeTexts(int count)
    {
        foreach (var text in AllText ?? [])
            Remove(text.Node);
        AllText = [];
        foreach (var child in TextContainer.Children.Where(child => child.IsActive && child != TimerText.Node))
            if (child.Get<Label>() is not null)
                Remove(child);
        for (var index = 0; index < count; index++)
            AllText.Add(CopyOfTemplate(index));
    }

    // Out of sight and out of every search at once; the node itself goes at the end of the frame.
    private static void Remove(Node node)
    {
        node.SetActive(false);
        node.Destroy();
    }

    private Label CopyOfTemplate(int index)
    {
        var copy = new Label(TimerText.Text, TimerText.FontSize, TimerText.Weight, TimerText.Align)
        {
            Color = TimerText.Color,
            MinFontSize = TimerText.MinFontSize,
        };
        TextContainer.Add(new Node($"{TimerText.Node.Name}{index + 1}", TimerText.Node.Place) { copy });
        return copy;
    }

    private void Warn(float value)
    {
        if (WarningSound is null || value > PlayWarningUnder || Math.Abs(lastPlayedWarning - value) < PlayWarningEach)
            return;

        lastPlayedWarning = value + PlayWarningEach - value % PlayWarningEach;
        SoundManager.instance?.PlaySoundFx(WarningSound);
        foreach (var text in AllText ?? [])
        {
            text.KillTweens();
            text.Color = WarningColor;
            text.TweenColor(TimerText.Color, WarningDuration);
        }
        TextContainer.KillTweens();
        TextContainer.LocalScale = new Vector3(WarningScale);
        TextContainer.TweenScale(1, WarningDuration);
    }
}
