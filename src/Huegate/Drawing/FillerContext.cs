/*
 * Opens a second OpenGL 3.3 core context through GLX, apart from the window's, and holds the table
 * of OpenGL functions used to draw in it. The window's configuration id is read by CurrentConfig
 * on the thread where its context is current, and handed to TryMake on the thread that is to own
 * the new one. TryMake opens the display, picks a configuration, creates the context and its pixel
 * buffer and makes them current, undoing what it has made and returning null if a step fails. The
 * constructor then fills the table, which needs the context to be current already.
 */
using System.Runtime.InteropServices;

namespace Huegate.Drawing;

/// <summary>
/// An OpenGL context of its own, on a connection of its own to the X display, current on the thread that made it,
/// with a pixel buffer of the window's kind as its window: of the same version and profile as the window's, since a
/// compiled state depends on how the context treats it.
/// </summary>
internal sealed unsafe class FillerContext : IDisposable
{
    /// <summary>
    /// Ends each attribute list: GLX reads name and value pairs until it meets this.
    /// </summary>
    private const int None = 0;
    /// <summary>
    /// In the lists names and values alternate: PbufferBit is a value for DrawableType, RgbaBit one
    /// for RenderType.
    /// </summary>
    private const int DrawableType = 0x8010;
    private const int PbufferBit = 0x0004;
    private const int RenderType = 0x8011;
    private const int RgbaBit = 0x0001;
    private const int RedSize = 8;
    private const int GreenSize = 9;
    private const int BlueSize = 10;
    private const int AlphaSize = 11;
    private const int DepthSize = 12;
    private const int StencilSize = 13;
    private const int PbufferWidth = 0x8041;
    private const int PbufferHeight = 0x8040;
    /// <summary>
    /// These names go to glXCreateContextAttribsARB rather than to the choice of a configuration;
    /// CoreProfile is the value given for ProfileMask.
    /// </summary>
    private const int MajorVersion = 0x2091;
    private const int MinorVersion = 0x2092;
    private const int ProfileMask = 0x9126;
    private const int CoreProfile = 0x0001;
    /// <summary>
    /// Serves both ways: CurrentConfig queries the window's context for it, and TryMake chooses by
    /// it.
    /// </summary>
    private const int FbConfigId = 0x8013;

    /// <summary>
    /// Owned from construction on: Dispose destroys the buffer and the context, then closes the
    /// display they belong to.
    /// </summary>
    private readonly nint _display;
    private readonly nint _context;
    private readonly nint _buffer;

    /// <summary>
    /// Private, since the handles must come from TryMake with the context already current on the
    /// calling thread.
    /// </summary>
    private FillerContext(nint display, nint context, nint buffer)
    {
        (_display, _context, _buffer) = (display, context, buffer);
        Gl = new Gl(Glx.ProcAddress);
    }

    /// <summary>
    /// Its calls act on whichever context is current on the calling thread, so they reach this one
    /// only from the thread that made it.
    /// </summary>
    public Gl Gl { get; }

    /// <summary>What draws the states into this context, with the targets and textures it made.</summary>
    public ShaderFiller.StateDrawer? Drawer { get; set; }

    /// <summary>The configuration of the context current on this thread, the window's, to make another of.</summary>
    public static int CurrentConfig()
    {
        // Either is 0 where the thread has no context current; the query is then skipped and the
        // result is 0, which TryMake takes as no configuration given.
        var (display, context) = (Glx.CurrentDisplay(), Glx.CurrentContext());
        int id;
        // glXQueryContext returns 0 for success, so any other value is a failure and also gives 0.
        return display == 0 || context == 0 || QueryContext(display, context, FbConfigId, &id) != 0 ? 0 : id;
    }

