namespace Morvex.Engine.Desktop;

/// <summary>
/// The programs that draw quads. They are kept as plain as they can be, because without a GPU every instruction is paid
/// for on every pixel: sampling a texture most of all, which is why plain areas have programs that sample none.
/// </summary>
internal static class QuadShaders
{
    public const string Vertex = """
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 coordinate;
        layout(location = 2) in vec4 color;
        layout(location = 3) in vec4 tone;
        uniform vec4 screen;
        noperspective out vec2 uv;
        noperspective out vec4 tint;
        flat out vec2 greyAndLight;

        void main()
        {
            uv = coordinate;
            tint = color;
            greyAndLight = tone.xy * vec2(1.0, 255.0 / 127.0);
            gl_Position = vec4(position / screen.xy * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    public const string Plain = Header + Body;

    public const string Rounded = Header + "#define ROUNDED\n" + Body;

    /// <summary>For quads that take their colour from their corners alone.</summary>
    public const string Untextured = Header + "#define UNTEXTURED\n" + Body;

    public const string UntexturedRounded = Header + "#define UNTEXTURED\n#define ROUNDED\n" + Body;

    /// <summary>For quads over a soft spot, which is brightest in the middle and fades smoothly to nothing at its rim.</summary>
    public const string Spot = Header + "#define SPOT\n" + Body;

    public const string SpotRounded = Header + "#define SPOT\n#define ROUNDED\n" + Body;

    /// <summary>
    /// The program for quads none of which is greyed or brightened. The tone's arithmetic is then the identity to the
    /// last bit (no grey mixed in, and a brightness of 127 / 255 * 255 / 127, which is exactly 1 in single precision),
    /// so leaving it out changes no pixel.
    /// </summary>
    public static string Untoned(string program) => program.Replace(Header, Header + "#define UNTONED\n");

    /// <summary>One direction of a Gaussian blur, two texels wide at a step of one; a plain copy at a step of zero.</summary>
    public const string Blur =
        Header
        + """
            uniform vec4 stride;

            void main()
            {
                vec2 near = stride.xy * 1.4;
                vec2 far = stride.xy * 3.3;
                result = texture(image, uv) * 0.204
                    + (texture(image, uv + near) + texture(image, uv - near)) * 0.304
                    + (texture(image, uv + far) + texture(image, uv - far)) * 0.094;
            }
            """;

    private const string Header = """
        #version 330
        noperspective in vec2 uv;
        noperspective in vec4 tint;
        flat in vec2 greyAndLight;
        uniform sampler2D image;
        out vec4 result;

        """;

    private const string Body = """
        uniform vec4 maskBox;
        uniform vec4 maskRadius;

        void main()
        {
        #if defined(UNTEXTURED)
            vec4 color = tint;
        #elif defined(SPOT)
            float rest = 1.0 - min(length(uv), 1.0);
            vec4 color = tint * (rest * rest * (3.0 - 2.0 * rest));
        #else
            vec4 color = texture(image, uv) * tint;
        #endif
        #ifndef UNTONED
            color.rgb = mix(color.rgb, vec3(dot(color.rgb, vec3(0.3, 0.59, 0.11))), greyAndLight.x) * greyAndLight.y;
        #endif
        #ifdef ROUNDED
            vec2 beyond = abs(gl_FragCoord.xy - maskBox.xy) - maskBox.zw + maskRadius.x;
            color *= clamp(maskRadius.x + 0.5 - length(max(beyond, 0.0)), 0.0, 1.0);
        #endif
            // A trace of noise keeps dark gradients free of bands.
            color.rgb += (fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5) * color.a / 256.0;
            result = color;
        }
        """;
}
