/*
 * Holds the numbers and function addresses through which GraphicsCard calls GL. The constructor
 * resolves each address with the caller's look-up, and the fields are then called directly as
 * unmanaged function pointers, with no wrapper that checks arguments or errors. A missing function
 * stops construction, save for the three fence functions, which are set together or left null.
 * GraphicsCard builds this before it makes any GL object, so a failure here leaves none behind.
 */
namespace Ruvo.Engine;

/// <summary>The few GL functions the card draws with, looked up once by name.</summary>
internal sealed unsafe class Gl
{
    public const uint Texture2DArray = 0x8C1A, ArrayBuffer = 0x8892, StreamDraw = 0x88E0;
    public const uint Blend = 0x0BE2, ScissorTest = 0x0C11, StencilTest = 0x0B90, DepthTest = 0x0B71, CullFace = 0x0B44;
    /// <summary>
    /// Colours are premultiplied, so the source is taken at One. White at half cover, 0.5 in each
    /// channel, over a backdrop of 0.4 gives 0.5 + 0.4 * 0.5 = 0.7; with One on both sides it adds
    /// up to 0.9.
    /// </summary>
    public const uint One = 1, OneMinusSrcAlpha = 0x0303;
    public const uint Float = 0x1406, UnsignedByte = 0x1401, Triangles = 4, ColorBufferBit = 0x4000;
    public const uint Rgba = 0x1908, Bgra = 0x80E1, Rgba8 = 0x8058;
    public const uint VertexShader = 0x8B31, FragmentShader = 0x8B30, CompileStatus = 0x8B81, LinkStatus = 0x8B82;
    public const uint MinFilter = 0x2801, MagFilter = 0x2800, WrapS = 0x2802, WrapT = 0x2803, Linear = 0x2601, ClampToEdge = 0x812F;
    /// <summary>
    /// A pixel's stencil value counts the shapes around it. Marking at depth 0 passes where the
    /// value is Equal to 0, and Incr makes it 1; drawing at depth 1 then shows only where it is 1,
    /// and Decr takes it back to 0 when the shape closes.
    /// </summary>
    public const uint StencilBufferBit = 0x0400, Always = 0x0207, Equal = 0x0202, Keep = 0x1E00, Incr = 0x1E02, Decr = 0x1E03;
    /// <summary>
    /// UnpackRowLength is in pixels, not bytes, and 0 means rows as long as the image is wide.
    /// Upload sets it back to 0, since Share sends tightly packed rows without setting it.
    /// </summary>
    public const uint UnpackAlignment = 0x0CF5, UnpackRowLength = 0x0CF2, PackAlignment = 0x0D05, Texture0 = 0x84C0;
    public const uint SyncGpuCommandsComplete = 0x9117, TimeoutExpired = 0x911B;

