namespace Morvex.Engine;

/// <summary>A way to draw a mesh, and the properties that a <see cref="Material"/> can set for it.</summary>
public sealed class Shader
{
    private Shader(
        string name,
        Dictionary<string, float> floats,
        Dictionary<string, Color> colors,
        IReadOnlyList<string>? textures = null,
        IReadOnlyList<string>? ramps = null
    )
    {
        Name = name;
        Floats = floats;
        Colors = colors;
        Textures = textures ?? [];
        Ramps = ramps ?? [];
    }

    /// <summary>
    /// Solid, soft and toy-like, with a cool rim light. "_Color" multiplies the paint, "_EmissionColor" its luminous
    /// parts, "_MainBgt" is the brightness, and "_Dissolve" burns the surface away between 0 and 1.
    /// </summary>
    public static Shader Smart { get; } =
        new(
            "Smart",
            new() { ["_MainBgt"] = 1, ["_Dissolve"] = 0 },
            new() { ["_Color"] = Color.White, ["_EmissionColor"] = Color.White }
        );

    /// <summary>
    /// Solid, wet and glossy. Blotches of "_SickColor" spread over it as "_Sickness" goes from 0 to 1, and
    /// "_EmissionColor" lights it from within.
    /// </summary>
    public static Shader Tissue { get; } =
        new(
            "Custom/Body",
            new() { ["_Sickness"] = 0 },
            new()
            {
                ["_Color"] = Color.White,
                ["_SickColor"] = new(0.27f, 0.25f, 0.16f),
                ["_EmissionColor"] = Color.Black,
            }
        );

    /// <summary>Pure light in the paint times "_Color": "_EmissiveIntensity" all over, "_ReflectionGlow" at the rim.</summary>
    public static Shader Ghost { get; } =
        new(
            "Ghost",
            new() { ["_EmissiveIntensity"] = 0.9f, ["_ReflectionGlow"] = 1 },
            new() { ["_Color"] = Color.White }
        );

    /// <summary>
    /// Glass with a rim of "_Color" and scan lines, which fades away as "_EmissiveIntensity" falls from 1 to 0. Where
    /// its paint is luminous it is also less clear.
    /// </summary>
    public static Shader Shell { get; } =
        new("Shell", new() { ["_EmissiveIntensity"] = 1 }, new() { ["_Color"] = new(0.2f, 0.74f, 1) });

    /// <summary>
    /// For a plain hull round a shell, drawn behind everything else: a haze of "_Color" at its edge and darkness in its
    /// middle. "_GlowColor" multiplies the haze, and all of it fades as a shell does.
    /// </summary>
    public static Shader Halo { get; } =
        new(
            "Halo",
            new() { ["_EmissiveIntensity"] = 1 },
            new() { ["_Color"] = new(0.2f, 0.74f, 1), ["_GlowColor"] = Color.White }
        );

    /// <summary>
    /// Polished metal in the paint times "_Color", which mirrors the cube texture "_Cube" as strongly as
    /// "_Reflectivity" says, and a soft sky of its own until it has one.
    /// </summary>
    public static Shader Polished { get; } =
        new("Polished", new() { ["_Reflectivity"] = 0.8f }, new() { ["_Color"] = Color.White }, ["_Cube"]);

    /// <summary>Flat and unlit: the texture "_MainTex" times "_Color", for a rectangle of the canvas.</summary>
    public static Shader Unlit { get; } = new("Unlit", [], new() { ["_Color"] = Color.White }, ["_MainTex"]);

    /// <summary>
    /// A lit, partly clear core for inside a <see cref="Glass"/> pane: "_MainColor" times "_Emission" shines from it,
    /// light falls on it by "_Albedo", and "_GlowColor" rises towards its rim as "_GlowPower" grows. The alpha of
    /// "_MainColor" fades it.
    /// </summary>
    public static Shader Orb { get; } =
        new(
            "Orb",
            new()
            {
                ["_GlowPower"] = 0,
                ["_Albedo"] = 0,
                ["_Emission"] = 1,
            },
            new() { ["_MainColor"] = Color.White, ["_GlowColor"] = Color.Black }
        );

    /// <summary>
    /// A clear pane with a bright rim and a highlight, and a film of the colours of the ramp "_RainbowTex" that
    /// shimmers by "_RainbowInten" where the surface turns away; without a ramp there is no film. All of it fades
    /// with "_Alpha".
    /// </summary>
    public static Shader Glass { get; } =
        new("Glass", new() { ["_Alpha"] = 1, ["_RainbowInten"] = 1 }, [], ramps: ["_RainbowTex"]);

    /// <summary>
    /// A field of light in "_Color", thickest at its rim and along the luminous lines of its paint, with a ripple that
    /// runs up it; "_Brightness" scales it, and 0 puts it out.
    /// </summary>
    public static Shader ForceField { get; } =
        new("ForceField", new() { ["_Brightness"] = 1 }, new() { ["_Color"] = new(0.3f, 0.8f, 1) });

    /// <summary>How an interface image is drawn: its picture times its colour times "_Color".</summary>
    public static Shader Interface { get; } = new("UI/Default", [], new() { ["_Color"] = Color.White }, ["_MainTex"]);

    public static IReadOnlyList<Shader> All { get; } =
    [Smart, Tissue, Ghost, Shell, Halo, Polished, Unlit, Orb, Glass, ForceField, Interface];

    public string Name { get; }

    /// <summary>The float properties with their default values.</summary>
    public IReadOnlyDictionary<string, float> Floats { get; }

    /// <summary>The colour properties with their default values.</summary>
    public IReadOnlyDictionary<string, Color> Colors { get; }

    /// <summary>The colour ramps that a material can set, which have no default: an unset one is absent.</summary>
    public IReadOnlyList<string> Ramps { get; }

    public static Shader? Find(string? name) => All.FirstOrDefault(shader => shader.Name == name);

    /// <summary>The names of the texture properties, which have no texture until a material sets one.</summary>
    public IReadOnlyList<string> Textures { get; }

    /// <summary>Whether the shader has a float, colour, texture or ramp property of that name.</summary>
    public bool HasProperty(string property) =>
        Floats.ContainsKey(property)
        || Colors.ContainsKey(property)
        || Textures.Contains(property)
        || Ramps.Contains(property);

    public override string ToString() => Name;
}
