/*
 * Builds a pumpkin head with a flickering inside and dims, scores and tints the match around it.
 * HeadContainer calls Build through its template table and keeps the Halloween component it finds
 * on the result as the current head. Its StageReady then calls Init, while the tint waits for the
 * component's first update.
 */
using zudeviduduvoze.commonscripts.light;

namespace zudeviduduvoze.morvex.stage.heads;

/// <summary>A guttering pumpkin lantern, in a theatre with the lights out and rain outside.</summary>
public sealed class Halloween : CustomHead
{
    private static readonly Color Candle = Color.FromBytes(255, 214, 92);
    private static readonly Color Guttered = Color.FromBytes(143, 100, 33);
    private static readonly Color Lamplight = Color.FromBytes(255, 201, 152);

    public static Node Build()
    {
        var pumpkin = Model.Load("Models/Heads/Halloween").Instantiate();
        // Without a child called InsidePumpkin the search covers the whole pumpkin. Either way the
        // first mesh found is taken, so the model must have at least one.
        var inside = (pumpkin.FindDescendant("InsidePumpkin") ?? pumpkin).GetAllInChildren<MeshRenderer>()[0];
        inside.Material.SetColor("_EmissionColor", Candle);
        return new Node("Halloween", Place.Point)
        {
            pumpkin,
            new Halloween(),
            // The candle gutters now and then, and sometimes stays low until the next gust.
            new FlashingLight
            {
                minTime = 6,
                maxTime = 20,
                Lights =
                {
                    new FlashingLightElement
                    {
                        ShaderObject = inside.Node,
                        ShaderKeyword = "_MainBgt",
                        StartIntensity = 1,
                        EndIntensity = 0.8f,
                        ShaderColorKeyword = "_EmissionColor",
                        StartColor = Candle,
                        EndColor = Guttered,
                    },
                },
            },
        };
    }

    public override void Init(StageScenery scenery)
    {
        // The last two hex digits are the opacity: 99 is 153 of 255, or 60%, so the background
        // still shows through. Going through Decorate gets the node destroyed with the head.
        Decorate(
            scenery.Background,
            new Node("Darkness") { new Image(Shape.Rectangle, Color.Hex("#0d040299")) { RaycastTarget = false } }
        );
        PlayTheme(scenery, "Sounds/Music/Music_Halloween", 0.4f, "Sounds/Rain");
    }

    /// <summary>
    /// The figure is an ancestor, and Build's node has no parent until HeadContainer adds it, so
    /// the lookup cannot happen in Build.
    /// </summary>
    protected override void OnFirstUpdate() => Node.GetInParents<Figure>()?.Tint = Lamplight;
}
