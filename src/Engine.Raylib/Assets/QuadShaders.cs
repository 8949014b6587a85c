/*
 * Compiles a grey and a silhouette shader from embedded source when constructed and holds them
 * until disposed. Both need the window's graphics context, for loading and unloading alike.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DavoZadevor.Engine.Raylib;

/// <summary>The two fragment shaders quads need beyond plain tinting; both run on raylib's default vertex shader.</summary>
internal sealed class QuadShaders : IDisposable
{
    /// <summary>
    /// The input and uniform names must match those raylib's default vertex shader and batch
    /// supply; renaming one breaks the link.
    /// </summary>
    private const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        """;

    /// <summary>
    /// Tint is applied before the grey conversion. The weights sum to 1, so white stays white,
    /// while pure red becomes 0.299 in each channel; alpha is kept.
    /// </summary>
    private const string GreySource = Header + """
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float luminance = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(vec3(luminance), c.a);
        }
        """;

    // The sprite's shape filled with the vertex colour, for flashes added on top.
    private const string SilhouetteSource = Header + """
        void main()
        {
            float a = texture(texture0, fragTexCoord).a;
            finalColor = vec4(fragColor.rgb, fragColor.a * a);
        }
        """;

    public QuadShaders()
    {
        Grey = Load(GreySource, "grey");
        Silhouette = Load(SilhouetteSource, "silhouette");
    }

    public Shader Grey { get; }
    public Shader Silhouette { get; }

    public void Dispose()
    {
        UnloadShader(Grey);
        UnloadShader(Silhouette);
    }

    private static unsafe Shader Load(string fragment, string name)
    {
        // GetBytes adds no terminator, and the native loader reads a C string, so the zero is
        // appended here.
        var bytes = System.Text.Encoding.UTF8.GetBytes(fragment + "\0");
        Shader shader;
        // A null vertex source selects raylib's default vertex shader.
        fixed (byte* source = bytes) shader = LoadShaderFromMemory(null, (sbyte*)source);
        if (!IsShaderValid(shader)) AssetLog.Warning($"The {name} quad shader did not compile; those quads draw plain.");
        return shader;
    }
}
