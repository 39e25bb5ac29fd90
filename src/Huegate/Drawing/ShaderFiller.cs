using System.Runtime.InteropServices;
using Shader = Huegate.Engine.Rendering.Shader;
using Vertex = Huegate.Engine.Rendering.Vertex;

namespace Huegate.Drawing;

/// <summary>
/// Compiles, on a thread and a context of its own, the program states that the renderers are about to draw, so that
/// software OpenGL finds each in its cache on disk when the drawing thread first draws it: a few ms there, where
/// compiling it takes 20-120 ms. The cache keys a state on all that the compiled code depends on, so each is drawn as
/// the renderers draw it: the same program text and attributes, blending, depth, kind of target and of texture, and
/// each program in one state only (see <see cref="CanvasPrograms"/>). What the drawing thread would meet outside a panel
/// soon after the start, or late enough beneath it, comes first, in the order it is met; the rest waits until the
/// start's panel has gone, so that the start's processor time does not carry it, and the panels' own meetings then
/// load it instead of compiling it.
/// </summary>
internal static unsafe class ShaderFiller
{
    private static readonly TimeSpan s_afterTheStart = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan s_beforeTheOutline = TimeSpan.FromSeconds(0.25);
    private static readonly object s_gate = new();
    private static readonly ManualResetEventSlim s_startIsOver = new();
    private static Thread? s_thread;
    private static readonly ManualResetEventSlim s_stop = new();
    private static volatile bool s_isStopping;
    private static volatile bool s_isHeldPending;

    /// <summary>Whether every state has been drawn and filed; for a test to wait on.</summary>
    public static bool IsDone { get; private set; }

    /// <summary>
    /// Whether the held block's outline is still to be filed: it is, once the start's panel has gone, and the
    /// drawing thread would compile it if it met it before.
    /// </summary>
    public static bool IsHeldPending => s_isHeldPending;

    /// <summary>Whether a filler was started in this process.</summary>
    public static bool IsStarted => s_thread is not null;

