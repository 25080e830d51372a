namespace Morvex.Engine;

/// <summary>The figures that the host must render before it draws a frame's batches, and how finely.</summary>
public sealed class FigureQueue
{
    private readonly List<FigureShot> shots = [];
    private readonly List<Texture> shown = [];
    private readonly int[] trianglesByTurn = new int[2];

    /// <summary>
    /// For a host without a GPU. Figures that stay in place, or only slide across the screen, take turns, each
    /// showing its last picture in every other frame.
    /// </summary>
    public bool IsThrifty { get; set; }

    /// <summary>The figures to render anew, each into its texture.</summary>
    public IReadOnlyList<FigureShot> Shots => shots;

    /// <summary>
    /// The textures of every figure in the frame, rendered anew or showing its last picture. The rest belong to figures
    /// gone, or to pictures a figure has outgrown, and the host can let go of them before it makes any new one.
    /// </summary>
    public IReadOnlyList<Texture> Shown => shown;

    // A figure is never drawn finer than 1.5 texels to a pixel of a 1080-line screen gives: past that a taller screen
    // is dense enough on its own, and each further texel costs memory, which under software OpenGL is the process's.
    private const float DensestLines = 1.5f * 1080;

    /// <summary>
    /// Texels to a pixel. Dense screens need fewer, and could least afford more; nor could a host that renders on the
    /// CPU, where every texel costs.
    /// </summary>
    internal float Supersampling =>
        Application.QualityLevel == 0 ? 1
        : Application.QualityLevel < Application.HighestQualityLevel || Screen.Height > 1200 || IsThrifty
            ? Math.Clamp(DensestLines / Screen.Height, 1, 1.5f)
        : 2;

    internal void Clear()
    {
        shots.Clear();
        shown.Clear();
        Array.Clear(trianglesByTurn);
    }

    internal void Add(FigureShot shot) => shots.Add(shot);

    internal void Show(Texture texture) => shown.Add(texture);

    /// <summary>Deals a figure to the odd or the even frames, whichever have less to do; true when this is one of them.</summary>
    internal bool IsTurnOf(int triangles)
    {
        int turn = trianglesByTurn[0] <= trianglesByTurn[1] ? 0 : 1;
        trianglesByTurn[turn] += triangles;
        return !IsThrifty || Time.Frame % 2 == turn;
    }
}