    /// <summary>Makes a context of the configuration, or of the window's usual one where none is given.</summary>
    public static FillerContext? TryMake(int config)
    {
        // Turns on Xlib's locking, before the display is opened so that the new connection has its
        // locks.
        XInitThreads();
        // A null name opens the display named by the DISPLAY environment variable.
        var display = XOpenDisplay(0);
        if (display == 0) return null;

        // The sizes are minimums: at least 8 bits for each colour channel, alpha and stencil, and
        // 24 for depth, on a configuration that can draw to a pixel buffer.
        int* attributes = stackalloc int[]
        {
            DrawableType, PbufferBit, RenderType, RgbaBit, RedSize, 8, GreenSize, 8, BlueSize, 8, AlphaSize, 8, DepthSize, 24,
            StencilSize, 8, None,
        };
        // An id matches one configuration at most, so no other attribute is needed beside it.
        int* byId = stackalloc int[] { FbConfigId, config, None };
        int count;
        var configs = ChooseFBConfig(display, Glx.DefaultScreen(display), config != 0 ? byId : attributes, &count);
        // An extension's function, looked up at run time; a null address is handled below as a
        // failure.
        var createContext = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)Glx.ProcAddress("glXCreateContextAttribsARB");
        if (configs == null || count == 0 || createContext == null)
        {
            // GLX allocated the array, so it is freed even when it came back with no entries.
            if (configs != null) Glx.Free(configs);
            XCloseDisplay(display);
            return null;
        }

        // The handle is copied out before the array is freed; freeing the array leaves the
        // configuration itself valid.
        var chosen = configs[0];
        Glx.Free(configs);
        int* version = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfile, None };
        // The 0 means no context to share with: programs, textures and buffers made here are
        // unknown to the window's context, and its own are unknown here. The 1 asks for direct
        // rendering.
        var context = createContext(display, chosen, 0, 1, version);
        // One pixel by one: the buffer is there to be the drawable the context is made current
        // with.
        int* size = stackalloc int[] { PbufferWidth, 1, PbufferHeight, 1, None };
        // Left 0 when there is no context, so the test of the buffer below covers both failures.
        var buffer = context == 0 ? 0 : CreatePbuffer(display, chosen, size);
        if (buffer == 0 || MakeContextCurrent(display, buffer, buffer, context) == 0)
        {
            // Only what was made is undone: with a context but no buffer, the context is destroyed
            // and the display closed.
            if (buffer != 0) DestroyPbuffer(display, buffer);
            if (context != 0) DestroyContext(display, context);
            XCloseDisplay(display);
            return null;
        }

        return new FillerContext(display, context, buffer);
    }

    /// <summary>
    /// Call it on the thread that made the context, as the first step releases only the calling
    /// thread's.
    /// </summary>
    public void Dispose()
    {
        // Released first, because GLX puts off destroying a context while it is current.
        MakeContextCurrent(_display, 0, 0, 0);
        DestroyPbuffer(_display, _buffer);
        DestroyContext(_display, _context);
        XCloseDisplay(_display);
    }

    private const string X11 = "libX11.so.6";
    private const string OpenGl = "libGL.so.1";

    [DllImport(X11)]
    private static extern int XInitThreads();

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    /// <summary>
    /// Returns an array of configuration handles, its length written to count, or null where none
    /// matches.
    /// </summary>
    [DllImport(OpenGl, EntryPoint = "glXChooseFBConfig")]
    private static extern nint* ChooseFBConfig(nint display, int screen, int* attributes, int* count);

    [DllImport(OpenGl, EntryPoint = "glXCreatePbuffer")]
    private static extern nint CreatePbuffer(nint display, nint config, int* attributes);

    [DllImport(OpenGl, EntryPoint = "glXDestroyPbuffer")]
    private static extern void DestroyPbuffer(nint display, nint buffer);

    [DllImport(OpenGl, EntryPoint = "glXDestroyContext")]
    private static extern void DestroyContext(nint display, nint context);

    /// <summary>
    /// Returns 0 on success, the opposite of glXMakeContextCurrent below, which returns 0 on
    /// failure.
    /// </summary>
    [DllImport(OpenGl, EntryPoint = "glXQueryContext")]
    private static extern int QueryContext(nint display, nint context, int attribute, int* value);

    [DllImport(OpenGl, EntryPoint = "glXMakeContextCurrent")]
    private static extern int MakeContextCurrent(nint display, nint draw, nint read, nint context);
}

