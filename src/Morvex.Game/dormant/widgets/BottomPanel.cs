using System.Globalization;

namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// The bottom bar of a stage played in real time: the day and its date, the bio-points with a floating change, the
/// treatment value, and the buttons of the bio-map, the upgrade and the fast-forward.
/// </summary>
public sealed class BottomPanel : Component
{
    /// <summary>The pool entry of the floating change of the bio-points.</summary>
    public const string BioPointsUpdatePoolName = "BioPointsUpdateText";

    private Vector3 bioPointsUpdateStartPos;
    private Label? currentBioPointsUpdatetext;
    private Sequence? bioPointsUpdateTween;
    private Color baseUpgradeColor;
    private int lastBioPoints;

    public required Label Days { get; init; }

    public required Label BioPoints { get; init; }

    public required Label Date { get; init; }

    public required Label UpgradeText { get; init; }

    public required Label JFValue { get; init; }

    /// <summary>Where the change of the bio-points floats up; itself always transparent.</summary>
    public required Label BioPointsUpdateText { get; init; }

    public required GenericButton FastForward { get; init; }

    public required GenericButton BiomapButton { get; init; }

    public required GenericButton UpgradeButton { get; init; }

    public required Image UpgradeIcon { get; init; }

    public Node? TutorialBiomapButtonPlaceHolder { get; init; }

    public Color UpgradeColor { get; init; } = Look.Gold;

    /// <summary>Shows the bio-points, and floats their change up when they changed. False when they did not.</summary>
    public bool SetBioPoints(int bioPoints)
    {
        BioPoints.Text = bioPoints.ToString(CultureInfo.CurrentCulture);
        if (bioPoints == lastBioPoints)
            return false;

        bioPointsUpdateTween?.Kill(complete: true);
        currentBioPointsUpdatetext?.Node.SetActive(false);
        var difference = bioPoints - lastBioPoints;
        lastBioPoints = bioPoints;
        if (QLPoolingSystem.Instance.InstantiateAPS(BioPointsUpdatePoolName) is not { } node)
            return true;

        node.SetParent(BioPointsUpdateText.Node.Parent, keepWorldPlacement: false);
        node.LocalPosition = bioPointsUpdateStartPos;
        node.LocalScale = Vector3.One;
        var text = currentBioPointsUpdatetext = node.Require<Label>();
        text.Text = (difference > 0 ? "+" : "") + difference.ToString(CultureInfo.CurrentCulture);
        text.Color = text.Color.WithAlpha(0);
        bioPointsUpdateTween = Tweens.Sequence();
        bioPointsUpdateTween
            .Append(text.TweenAlpha(1, 0.5f))
            .Join(node.TweenScale(1.5f, 0.25f))
            .Insert(0.25f, node.TweenScale(1, 0.25f))
            .Append(text.TweenAlpha(0, 2))
            .OnComplete(() => QLPoolingSystem.Instance.DestroyAPS(node));
        return true;
    }

    public void SetDays(int day, DateTime startDate)
    {
        Days.Text = day.ToString(CultureInfo.CurrentCulture);
        Date.Text = Utils.FormatDate(startDate.AddDays(day));
    }

    /// <summary>Calls the player to the upgrade: its button flashes and its text and icon take the upgrade's colour.</summary>
    public void NotifyBioResourceUpgrade()
    {
        UpgradeButton.Flash(true, 1, true);
        UpgradeText.Color = UpgradeIcon.Color = UpgradeColor;
    }

    public void ResetBioResourceUpgrade()
    {
        UpgradeButton.Flash(false);
        UpgradeText.Color = UpgradeIcon.Color = baseUpgradeColor;
    }

    /// <summary>The treatment value has no display in this bar.</summary>
    public void SetJFValue(float value) { }

    /// <summary>The fast-forward of this bar leaves the stage's speed to the stage's own button.</summary>
    public void FastForwardClicked() { }

    public void ThemeApplied(Node themed)
    {
        BioPointsUpdateText.Color = BioPointsUpdateText.Color.WithAlpha(0);
        baseUpgradeColor = UpgradeIcon.Color;
    }

    protected override void OnCreate()
    {
        bioPointsUpdateStartPos = BioPointsUpdateText.Node.LocalPosition;
        baseUpgradeColor = UpgradeIcon.Color;
        BioPointsUpdateText.Color = BioPointsUpdateText.Color.WithAlpha(0);
        if (BioPointsUpdateText.Node.Get<ThemeElement>() is { } theme)
            theme.ThemeApplied += ThemeApplied;
    }
}
