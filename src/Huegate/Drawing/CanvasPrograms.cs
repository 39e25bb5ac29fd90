using Raylib_cs;

namespace Huegate.Drawing;

/// <summary>
/// The canvases' quads are drawn with one copy of the same plain program for each state they are drawn in: blended or
/// not, under the nearest sampler or the texture's own filtering, and each kind of texture. Software OpenGL compiles a
/// program again for each state it is drawn in, and when it has compiled one state of a program it files every later
/// state of that program apart from where it filed them in a run that compiled another first: one program drawn in
/// several states would meet a state as new in every run. A copy with one state is found in the cache in every run
/// after its first. All copies that the canvases may use are met beneath the start's panel.
/// </summary>
internal sealed unsafe class CanvasPrograms : IDisposable
{
    internal const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    internal const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;

        void main()
        {
            vec4 texelColor = texture(texture0, fragTexCoord);
            finalColor = texelColor * colDiffuse * fragColor;
        }
        """;

    private const int States = 2 * 2 * TextureKind.Count;

    private static readonly bool[] s_nearestOrNot = [false, true];

    private readonly Raylib_cs.Shader?[] _programs = new Raylib_cs.Shader?[States];
    private readonly Texture2D[] _kinds = new Texture2D[TextureKind.Count];
    private Texture2D _white;
    private bool _isMet;

    /// <summary>
    /// What a plain quad samples: white, and of the same kind and filtering as the art, so that it is drawn in a state
    /// that art is drawn in too.
    /// </summary>
    public uint White
    {
        get
        {
            if (_white.Id != 0) return _white.Id;

            _white = Uploaded(TextureKind.SmallestOf(0), 0xFFFFFFFFu);
            return _white.Id;
        }
    }

    /// <summary>The states met beneath the start's panel; those of an opaque texture not of the screen's kind are left to their first draw.</summary>
    public static IEnumerable<(bool IsBlending, bool IsNearest, int Kind)> Met()
    {
        foreach (var isNearest in s_nearestOrNot)
        {
            yield return (false, isNearest, 0);
            for (var kind = 0; kind < TextureKind.Count; kind++) yield return (true, isNearest, kind);
        }
    }

    /// <summary>The states that have a copy loaded, each drawn in or met.</summary>
    public IEnumerable<(bool IsBlending, bool IsNearest, int Kind)> Loaded()
    {
        for (var i = 0; i < States; i++)
        {
            if (_programs[i] is not null) yield return (i >= 2 * TextureKind.Count, i % (2 * TextureKind.Count) >= TextureKind.Count, i % TextureKind.Count);
        }
    }

    /// <summary>Draws with the copy for the state from now on; what waits is drawn first if that is another.</summary>
    public void Use(bool isBlending, bool isNearest, int kind)
    {
        var index = (isBlending ? 2 * TextureKind.Count : 0) + (isNearest ? TextureKind.Count : 0) + kind;
        var program = _programs[index] ??= Load();
        Rlgl.SetShader(program.Id, program.Locs);
    }

    /// <summary>Leaves the window's own program for what the library draws next.</summary>
    public static void UseDefault() => Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());

    /// <summary>
    /// Meets each state once, with a quad of no area, into the current target, which must be of the canvases' format.
    /// Leaves blending on, the nearest sampler unbound and the default program in use.
    /// </summary>
    public void MeetAll(NearestSampler? nearest)
    {
        if (_isMet) return;

        _isMet = true;
        foreach (var (isBlending, isNearest, kind) in Met())
        {
            if (isNearest && nearest is null) continue;

            Rlgl.DrawRenderBatchActive();
            if (isBlending) Rlgl.EnableColorBlend();
            else Rlgl.DisableColorBlend();
            nearest?.Bind(isNearest);
            if (_kinds[kind].Id == 0) _kinds[kind] = Uploaded(TextureKind.SmallestOf(kind), 0);
            Use(isBlending, isNearest, kind);
            Rlgl.SetTexture(_kinds[kind].Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4f(1, 1, 1, 1);
            for (var i = 0; i < 4; i++)
            {
                Rlgl.TexCoord2f(0, 0);
                Rlgl.Vertex2f(0, 0);
            }

            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
        }

        Rlgl.EnableColorBlend();
        nearest?.Bind(false);
        Rlgl.SetTexture(0);
        UseDefault();
    }

    public void Dispose()
    {
        foreach (var program in _programs)
        {
            if (program is { } loaded) Raylib.UnloadShader(loaded);
        }

        foreach (var texture in _kinds)
        {
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
        }

        if (_white.Id != 0) Raylib.UnloadTexture(_white);
    }

    private static Raylib_cs.Shader Load()
    {
        var program = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        return program.Id == 0 || program.Id == Rlgl.GetShaderIdDefault()
            ? throw new AssetException("The canvases' program is faulty.")
            : program;
    }

    private static Texture2D Uploaded((int Width, int Height) size, uint texel)
    {
        var texels = new uint[size.Width * size.Height];
        Array.Fill(texels, texel);
        fixed (uint* data = texels) return TextureCache.UploadTexture(data, size.Width, size.Height);
    }
}