    public readonly delegate* unmanaged<uint, uint> CreateShader;
    /// <summary>
    /// The last argument gives the text's length in bytes, so the source needs no closing zero,
    /// unlike the names given to BindAttribLocation and GetUniformLocation.
    /// </summary>
    public readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource;
    public readonly delegate* unmanaged<uint, void> CompileShader;
    public readonly delegate* unmanaged<uint, uint, int*, void> GetShaderiv;
    public readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog;
    /// <summary>
    /// A shader still attached to a program is only marked for deletion, so Link can delete both
    /// right after linking.
    /// </summary>
    public readonly delegate* unmanaged<uint, void> DeleteShader;
    public readonly delegate* unmanaged<uint> CreateProgram;
    public readonly delegate* unmanaged<uint, uint, void> AttachShader;
    /// <summary>
    /// Takes effect at the next LinkProgram, so it has to come before it. A name the program lacks
    /// does no harm, which lets both programs share one list of attributes.
    /// </summary>
    public readonly delegate* unmanaged<uint, uint, byte*, void> BindAttribLocation;
    public readonly delegate* unmanaged<uint, void> LinkProgram;
    public readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv;
    public readonly delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog;
    public readonly delegate* unmanaged<uint, void> UseProgram;
    public readonly delegate* unmanaged<uint, void> DeleteProgram;
    public readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation;
    /// <summary>
    /// Uniforms go to the program in use and stay with it, so UseProgram comes first and each
    /// program is given its own clip scale.
    /// </summary>
    public readonly delegate* unmanaged<int, float, float, void> Uniform2f;
    public readonly delegate* unmanaged<int, int, void> Uniform1i;
    public readonly delegate* unmanaged<int, uint*, void> GenVertexArrays;
    public readonly delegate* unmanaged<uint, void> BindVertexArray;
    public readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays;
    public readonly delegate* unmanaged<int, uint*, void> GenBuffers;
    public readonly delegate* unmanaged<uint, uint, void> BindBuffer;
    public readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData;
    public readonly delegate* unmanaged<int, uint*, void> DeleteBuffers;
    public readonly delegate* unmanaged<uint, void> EnableVertexAttribArray;
    /// <summary>
    /// Records the buffer bound to ArrayBuffer in the bound vertex array, so both have to be bound
    /// before the call. The byte says whether to normalise: with 1, a colour byte of 255 reaches
    /// the shader as 1.0. The nint is an offset into the buffer, not an address.
    /// </summary>
    public readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer;
    public readonly delegate* unmanaged<int, uint*, void> GenTextures;
    public readonly delegate* unmanaged<uint, uint, void> BindTexture;
    public readonly delegate* unmanaged<uint, uint, int, void> TexParameteri;
    /// <summary>
    /// Null pixels make the storage without filling it, as AddPage does for the shared pages.
    /// </summary>
    public readonly delegate* unmanaged<uint, int, int, int, int, int, int, uint, uint, void*, void> TexImage3D;
    /// <summary>
    /// Three offsets come before three sizes. In an array texture the third is the layer, so Share
    /// passes the page and a depth of 1.
    /// </summary>
    public readonly delegate* unmanaged<uint, int, int, int, int, int, int, int, uint, uint, void*, void> TexSubImage3D;
    public readonly delegate* unmanaged<int, uint*, void> DeleteTextures;
    public readonly delegate* unmanaged<uint, int, void> PixelStorei;
    public readonly delegate* unmanaged<uint, void> ActiveTexture;
    public readonly delegate* unmanaged<uint, void> Enable;
    public readonly delegate* unmanaged<uint, void> Disable;
    public readonly delegate* unmanaged<uint, uint, void> BlendFunc;
    public readonly delegate* unmanaged<int, int, int, int, void> Viewport;
    public readonly delegate* unmanaged<float, float, float, float, void> ClearColor;
    public readonly delegate* unmanaged<uint, void> Clear;
    /// <summary>
    /// The two ints are the first vertex and the number of vertices, not triangles: one quad is 6.
    /// </summary>
    public readonly delegate* unmanaged<uint, int, int, void> DrawArrays;
    public readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels;
    /// <summary>
    /// Has to follow FenceSync, for ClientWaitSync is called without the flag that flushes, and a
    /// fence still queued might not be reached.
    /// </summary>
    public readonly delegate* unmanaged<void> Flush;
    public readonly delegate* unmanaged<uint, int, uint, void> StencilFunc;
    public readonly delegate* unmanaged<uint, uint, uint, void> StencilOp;
    /// <summary>
    /// Four zeros while a shape is marked or unmarked, so that only the stencil changes. Clear
    /// heeds this mask too, so Flush ends by setting it back to ones before the next Begin.
    /// </summary>
    public readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMask;
    public readonly delegate* unmanaged<int, void> ClearStencil;
    public readonly delegate* unmanaged<int, float, void> Uniform1f;

    // Fences are optional: without them the frame is taken to be done once it is handed over.
    public readonly delegate* unmanaged<uint, uint, nint> FenceSync;
    /// <summary>
    /// The wait is in nanoseconds: 1 ms is 10,000 ticks, and times 100 that is 1,000,000. Zero asks
    /// without waiting.
    /// </summary>
    public readonly delegate* unmanaged<nint, uint, ulong, uint> ClientWaitSync;
    public readonly delegate* unmanaged<nint, void> DeleteSync;

