namespace zudeviduduvoze.morvex.ui;

/// <summary>A row of stars, of which the first few are lit.</summary>
public sealed class Stars : Component
{
    private const float AnimationSpeed = 0.1f;
    private const float Pause = 0.1f;

    private readonly List<Star> allStars = [];
    private int numOfStarsOn;

    /// <summary>Builds a node that carries a <see cref="Star"/>.</summary>
    public required Func<Node> StarTemplate { get; init; }

    /// <summary>The length of the row, from the next time it is drawn.</summary>
    public int NumOfStars { get; set; } = 7;

    public int NumOfStarsOn
    {
        get => numOfStarsOn;
        set
        {
            numOfStarsOn = value;
            SetStars(speed: 0);
        }
    }

    public IReadOnlyList<Star> AllStars => allStars;

    /// <summary>Lights the stars one after another.</summary>
    public void AnimateStars(int numOfStarsOn)
    {
        this.numOfStarsOn = numOfStarsOn;
        SetStars(AnimationSpeed);
    }

    protected override void OnCreate()
    {
        if (allStars.Count == 0)
            SetStars(speed: 0);
    }

    private void SetStars(float speed)
    {
        if (allStars.Count != NumOfStars || allStars.Exists(star => star.IsDestroyed))
            Rebuild();

        foreach (var (index, star) in allStars.Index())
        {
            if (index < numOfStarsOn && speed > 0)
                star.Land(delay: index * (speed + Pause), speed);
            else
                star.SetLit(index < numOfStarsOn);
        }
    }

    private void Rebuild()
    {
        allStars.ForEach(star => star.Node.Hidden().Destroy());
        allStars.Clear();
        while (allStars.Count < NumOfStars)
            allStars.Add(Node.Add(StarTemplate()).Require<Star>());
    }
}