    /// <summary>
    /// Starts filling once in a process, for a window of the size whose context is current on this thread; does nothing
    /// where there is no X display.
    /// </summary>
    /// <param name="startsOnBoard">Whether the start's panel lifts onto a board, as a new player's does, rather than
    /// onto the home screen.</param>
    public static void Start(Vector2Int size, bool startsOnBoard = false)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null) return;

        lock (s_gate)
        {
            if (s_thread is not null) return;

            var config = FillerContext.CurrentConfig();
            s_isHeldPending = true;
            s_thread = new Thread(() => Fill(size, config, startsOnBoard)) { IsBackground = true, Name = "Shader filler", Priority = ThreadPriority.BelowNormal };
            s_thread.Start();
        }
    }

    /// <summary>The start's panel has gone: what the start did not draw may be filled now.</summary>
    public static void StartIsOver() => s_startIsOver.Set();

    /// <summary>Leaves off after the state in hand, before the process ends beneath the driver's feet.</summary>
    public static void Stop()
    {
        Thread? thread;
        lock (s_gate) thread = s_thread;
        if (thread is null) return;

        s_isStopping = true;
        s_stop.Set();
        s_startIsOver.Set();
        thread.Join();
    }

    /// <summary>
    /// Fills every group at once, with a context of the kind of the one current on this thread, or of the usual kind,
    /// and returns once all is filed; for a test.
    /// </summary>
    public static bool FillNow(Vector2Int size)
    {
        var config = FillerContext.CurrentConfig();
        var thread = new Thread(() => Fill(size, config, startsOnBoard: false, isAtOnce: true));
        thread.Start();
        thread.Join();
        return IsDone;
    }

    private static void Fill(Vector2Int size, int config, bool startsOnBoard, bool isAtOnce = false)
    {
        FillerContext? context = null;
        var isDone = false;
        try
        {
            var (first, then) = Groups(size, startsOnBoard);
            // A start onto the home screen meets the outline only beneath a level's panel, which the rest is in time for.
            var held = startsOnBoard ? HeldStates(size).ToHashSet() : [];
            var filed = Filed.Keys();
            var soon = Unfiled(first, filed);
            var lifted = Unfiled([.. then.Where(held.Contains)], filed);
            var later = Unfiled([.. then.Where(state => !held.Contains(state))], filed);
            if (soon is { } early && !Draw(ref context, config, early)) return;
            if (lifted is null && later is null)
            {
                isDone = true;
                return;
            }

            if (!isAtOnce) s_startIsOver.Wait();
            // The frames that take the player's first click run alone; a hand does not reach a block as soon.
            if (lifted is { } outline)
            {
                if (!isAtOnce) s_stop.Wait(s_beforeTheOutline);
                if (!Draw(ref context, config, outline)) return;
            }

            s_isHeldPending = false;
            if (later is not { } rest)
            {
                isDone = true;
                return;
            }

            // The player's first moments after the start are left to the start's own work.
            if (!isAtOnce) s_stop.Wait(s_afterTheStart);
            isDone = Draw(ref context, config, rest);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            // Without it each state is compiled where it is first drawn, as it always was.
        }
        finally
        {
            // Closing the context waits until the driver has written all it compiled.
            context?.Dispose();
            IsDone = isDone;
            s_isHeldPending = false;
        }
    }

    // Made only once there is something to draw: a start that finds all filed costs no context.
    private static bool Draw(ref FillerContext? context, int config, (List<FilledState> States, List<string> Keys) group)
    {
        if (s_isStopping) return false;

        context ??= FillerContext.TryMake(config);
        if (context is null) return false;

        var drawer = context.Drawer ??= new StateDrawer(context.Gl);
        foreach (var state in group.States)
        {
            if (s_isStopping) return false;

            drawer.Draw(state);
        }

        drawer.Finish();
        Filed.Note(group.Keys);
        return true;
    }

    /// <summary>
    /// Every state, as two groups: what is drawn at once, and what waits for the start's panel to go, the held block's
    /// outline first. Each state is in one of them, whichever the start.
    /// </summary>
    internal static (List<FilledState> Soon, List<FilledState> Later) Groups(Vector2Int size, bool startsOnBoard)
    {
        var soon = (startsOnBoard ? BoardStartStates() : HomeStartStates()).ToList();
        var later = HomeStartStates().Concat(LaterStates(size)).Distinct().Except(soon).ToList();
        return (soon, later);
    }

    // What the drawing thread would meet outside a panel soon after a start onto the home screen: the clear of each kind
    // of target, the held block's mask among them, and the home screen's art of every kind. The laying of the start's
    // panel is met beneath it, sooner than this could file it.
    private static IEnumerable<FilledState> HomeStartStates()
    {
        yield return FilledState.Clearing(Target.ColourDepth);
        yield return FilledState.Clearing(Target.Colour);
        yield return FilledState.Clearing(Target.Grey);
        for (var kind = 0; kind < TextureKind.Count; kind++) yield return FilledState.Canvas(isBlending: true, isNearest: false, kind);
    }

    // A start onto a board meets the panel's art, and the world's clear, its picture with depth and the kept picture's
    // copy as the world is first drawn beneath it, sooner than these could be filed, and these later: the board's own
    // materials; a picture over the world comes as the panel starts to fade. What is drawn before the first click and
    // not filed here the drawing thread compiles itself, once: filed as well, a state met before it was filed was
    // compiled twice. The held block's outline, its mask and the mask's clear are not drawn before the first block is
    // held, nor the home screen's other kinds of art before the player leaves the board.
    private static IEnumerable<FilledState> BoardStartStates()
    {
        foreach (var material in (Engine.Rendering.Material[])[Runtime.Gameplay.BoardPalette.Surface, Runtime.Gameplay.BoardPalette.Soft])
        {
            yield return FilledState.Mesh(material.Shader, isDepthTested: true, kind: null, Target.ColourDepth);
        }

        // The first level's hand, square, which the world lays over itself in the frame the panel starts to fade.
        yield return FilledState.Mesh(Engine.Rendering.Material.Picture.Shader, isDepthTested: false, kind: 3, Target.Colour);
    }

    // What the first block held meets: its silhouette into a mask cleared for it, and the outline read from the mask.
    private static IEnumerable<FilledState> HeldStates(Vector2Int size)
    {
        yield return s_mask;
        yield return s_outlined with { Kind = WorldRenderer.SamplesKind(size.X, size.Y) };
        yield return FilledState.Clearing(Target.Grey);
    }

    // What panels meet later: a board, the held block's outline, and every state of the canvases and the materials.
    private static IEnumerable<FilledState> LaterStates(Vector2Int size)
    {
        var (frameKind, maskKind) = (TextureKind.Of(size.X, size.Y), WorldRenderer.SamplesKind(size.X, size.Y));
        yield return FilledState.Mesh(Engine.Rendering.Material.Picture.Shader, isDepthTested: true, frameKind, Target.ColourDepth);
        yield return FilledState.Mesh(WorldRenderer.CopyShader, isDepthTested: false, maskKind, Target.Colour);
        yield return s_mask;
        yield return s_outlined with { Kind = maskKind };
        for (var kind = 0; kind < TextureKind.Count; kind++)
        {
            yield return FilledState.Mesh(Engine.Rendering.Material.Picture.Shader, isDepthTested: false, kind, Target.Colour);
        }

        foreach (var (material, isTextured) in WorldRenderer.MetMaterials)
        {
            for (var kind = 0; kind < (isTextured ? TextureKind.Count : 1); kind++)
            {
                yield return FilledState.Mesh(material.Shader, isDepthTested: true, isTextured ? kind : null, Target.ColourDepth);
            }
        }

        foreach (var (isBlending, isNearest, kind) in CanvasPrograms.Met())
        {
            if (isNearest || !isBlending) yield return FilledState.Canvas(isBlending, isNearest, kind);
        }

        // Where the screen takes puts, a fading panel is put onto it, and laid only in a frame shown through the window.
        yield return FilledState.Laid(frameKind);
    }

    // A state already filed into this cache, by a run before, is not drawn again: compiling its program's text alone
    // would cost a start a good part of what it saves. Each is noted apart, so that starts which meet them in another
    // order find them all the same.
    private static (List<FilledState> States, List<string> Keys)? Unfiled(List<FilledState> states, HashSet<string> filed)
    {
        var where = $"{Filed.CacheFolder}\n{Filed.Driver}\n";
        var (unfiled, keys) = (new List<FilledState>(), new List<string>());
        foreach (var state in states)
        {
            var text = where + state + "\n" +
                (state.MeshShader is { } shader ? ShaderProgram.VertexText + ShaderProgram.FragmentText(shader) : state.Vertex + state.Fragment);
            var key = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text)));
            if (filed.Contains(key)) continue;

            unfiled.Add(state);
            keys.Add(key);
        }

        return unfiled.Count == 0 ? null : (unfiled, keys);
    }

    // The held block's outline: its silhouette into a mask, and the outline read from it, of the world's own kind.
    private static readonly FilledState s_mask = FilledState.Mesh(new Shader("bufferShader"), isDepthTested: false, kind: null, Target.Grey);
    private static readonly FilledState s_outlined =
        FilledState.Mesh(new Shader("outlineShader", IsTransparent: true), isDepthTested: false, kind: 0, Target.Colour, isGrey: true);

    internal enum Target
    {
        Colour,
        ColourDepth,
        Grey,

        // The window's own buffer, into which a fading layer is laid over the picture, both read texel for pixel.
        Window,
    }

    internal enum Blend
    {
        Off,
        Premultiplied,
    }

    /// <summary>
    /// One state: a canvas quad, a mesh, or a clear cut by the scissor (which the driver draws as
    /// a quad of a program of its own, for each kind of target).
    /// </summary>
    internal readonly record struct FilledState(
        string? MeshShader, string Vertex, string Fragment, Blend Blend, bool IsDepthTested, bool WritesDepth, bool IsNearest,
        int? Kind, bool IsGrey, Target Target, bool IsClear = false)
    {
        public static FilledState Canvas(bool isBlending, bool isNearest, int kind) => new(
            null, CanvasPrograms.Vertex, CanvasPrograms.Fragment, isBlending ? Blend.Premultiplied : Blend.Off, false, false,
            isNearest, kind, false, Target.Colour);

        public static FilledState Mesh(Shader shader, bool isDepthTested, int? kind, Target target, bool isGrey = false) => new(
            shader.Name, "", "", shader.IsTransparent ? Blend.Premultiplied : Blend.Off, isDepthTested, !shader.IsTransparent, false,
            kind, isGrey, target);

        public static FilledState Laid(int kind) => new(
            null, CanvasPrograms.Vertex, FrameRenderer.Laying.Fragment, Blend.Off, false, false, false, kind, false, Target.Window);

        public static FilledState Clearing(Target target) =>
            new(null, "", "", Blend.Off, false, false, false, null, false, target, IsClear: true);
    }

    /// <summary>Draws each state once, with a quad of no area, as the renderers would draw it.</summary>
    internal sealed class StateDrawer(Gl gl)
    {
        private const int Triangles = 0x0004;
        private const int UnsignedInt = 0x1405;
        private const int UnsignedShort = 0x1403;
        private const int Float = 0x1406;
        private const int UnsignedByte = 0x1401;
        private const int ArrayBuffer = 0x8892;
        private const int ElementArrayBuffer = 0x8893;
        private const int DynamicDraw = 0x88E8;
        private const int Texture2D = 0x0DE1;
        private const int Framebuffer = 0x8D40;
        private const int Renderbuffer = 0x8D41;
        private const int ColorAttachment0 = 0x8CE0;
        private const int DepthAttachment = 0x8D00;
        private const int Rgba8 = 0x8058;
        private const int Rgba = 0x1908;
        private const int R8 = 0x8229;
        private const int Red = 0x1903;
        private const int One = 1;
        private const int OneMinusSrcAlpha = 0x0303;
        private const int FuncAdd = 0x8006;
        private const int Blending = 0x0BE2;
        private const int DepthTest = 0x0B71;
        private const int CullFace = 0x0B44;
        private const int ScissorTest = 0x0C11;
        private const int SeamlessCubeMap = 0x884F;
        private const int Back = 0x0405;
        private const int LessOrEqual = 0x0203;
        private const int MinFilter = 0x2801;
        private const int MagFilter = 0x2800;
        private const int WrapS = 0x2802;
        private const int WrapT = 0x2803;
        private const int Linear = 0x2601;
        private const int Nearest = 0x2600;
        private const int ClampToEdge = 0x812F;
        private const int SwizzleRgba = 0x8E46;
        private const int Texture0 = 0x84C0;

        private static readonly (string Name, uint Location)[] s_attributes =
        [
            ("vertexPosition", 0), ("vertexTexCoord", 1), ("vertexNormal", 2), ("vertexColor", 3), ("vertexTangent", 4),
            ("vertexTexCoord2", 5), ("vertexBoneIds", 7), ("vertexBoneWeights", 8),
        ];

        private readonly Dictionary<Target, uint> _targets = [];
        private readonly Dictionary<(int Kind, bool IsGrey), uint> _textures = [];
        private uint _canvasArray;
        private uint _meshArray;
        private uint _nearest;
        private bool _isSet;

        public void Draw(FilledState state)
        {
            if (!_isSet) SetUp();

            BindTarget(state.Target);
            if (state.IsClear)
            {
                gl.Enable(ScissorTest);
                // As the library clears: both buffers, whether the target has depth or not.
                gl.Clear(RenderTarget.ColorBufferBit | RenderTarget.DepthBufferBit);
                gl.Disable(ScissorTest);
                gl.Finish();
                return;
            }

            var program = state.MeshShader is { } name ? Link(ShaderProgram.VertexText, ShaderProgram.FragmentText(name)) : Link(state.Vertex, state.Fragment);
            gl.UseProgram(program);
            SetBlend(state.Blend);
            if (state.IsDepthTested) gl.Enable(DepthTest);
            else gl.Disable(DepthTest);
            gl.DepthMask(state.WritesDepth || !state.IsDepthTested ? (byte)1 : (byte)0);
            if (state.Target == Target.Window)
            {
                // The layer, read from the unit after the picture's, as the library binds a program's other textures.
                fixed (byte* layer = Terminated("layer")) gl.Uniform1i(gl.GetUniformLocation(program, layer), 1);
                gl.ActiveTexture(Texture0 + 1);
                gl.BindTexture(Texture2D, TextureOf(state.Kind!.Value, isGrey: false));
            }

            gl.ActiveTexture(Texture0);
            gl.BindTexture(Texture2D, state.Kind is { } kind ? TextureOf(kind, state.IsGrey) : 0);
            gl.BindSampler(0, state.IsNearest ? _nearest : 0);
            if (state.MeshShader is not null)
            {
                gl.BindVertexArray(_meshArray);
                gl.DrawElementsInstanced(Triangles, 6, UnsignedShort, null, 1);
            }
            else
            {
                gl.BindVertexArray(_canvasArray);
                gl.DrawElements(Triangles, 6, UnsignedInt, null);
            }

            gl.Finish();
            gl.BindSampler(0, 0);
            if (state.Target == Target.Window)
            {
                gl.ActiveTexture(Texture0 + 1);
                gl.BindTexture(Texture2D, 0);
                gl.ActiveTexture(Texture0);
            }

            gl.UseProgram(0);
            gl.DeleteProgram(program);
        }

        /// <summary>Waits until the driver has done all that was asked.</summary>
        public void Finish() => gl.Finish();

        // As the window's library leaves its context when it starts.
        private void SetUp()
        {
            _isSet = true;
            gl.Enable(SeamlessCubeMap);
            gl.DepthFunc(LessOrEqual);
            gl.Enable(CullFace);
            gl.CullFace(Back);
            gl.Scissor(0, 0, 1, 1);
            _canvasArray = CanvasArray();
            _meshArray = MeshArray();
            uint sampler;
            gl.GenSamplers(1, &sampler);
            foreach (var (name, value) in (ReadOnlySpan<(int, int)>)[(MinFilter, Nearest), (MagFilter, Nearest), (WrapS, ClampToEdge), (WrapT, ClampToEdge)])
                gl.SamplerParameteri(sampler, name, value);
            _nearest = sampler;
        }

        // The library's batch: positions, texture coordinates, normals and colours, each in a buffer of its own.
        private uint CanvasArray()
        {
            uint array;
            gl.GenVertexArrays(1, &array);
            gl.BindVertexArray(array);
            var zeros = stackalloc byte[4 * 4 * 4];
            ReadOnlySpan<(int Size, int Type, byte IsNormalised)> attributes = [(3, Float, 0), (2, Float, 0), (3, Float, 0), (4, UnsignedByte, 1)];
            for (var i = 0; i < attributes.Length; i++)
            {
                Buffer(ArrayBuffer, zeros, 64);
                gl.VertexAttribPointer((uint)i, attributes[i].Size, attributes[i].Type, attributes[i].IsNormalised, 0, null);
                gl.EnableVertexAttribArray((uint)i);
            }

            uint* indices = stackalloc uint[] { 0, 1, 2, 0, 2, 3 };
            Buffer(ElementArrayBuffer, indices, 6 * sizeof(uint));
            gl.BindVertexArray(0);
            return array;
        }

        // As the mesh painter uploads a mesh: one buffer of vertices, and the instances' placements and tints beside it.
        private uint MeshArray()
        {
            uint array;
            gl.GenVertexArrays(1, &array);
            gl.BindVertexArray(array);
            var vertices = stackalloc Vertex[4];
            Buffer(ArrayBuffer, vertices, 4 * sizeof(Vertex));
            for (int i = 0, offset = 0; i < MeshPainter.AttributeSizes.Length; offset += MeshPainter.AttributeSizes[i++] * sizeof(float))
            {
                gl.VertexAttribPointer((uint)i, MeshPainter.AttributeSizes[i], Float, 0, sizeof(Vertex), (void*)offset);
                gl.EnableVertexAttribArray((uint)i);
            }

            var instance = stackalloc Vector4[5];
            Buffer(ArrayBuffer, instance, 5 * sizeof(Vector4));
            for (var i = 0; i < 5; i++)
            {
                var attribute = (uint)(MeshPainter.FirstInstanceAttribute + i);
                gl.VertexAttribPointer(attribute, 4, Float, 0, 5 * sizeof(Vector4), (void*)(i * sizeof(Vector4)));
                gl.EnableVertexAttribArray(attribute);
                gl.VertexAttribDivisor(attribute, 1);
            }

            ushort* indices = stackalloc ushort[] { 0, 1, 2, 0, 2, 3 };
            Buffer(ElementArrayBuffer, indices, 6 * sizeof(ushort));
            gl.BindVertexArray(0);
            return array;
        }

        private uint Buffer(int kind, void* data, int bytes)
        {
            uint buffer;
            gl.GenBuffers(1, &buffer);
            gl.BindBuffer(kind, buffer);
            gl.BufferData(kind, bytes, data, DynamicDraw);
            return buffer;
        }

        private void SetBlend(Blend blend)
        {
            if (blend == Blend.Off)
            {
                gl.Disable(Blending);
                return;
            }

            gl.Enable(Blending);
            gl.BlendEquation(FuncAdd);
            gl.BlendFunc(One, OneMinusSrcAlpha);
        }

        private void BindTarget(Target target)
        {
            if (target == Target.Window)
            {
                gl.BindFramebuffer(Framebuffer, 0);
                gl.Viewport(0, 0, 1, 1);
                return;
            }

            if (!_targets.TryGetValue(target, out var framebuffer))
            {
                gl.GenFramebuffers(1, &framebuffer);
                gl.BindFramebuffer(Framebuffer, framebuffer);
                var texture = Texture(3, 3, target == Target.Grey);
                gl.FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2D, texture, 0);
                if (target == Target.ColourDepth)
                {
                    uint depth;
                    gl.GenRenderbuffers(1, &depth);
                    gl.BindRenderbuffer(Renderbuffer, depth);
                    gl.RenderbufferStorage(Renderbuffer, RenderTarget.DepthFormat, 3, 3);
                    gl.FramebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, depth);
                }

                _targets[target] = framebuffer;
            }

            gl.BindFramebuffer(Framebuffer, framebuffer);
            gl.Viewport(0, 0, 3, 3);
        }

        private uint TextureOf(int kind, bool isGrey)
        {
            if (_textures.TryGetValue((kind, isGrey), out var texture)) return texture;

            var (width, height) = TextureKind.SmallestOf(kind);
            return _textures[(kind, isGrey)] = Texture(width, height, isGrey);
        }

        // Filtered and clamped as every picture and target is; a grey one reads as grey, as the library swizzles it.
        private uint Texture(int width, int height, bool isGrey)
        {
            uint texture;
            gl.GenTextures(1, &texture);
            gl.BindTexture(Texture2D, texture);
            var texels = stackalloc uint[width * height];
            gl.TexImage2D(Texture2D, 0, isGrey ? R8 : Rgba8, width, height, 0, isGrey ? Red : Rgba, UnsignedByte, texels);
            if (isGrey)
            {
                int* swizzle = stackalloc int[] { Red, Red, Red, One };
                gl.TexParameteriv(Texture2D, SwizzleRgba, swizzle);
            }

            foreach (var (name, value) in (ReadOnlySpan<(int, int)>)[(MagFilter, Linear), (MinFilter, Linear), (WrapS, ClampToEdge), (WrapT, ClampToEdge)])
                gl.TexParameteri(Texture2D, name, value);
            gl.BindTexture(Texture2D, 0);
            return texture;
        }

        private uint Link(string vertex, string fragment)
        {
            var program = gl.CreateProgram();
            gl.AttachShader(program, Compile(0x8B31, vertex));
            gl.AttachShader(program, Compile(0x8B30, fragment));
            // Where the window's library puts its attributes, for the programs that do not place their own.
            foreach (var (name, location) in s_attributes)
            {
                fixed (byte* text = Terminated(name)) gl.BindAttribLocation(program, location, text);
            }

            gl.LinkProgram(program);
            return program;
        }

        private uint Compile(int stage, string text)
        {
            var shader = gl.CreateShader(stage);
            fixed (byte* bytes = Terminated(text))
            {
                var pointer = bytes;
                gl.ShaderSource(shader, 1, &pointer, null);
            }

            gl.CompileShader(shader);
            return shader;
        }

        private static byte[] Terminated(string text) => [.. System.Text.Encoding.UTF8.GetBytes(text), 0];
    }
}