    /// <exception cref="InvalidOperationException">The driver lacks one of them.</exception>
    public Gl(Func<string, nint> lookUp)
    {
        nint Find(string name) => lookUp(name) is var address and not 0
            ? address
            : throw new InvalidOperationException($"This GL has no {name}.");

        // The compiler holds each cast to its field's type, but nothing checks either against the
        // name: a wrong signature still compiles and passes garbled arguments.
        CreateShader = (delegate* unmanaged<uint, uint>)Find("glCreateShader");
        ShaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)Find("glShaderSource");
        CompileShader = (delegate* unmanaged<uint, void>)Find("glCompileShader");
        GetShaderiv = (delegate* unmanaged<uint, uint, int*, void>)Find("glGetShaderiv");
        GetShaderInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)Find("glGetShaderInfoLog");
        DeleteShader = (delegate* unmanaged<uint, void>)Find("glDeleteShader");
        CreateProgram = (delegate* unmanaged<uint>)Find("glCreateProgram");
        AttachShader = (delegate* unmanaged<uint, uint, void>)Find("glAttachShader");
        BindAttribLocation = (delegate* unmanaged<uint, uint, byte*, void>)Find("glBindAttribLocation");
        LinkProgram = (delegate* unmanaged<uint, void>)Find("glLinkProgram");
        GetProgramiv = (delegate* unmanaged<uint, uint, int*, void>)Find("glGetProgramiv");
        GetProgramInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)Find("glGetProgramInfoLog");
        UseProgram = (delegate* unmanaged<uint, void>)Find("glUseProgram");
        DeleteProgram = (delegate* unmanaged<uint, void>)Find("glDeleteProgram");
        GetUniformLocation = (delegate* unmanaged<uint, byte*, int>)Find("glGetUniformLocation");
        Uniform2f = (delegate* unmanaged<int, float, float, void>)Find("glUniform2f");
        Uniform1i = (delegate* unmanaged<int, int, void>)Find("glUniform1i");
        GenVertexArrays = (delegate* unmanaged<int, uint*, void>)Find("glGenVertexArrays");
        BindVertexArray = (delegate* unmanaged<uint, void>)Find("glBindVertexArray");
        DeleteVertexArrays = (delegate* unmanaged<int, uint*, void>)Find("glDeleteVertexArrays");
        GenBuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenBuffers");
        BindBuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindBuffer");
        BufferData = (delegate* unmanaged<uint, nint, void*, uint, void>)Find("glBufferData");
        DeleteBuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteBuffers");
        EnableVertexAttribArray = (delegate* unmanaged<uint, void>)Find("glEnableVertexAttribArray");
        VertexAttribPointer = (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find("glVertexAttribPointer");
        GenTextures = (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
        BindTexture = (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");
        TexParameteri = (delegate* unmanaged<uint, uint, int, void>)Find("glTexParameteri");
        TexImage3D = (delegate* unmanaged<uint, int, int, int, int, int, int, uint, uint, void*, void>)Find("glTexImage3D");
        TexSubImage3D = (delegate* unmanaged<uint, int, int, int, int, int, int, int, uint, uint, void*, void>)Find("glTexSubImage3D");
        DeleteTextures = (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures");
        PixelStorei = (delegate* unmanaged<uint, int, void>)Find("glPixelStorei");
        ActiveTexture = (delegate* unmanaged<uint, void>)Find("glActiveTexture");
        Enable = (delegate* unmanaged<uint, void>)Find("glEnable");
        Disable = (delegate* unmanaged<uint, void>)Find("glDisable");
        BlendFunc = (delegate* unmanaged<uint, uint, void>)Find("glBlendFunc");
        Viewport = (delegate* unmanaged<int, int, int, int, void>)Find("glViewport");
        ClearColor = (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
        Clear = (delegate* unmanaged<uint, void>)Find("glClear");
        DrawArrays = (delegate* unmanaged<uint, int, int, void>)Find("glDrawArrays");
        ReadPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find("glReadPixels");
        Flush = (delegate* unmanaged<void>)Find("glFlush");
        StencilFunc = (delegate* unmanaged<uint, int, uint, void>)Find("glStencilFunc");
        StencilOp = (delegate* unmanaged<uint, uint, uint, void>)Find("glStencilOp");
        ColorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)Find("glColorMask");
        ClearStencil = (delegate* unmanaged<int, void>)Find("glClearStencil");
        Uniform1f = (delegate* unmanaged<int, float, void>)Find("glUniform1f");

        // Looked up without Find, so that a zero here does not throw.
        var (fenceSync, clientWaitSync, deleteSync) = (lookUp("glFenceSync"), lookUp("glClientWaitSync"), lookUp("glDeleteSync"));
        // GraphicsCard tests only FenceSync before it makes a fence, then calls the other two
        // unchecked, so one missing function has to leave all three null.
        if (fenceSync != 0 && clientWaitSync != 0 && deleteSync != 0)
        {
            FenceSync = (delegate* unmanaged<uint, uint, nint>)fenceSync;
            ClientWaitSync = (delegate* unmanaged<nint, uint, ulong, uint>)clientWaitSync;
            DeleteSync = (delegate* unmanaged<nint, void>)deleteSync;
        }
    }
}