/// <summary>The OpenGL calls the filler makes, looked up once for the context that is current.</summary>
internal sealed unsafe class Gl(Func<string, nint> find)
{
    /// <summary>
    /// Nothing checks these signatures against the driver's, so each must match the C one: enums
    /// pass as int, booleans as byte, object names as uint. The initialisers run in order as the
    /// object is built, and the first missing function stops it.
    /// </summary>
    public readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Find(find, "glEnable");
    public readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Find(find, "glDisable");
    public readonly delegate* unmanaged<int, void> DepthFunc = (delegate* unmanaged<int, void>)Find(find, "glDepthFunc");
    public readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Find(find, "glDepthMask");
    public readonly delegate* unmanaged<int, void> CullFace = (delegate* unmanaged<int, void>)Find(find, "glCullFace");
    public readonly delegate* unmanaged<int, int, int, int, void> Scissor = (delegate* unmanaged<int, int, int, int, void>)Find(find, "glScissor");
    public readonly delegate* unmanaged<int, int, int, int, void> Viewport = (delegate* unmanaged<int, int, int, int, void>)Find(find, "glViewport");
    public readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find(find, "glClear");
    /// <summary>
    /// Returns only once the commands given before it have been carried out.
    /// </summary>
    public readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find(find, "glFinish");
    public readonly delegate* unmanaged<int, void> BlendEquation = (delegate* unmanaged<int, void>)Find(find, "glBlendEquation");
    public readonly delegate* unmanaged<int, int, void> BlendFunc = (delegate* unmanaged<int, int, void>)Find(find, "glBlendFunc");
    /// <summary>
    /// A core profile has no default vertex array, so one must be bound before attributes are set
    /// up or anything is drawn.
    /// </summary>
    public readonly delegate* unmanaged<int, uint*, void> GenVertexArrays = (delegate* unmanaged<int, uint*, void>)Find(find, "glGenVertexArrays");
    public readonly delegate* unmanaged<uint, void> BindVertexArray = (delegate* unmanaged<uint, void>)Find(find, "glBindVertexArray");
    public readonly delegate* unmanaged<int, uint*, void> GenBuffers = (delegate* unmanaged<int, uint*, void>)Find(find, "glGenBuffers");
    public readonly delegate* unmanaged<int, uint, void> BindBuffer = (delegate* unmanaged<int, uint, void>)Find(find, "glBindBuffer");
    /// <summary>
    /// The size is pointer-wide, as in C; null data reserves the room without filling it.
    /// </summary>
    public readonly delegate* unmanaged<int, nint, void*, int, void> BufferData = (delegate* unmanaged<int, nint, void*, int, void>)Find(find, "glBufferData");
    /// <summary>
    /// With a buffer bound, the last argument is a byte offset into it, not an address.
    /// </summary>
    public readonly delegate* unmanaged<uint, int, int, byte, int, void*, void> VertexAttribPointer = (delegate* unmanaged<uint, int, int, byte, int, void*, void>)Find(find, "glVertexAttribPointer");
    public readonly delegate* unmanaged<uint, void> EnableVertexAttribArray = (delegate* unmanaged<uint, void>)Find(find, "glEnableVertexAttribArray");
    /// <summary>
    /// A divisor of 0 steps the attribute with each vertex, 1 with each instance.
    /// </summary>
    public readonly delegate* unmanaged<uint, uint, void> VertexAttribDivisor = (delegate* unmanaged<uint, uint, void>)Find(find, "glVertexAttribDivisor");
    public readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<int, uint*, void>)Find(find, "glGenTextures");
    public readonly delegate* unmanaged<int, uint, void> BindTexture = (delegate* unmanaged<int, uint, void>)Find(find, "glBindTexture");
    public readonly delegate* unmanaged<int, void> ActiveTexture = (delegate* unmanaged<int, void>)Find(find, "glActiveTexture");
    public readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find(find, "glTexImage2D");
    public readonly delegate* unmanaged<int, int, int, void> TexParameteri = (delegate* unmanaged<int, int, int, void>)Find(find, "glTexParameteri");
    public readonly delegate* unmanaged<int, int, int*, void> TexParameteriv = (delegate* unmanaged<int, int, int*, void>)Find(find, "glTexParameteriv");
    public readonly delegate* unmanaged<int, uint*, void> GenSamplers = (delegate* unmanaged<int, uint*, void>)Find(find, "glGenSamplers");
    public readonly delegate* unmanaged<uint, int, int, void> SamplerParameteri = (delegate* unmanaged<uint, int, int, void>)Find(find, "glSamplerParameteri");
    /// <summary>
    /// Takes the unit's plain number, from 0, where glActiveTexture takes the enum GL_TEXTURE0 plus
    /// that number. A bound sampler's settings override the texture's own.
    /// </summary>
    public readonly delegate* unmanaged<uint, uint, void> BindSampler = (delegate* unmanaged<uint, uint, void>)Find(find, "glBindSampler");
    public readonly delegate* unmanaged<int, uint*, void> GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Find(find, "glGenFramebuffers");
    public readonly delegate* unmanaged<int, uint, void> BindFramebuffer = (delegate* unmanaged<int, uint, void>)Find(find, "glBindFramebuffer");
    public readonly delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D = (delegate* unmanaged<int, int, int, uint, int, void>)Find(find, "glFramebufferTexture2D");
    public readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find(find, "glGenRenderbuffers");
    public readonly delegate* unmanaged<int, uint, void> BindRenderbuffer = (delegate* unmanaged<int, uint, void>)Find(find, "glBindRenderbuffer");
    public readonly delegate* unmanaged<int, int, int, int, void> RenderbufferStorage = (delegate* unmanaged<int, int, int, int, void>)Find(find, "glRenderbufferStorage");
    public readonly delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)Find(find, "glFramebufferRenderbuffer");
    public readonly delegate* unmanaged<int, uint> CreateShader = (delegate* unmanaged<int, uint>)Find(find, "glCreateShader");
    /// <summary>
    /// Takes an array of strings and their lengths; null lengths mean that each string ends in a
    /// zero byte.
    /// </summary>
    public readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)Find(find, "glShaderSource");
    public readonly delegate* unmanaged<uint, void> CompileShader = (delegate* unmanaged<uint, void>)Find(find, "glCompileShader");
    public readonly delegate* unmanaged<uint> CreateProgram = (delegate* unmanaged<uint>)Find(find, "glCreateProgram");
    public readonly delegate* unmanaged<uint, uint, void> AttachShader = (delegate* unmanaged<uint, uint, void>)Find(find, "glAttachShader");
    /// <summary>
    /// Takes effect at the next link, so it must come before glLinkProgram.
    /// </summary>
    public readonly delegate* unmanaged<uint, uint, byte*, void> BindAttribLocation = (delegate* unmanaged<uint, uint, byte*, void>)Find(find, "glBindAttribLocation");
    public readonly delegate* unmanaged<uint, void> LinkProgram = (delegate* unmanaged<uint, void>)Find(find, "glLinkProgram");
    /// <summary>
    /// Gives -1 for a name the linked program does not use, which glUniform1i then ignores.
    /// </summary>
    public readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation = (delegate* unmanaged<uint, byte*, int>)Find(find, "glGetUniformLocation");
    public readonly delegate* unmanaged<int, int, void> Uniform1i = (delegate* unmanaged<int, int, void>)Find(find, "glUniform1i");
    public readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)Find(find, "glUseProgram");
    public readonly delegate* unmanaged<uint, void> DeleteProgram = (delegate* unmanaged<uint, void>)Find(find, "glDeleteProgram");
    /// <summary>
    /// With an element buffer bound, the last argument is a byte offset into its indices.
    /// </summary>
    public readonly delegate* unmanaged<int, int, int, void*, void> DrawElements = (delegate* unmanaged<int, int, int, void*, void>)Find(find, "glDrawElements");
    public readonly delegate* unmanaged<int, int, int, void*, int, void> DrawElementsInstanced = (delegate* unmanaged<int, int, int, void*, int, void>)Find(find, "glDrawElementsInstanced");

    /// <summary>
    /// Turns a zero address into an exception naming the function, so that no null pointer is left
    /// in the table to be called later.
    /// </summary>
    private static nint Find(Func<string, nint> find, string name) =>
        find(name) is var address and not 0 ? address : throw new EntryPointNotFoundException(name);
}
