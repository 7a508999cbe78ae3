namespace Ostrel.Platform.Raylib;

/// <summary>The GLSL 330 programs of the backend.</summary>
internal static class Shaders
{
    /// <summary>
    /// Lit, vertex-coloured meshes drawn instanced. Per instance: the model matrix, the base colour (alpha
    /// included), the rim colour (RGB, strength folded in) with the flash amount in its fourth channel, and how
    /// much of the vertex colours shows (0 takes the base colour alone: a hit colour over a baked body).
    /// Normals are carried by the model matrix divided by the squared axis scales, which keeps them right
    /// under uneven scale without an inverse per vertex. Ambient plus one sun, a view-dependent rim, a
    /// flash toward white and a height fog (surfaces below the fog's top fade toward its colour, so what lies
    /// under a floor sinks into a themed mist rather than a black void) are worked out per vertex: on the software renderer the per-pixel work is the
    /// frame's largest cost, and on these smooth primitives the result looks the same.
    /// </summary>
    public const string LitVertex = LitInputs + """
        in mat4 instanceTransform;
        in vec4 instanceColor;
        in vec4 instanceRim;
        in vec4 instanceExtra;
        void main()
        {
        """ + LitShading + "}\n";

    /// <summary>
    /// The lit program for joined baked bodies: many bodies of one kind in one instanced draw. Each vertex's
    /// first texture coordinate is its slot within the body (the renderer it came from); body
    /// <c>gl_InstanceID</c> of the draw fills <c>bodyStride</c> slots from <c>bodyBase</c> on. A slot is five
    /// texels of the float texture <c>bodyData</c>, 64 slots a row: the model matrix's first three rows (the last
    /// is always 0, 0, 0, 1), the base colour with the vertex-colour share in place of its opacity (a joined body
    /// is opaque), and rim and flash. Each texel read costs every vertex: five where the lit program's layout
    /// took seven.
    /// </summary>
    public const string BodyVertex = LitInputs + """
        in vec2 vertexTexCoord;
        uniform sampler2D bodyData;
        uniform int bodyBase;
        uniform int bodyStride;
        void main()
        {
            int slot = bodyBase + gl_InstanceID * bodyStride + int(vertexTexCoord.x + 0.5);
            ivec2 at = ivec2((slot & 63) * 5, slot >> 6);
            mat4 instanceTransform = transpose(mat4(texelFetch(bodyData, at, 0), texelFetch(bodyData, at + ivec2(1, 0), 0),
                                                    texelFetch(bodyData, at + ivec2(2, 0), 0), vec4(0.0, 0.0, 0.0, 1.0)));
            vec4 look = texelFetch(bodyData, at + ivec2(3, 0), 0);
            vec4 instanceColor = vec4(look.rgb, 1.0);
            vec4 instanceExtra = vec4(look.a);
            vec4 instanceRim = texelFetch(bodyData, at + ivec2(4, 0), 0);
        """ + LitShading + "}\n";

    private const string LitInputs = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 viewProj;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec2 fogHeights;
        out vec4 fragColor;

        """;

    // The body of the lit programs' main, from the instance values on.
    private const string LitShading = """
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            vec3 s = vec3(dot(instanceTransform[0].xyz, instanceTransform[0].xyz),
                          dot(instanceTransform[1].xyz, instanceTransform[1].xyz),
                          dot(instanceTransform[2].xyz, instanceTransform[2].xyz));
            vec3 n = normalize(mat3(instanceTransform) * (vertexNormal / max(s, vec3(1e-8))));
            vec4 base = vec4(mix(vec3(1.0), vertexColor.rgb, instanceExtra.x), vertexColor.a) * instanceColor;
            float ndl = max(dot(n, -lightDir), 0.0);
            vec3 lit = base.rgb * (ambient + lightColor * ndl);
            vec3 v = normalize(viewPos - world.xyz);
            float rim = 1.0 - max(dot(n, v), 0.0);
            lit += instanceRim.rgb * (rim * rim);
            lit = mix(lit, vec3(1.0), clamp(instanceRim.w, 0.0, 1.0));
            float fog = fogColor.a * clamp((fogHeights.x - world.y) / max(fogHeights.x - fogHeights.y, 1e-3), 0.0, 1.0);
            lit = mix(lit, fogColor.rgb, fog);
            fragColor = vec4(lit, base.a);
            gl_Position = viewProj * world;

        """;

    /// <summary>Writes the colour lit per vertex.</summary>
    public const string LitFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <summary>
    /// Unlit surfaces masked by a texture, drawn instanced with the lit program's per-instance layout: the
    /// texture is read at the vertex's local (x + 0.5, y + 0.5) and its red channel takes opacity away.
    /// </summary>
    public const string MaskVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        in vec4 instanceColor;
        uniform mat4 viewProj;
        out vec4 fragColor;
        out vec2 fragUv;
        void main()
        {
            fragColor = vertexColor * instanceColor;
            fragUv = vertexPosition.xy + vec2(0.5);
            gl_Position = viewProj * (instanceTransform * vec4(vertexPosition, 1.0));
        }
        """;

    /// <summary>The mask's colour with the texture's red channel taken from its opacity.</summary>
    public const string MaskFragment = """
        #version 330
        in vec4 fragColor;
        in vec2 fragUv;
        uniform sampler2D mask;
        out vec4 finalColor;
        void main()
        {
            float m = clamp(texture(mask, fragUv).r, 0.0, 1.0);
            finalColor = vec4(fragColor.rgb, fragColor.a * (1.0 - m));
        }
        """;

    /// <summary>The textured-quad vertex program of the image effects (raylib's attribute names).</summary>
    public const string PostVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Blends the picture toward its luminance by <c>amount</c>.</summary>
    public const string GrayscaleFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float amount;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(c.rgb, vec3(g), amount), c.a);
        }
        """;
}
