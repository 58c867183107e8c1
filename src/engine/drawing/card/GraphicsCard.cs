using System.Buffers;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>
/// Draws a frame's sprites on the graphics card in a few batched calls, through a GL context that is current on this thread
/// and that nothing else draws with. Sprites' pixels go over once, and stay until their raster is let go.
/// </summary>
public sealed unsafe class GraphicsCard : IImageStore, IDisposable
{
    private const int NoCorners = -1;

    // Rasters up to this size share the pages of one texture, so that a frame's sprites and text need few calls. Larger ones
    // would save a few calls more, but a page's pixels stay in memory once written, and large rasters come and go.
    private const int PageSize = 1024, Pages = 8, SharedWidth = 512, SharedHeight = 256;

    // What a run draws from when it is the shared pages, whichever texture holds them at the time.
    private const uint SharedPages = uint.MaxValue;

    private const string VertexStage = """
        #version 130
        uniform vec2 uToClip;
        in vec2 aPosition;
        in vec3 aUv;
        in vec4 aColor;
        in vec4 aWindow;
        in vec2 aRounding;
        out vec2 vPosition;
        out vec3 vUv;
        out vec4 vColor;
        flat out vec4 vWindow;
        flat out vec2 vRounding;
        void main() {
            vPosition = aPosition;
            vUv = aUv;
            vColor = aColor;
            vWindow = aWindow;
            vRounding = aRounding;
            gl_Position = vec4(aPosition.x * uToClip.x - 1.0, 1.0 - aPosition.y * uToClip.y, 0.0, 1.0);
        }
        """;

    // The window is a rectangle of device pixels with round corners, smoothed over a pixel; a radius below zero means none.
    private const string FragmentStage = """
        #version 130
        uniform sampler2DArray uPixels;
        uniform float uCutsOut;
        in vec2 vPosition;
        in vec3 vUv;
        in vec4 vColor;
        flat in vec4 vWindow;
        flat in vec2 vRounding;
        out vec4 fragColor;
        const vec3 luma = vec3(0.299, 0.587, 0.114);
        void main() {
            vec4 color = texture(uPixels, vUv) * vColor;
            if (color.a < uCutsOut)
                discard;
            if (vRounding.y > 0.5)
                color.rgb = vec3(dot(color.rgb, luma));
            float radius = vRounding.x;
            if (radius >= 0.0) {
                vec2 extent = (vWindow.zw - vWindow.xy) * 0.5;
                vec2 q = abs(vPosition - (vWindow.xy + extent)) - extent + radius;
                float outside = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
                color *= clamp(0.5 - outside, 0.0, 1.0);
            }
            fragColor = color;
        }
        """;

    // Most of a frame is sprites that are neither greyed nor in a round window, and this much is all they need. Their
    // vertices are slimmer too, which spares software GL work for every triangle.
    private const string PlainVertexStage = """
        #version 130
        uniform vec2 uToClip;
        in vec2 aPosition;
        in vec3 aUv;
        in vec4 aColor;
        out vec3 vUv;
        out vec4 vColor;
        void main() {
            vUv = aUv;
            vColor = aColor;
            gl_Position = vec4(aPosition.x * uToClip.x - 1.0, 1.0 - aPosition.y * uToClip.y, 0.0, 1.0);
        }
        """;

    private const string PlainFragmentStage = """
        #version 130
        uniform sampler2DArray uPixels;
        in vec3 vUv;
        in vec4 vColor;
        out vec4 fragColor;
        void main() {
            fragColor = texture(uPixels, vUv) * vColor;
        }
        """;

    private static readonly string[] Attributes = ["aPosition", "aUv", "aColor", "aWindow", "aRounding"];

    private readonly Gl _gl;
    private readonly uint _program, _plainProgram, _vertexArray, _buffer, _plainVertexArray, _plainBuffer;
    private readonly int _toClip, _plainToClip, _cutsOut;
    private readonly Dictionary<Raster, Placed> _textures = [];
    private readonly List<Shelves> _pages = [];
    private readonly Placed _white;
    private readonly ConcurrentQueue<Raster> _released = new();
    private readonly Action<Raster> _release;
    private readonly List<Placed> _forgotten = [];
    private readonly HashSet<uint> _keptTextures = [];
    private uint _pagesTexture;
    private bool _isDisposed;
    private readonly List<Run> _runs = [];
    private readonly List<Window> _windows = [];
    private CardVertex[] _vertices = new CardVertex[6 * 1024];
    private PlainVertex[] _plainVertices = new PlainVertex[6 * 1024];
    private int _vertexCount;
    private Stencil _stencil;
    private int _width, _height;
    private nint _fence;

    /// <param name="lookUp">The address of a GL function by name, or 0.</param>
    /// <exception cref="InvalidOperationException">This GL lacks what the card needs.</exception>
    public GraphicsCard(Func<string, nint> lookUp)
    {
        _gl = new Gl(lookUp);
        _release = _released.Enqueue;
        (_program, _toClip) = Link(VertexStage, FragmentStage);
        (_plainProgram, _plainToClip) = Link(PlainVertexStage, PlainFragmentStage);
        fixed (byte* name = "uCutsOut\0"u8)
            _cutsOut = _gl.GetUniformLocation(_program, name);

        (_vertexArray, _buffer) = MakeVertexArray();
        Describe<CardVertex>(0, 2, Gl.Float, nameof(CardVertex.X));
        Describe<CardVertex>(1, 3, Gl.Float, nameof(CardVertex.U));
        Describe<CardVertex>(2, 4, Gl.UnsignedByte, nameof(CardVertex.Color));
        Describe<CardVertex>(3, 4, Gl.Float, nameof(CardVertex.Window));
        Describe<CardVertex>(4, 2, Gl.Float, nameof(CardVertex.Radius));
        (_plainVertexArray, _plainBuffer) = MakeVertexArray();
        Describe<PlainVertex>(0, 2, Gl.Float, nameof(PlainVertex.X));
        Describe<PlainVertex>(1, 3, Gl.Float, nameof(PlainVertex.U));
        Describe<PlainVertex>(2, 4, Gl.UnsignedByte, nameof(PlainVertex.Color));
        _gl.BindVertexArray(0);

        uint white = uint.MaxValue;
        _white = Share(&white, 1, 1, 1, Gl.Rgba);
    }

    /// <summary>Starts a black frame of the given size in pixels.</summary>
    public void Begin(int width, int height)
    {
        (_width, _height) = (width, height);
        _runs.Clear();
        _windows.Clear();
        _vertexCount = 0;
        _stencil = default;
        _windows.Add(new Window(SKRect.Create(width, height), default, NoCorners));
        _gl.Viewport(0, 0, width, height);
        _gl.ClearColor(0, 0, 0, 1);
        _gl.ClearStencil(0);
        _gl.Clear(Gl.ColorBufferBit | Gl.StencilBufferBit);
    }

    /// <summary>Hands the frame's drawing to the card, which finishes it in its own time.</summary>
    public void Flush()
    {
        _gl.Viewport(0, 0, _width, _height);
        _gl.Disable(Gl.ScissorTest);
        _gl.Disable(Gl.StencilTest);
        _gl.Disable(Gl.DepthTest);
        _gl.Disable(Gl.CullFace);
        _gl.Enable(Gl.Blend);
        _gl.UseProgram(_plainProgram);
        _gl.Uniform2f(_plainToClip, 2f / _width, 2f / _height);
        _gl.UseProgram(_program);
        _gl.Uniform2f(_toClip, 2f / _width, 2f / _height);
        _gl.ActiveTexture(Gl.Texture0);
        int plainCount = SlimPlainRuns();

        // New stores each frame, so that the card never waits for the last frame's vertices to be done with.
        _gl.BindVertexArray(_plainVertexArray);
        _gl.BindBuffer(Gl.ArrayBuffer, _plainBuffer);
        fixed (PlainVertex* vertices = _plainVertices)
            _gl.BufferData(Gl.ArrayBuffer, plainCount * sizeof(PlainVertex), vertices, Gl.StreamDraw);
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(Gl.ArrayBuffer, _buffer);
        fixed (CardVertex* vertices = _vertices)
            _gl.BufferData(Gl.ArrayBuffer, _vertexCount * sizeof(CardVertex), vertices, Gl.StreamDraw);
        bool? additive = null, plain = false;
        Stencil? stencil = null;
        foreach (Run run in _runs)
        {
            _gl.BindTexture(Gl.Texture2DArray, run.Texture == SharedPages ? _pagesTexture : run.Texture);
            if (run.Additive != additive)
                _gl.BlendFunc(Gl.One, (additive = run.Additive).Value ? Gl.One : Gl.OneMinusSrcAlpha);
            if (run.Stencil != stencil)
            {
                Follow((stencil = run.Stencil).Value);
                plain = null;
            }

            if (run.IsPlain != plain)
            {
                _gl.UseProgram((plain = run.IsPlain).Value ? _plainProgram : _program);
                _gl.BindVertexArray(run.IsPlain ? _plainVertexArray : _vertexArray);
            }

            _gl.DrawArrays(Gl.Triangles, run.First, run.Count);
        }

        _gl.UseProgram(_program);
        Follow(default);
        _gl.BindVertexArray(0);
        DropFence();
        if (_gl.FenceSync != null)
            _fence = _gl.FenceSync(Gl.SyncGpuCommandsComplete, 0);
        _gl.Flush();
        _runs.Clear();
        _vertexCount = 0;
        DropReleased();
    }

    /// <summary>
    /// Waits at most <paramref name="longest"/> for the card to finish what was flushed, so that the caller can do other
    /// work in between; true once it is finished, or when this GL cannot tell.
    /// </summary>
    public bool Finishes(TimeSpan longest)
    {
        if (_fence == 0)
            return true;

        ulong nanoseconds = (ulong)Math.Max(longest.Ticks, 0) * 100;
        if (_gl.ClientWaitSync(_fence, 0, nanoseconds) == Gl.TimeoutExpired)
            return false;

        DropFence();
        return true;
    }

    /// <summary>What the frame shows once it is flushed, counted from the top left as a canvas is.</summary>
    public Picture Read()
    {
        using var bitmap = new SKBitmap(_width, _height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var rows = new byte[bitmap.RowBytes * _height];
        _gl.PixelStorei(Gl.PackAlignment, 4);
        fixed (byte* pixels = rows)
            _gl.ReadPixels(0, 0, _width, _height, Gl.Rgba, Gl.UnsignedByte, pixels);

        // GL counts rows from the bottom.
        for (int y = 0; y < _height; y++)
            Marshal.Copy(rows, (_height - 1 - y) * bitmap.RowBytes, bitmap.GetPixels() + y * bitmap.RowBytes, bitmap.RowBytes);
        return new Picture(SKImage.FromBitmap(bitmap));
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;

        _isDisposed = true;
        DropFence();
        DropReleased();
        foreach (Placed placed in _textures.Values)
        {
            if (placed.Page < 0)
                Delete(placed.Texture);
        }

        foreach (uint texture in _keptTextures)
            Delete(texture);
        _textures.Clear();
        _keptTextures.Clear();
        Delete(_pagesTexture);
        _pages.Clear();
        foreach (var (array, buffer) in new[] { (_vertexArray, _buffer), (_plainVertexArray, _plainBuffer) })
        {
            uint id = buffer;
            _gl.DeleteBuffers(1, &id);
            id = array;
            _gl.DeleteVertexArrays(1, &id);
        }

        _gl.DeleteProgram(_program);
        _gl.DeleteProgram(_plainProgram);
    }

    private void DropFence()
    {
        if (_fence != 0)
            _gl.DeleteSync(_fence);
        _fence = 0;
    }

    /// <summary>
    /// Confines what follows to <paramref name="window"/> as well, a rectangle in the units of <paramref name="toDevice"/>.
    /// </summary>
    internal void OpenWindow(in SKMatrix toDevice, SKRect window, float cornerRadius)
    {
        // A turned window is taken as the upright rectangle around it.
        Window outer = _windows[^1];
        SKRect pixels = SKRect.Intersect(toDevice.MapRect(window), outer.Pixels);
        if (pixels.IsEmpty)
            pixels = default;

        // Only the innermost round corners are kept: an outer window's corners would have to lie inside them to show.
        float scale = MathF.Min(MathF.Abs(toDevice.ScaleX) + MathF.Abs(toDevice.SkewX), MathF.Abs(toDevice.ScaleY) + MathF.Abs(toDevice.SkewY));
        _windows.Add(cornerRadius > 0
            ? new Window(pixels, toDevice.MapRect(window), cornerRadius * scale)
            : outer with { Pixels = pixels });
    }

    internal void CloseWindow() => _windows.RemoveAt(_windows.Count - 1);

    /// <summary>
    /// What is drawn from here to <see cref="EndShape"/> marks a shape, where its pixels are at least half opaque, rather
    /// than showing; what follows shows only within it, until <see cref="CloseShape"/>. Shapes nest.
    /// </summary>
    internal void BeginShape() => _stencil = new Stencil(_stencil.Depth, StencilUse.Marks);

    internal void EndShape() => _stencil = new Stencil(_stencil.Depth + 1, StencilUse.Keeps);

    internal void CloseShape()
    {
        // The marks are taken back over the whole window, for only the shape's own pixels hold this depth.
        _stencil = _stencil with { Use = StencilUse.Unmarks };
        SKRect pixels = _windows[^1].Pixels;
        Draw(null, SKMatrix.Identity, new Quad(pixels, pixels), Color.White, grey: false, additive: false);
        _stencil = new Stencil(_stencil.Depth - 1, StencilUse.Keeps);
    }

    /// <summary>Draws a quad of <paramref name="raster"/>, or of plain colour without one, through the open windows.</summary>
    internal void Draw(Raster? raster, in SKMatrix toDevice, Quad quad, Color tint, bool grey, bool additive)
    {
        if (raster is null)
            Draw(_white, toDevice, quad, tint, grey, additive, size: null);
        else
            Draw(TextureOf(raster), toDevice, quad, tint, grey, additive, raster.Size);
    }

    /// <summary>Draws a quad of an image that the card keeps, <paramref name="size"/> pixels large.</summary>
    internal void Draw(in Placed image, Vector2 size, in SKMatrix toDevice, Quad quad, Color tint, bool additive) =>
        Draw(image, toDevice, quad, tint, grey: false, additive, size);

    /// <summary>Keeps pixels for drawing from until they are forgotten; none if they cannot be kept.</summary>
    Placed IImageStore.Keep(ReadOnlySpan<uint> pixels, int width, int height, int rowLength, bool isBgra)
    {
        if (_isDisposed || width < 1 || height < 1 || pixels.Length < (height - 1) * rowLength + width)
            return default;

        uint format = isBgra ? Gl.Bgra : Gl.Rgba;
        fixed (uint* start = pixels)
        {
            Placed placed = width <= SharedWidth && height <= SharedHeight ? Share(start, width, height, rowLength, format) : default;
            if (placed.Texture != 0)
                return placed;

            placed = new Placed(Upload(start, width, height, 1, rowLength, format), SKRect.Create(1, 1), -1, default);
            _keptTextures.Add(placed.Texture);
            return placed;
        }
    }

    /// <summary>Lets go of kept pixels once the frame that may still draw them is flushed.</summary>
    void IImageStore.Forget(in Placed image)
    {
        if (!_isDisposed && image.Texture != 0)
            _forgotten.Add(image);
    }

    // Without a size the quad is of plain colour.
    private void Draw(Placed placed, in SKMatrix toDevice, Quad quad, Color tint, bool grey, bool additive, Vector2? size)
    {
        Window window = _windows[^1];
        bool isTilted = toDevice.SkewX != 0 || toDevice.SkewY != 0;
        if (window.Pixels.IsEmpty)
            return;

        // Upright quads are cut to the window here; a tilted one is left to the fragment stage.
        if (!isTilted)
        {
            if (!toDevice.TryInvert(out SKMatrix toLocal))
                return;

            quad = quad.WithinTarget(toLocal.MapRect(window.Pixels));
            if (!(quad.Target.Width > 0 && quad.Target.Height > 0))
                return;
        }

        SKRect target = quad.Target;
        SKPoint topLeft = toDevice.MapPoint(target.Left, target.Top);
        SKPoint topRight = toDevice.MapPoint(target.Right, target.Top);
        SKPoint bottomRight = toDevice.MapPoint(target.Right, target.Bottom);
        SKPoint bottomLeft = toDevice.MapPoint(target.Left, target.Bottom);
        (SKRect shaderWindow, float radius) = window.Radius >= 0 ? (window.Rounded, window.Radius)
            : isTilted && !Holds(window, topLeft, topRight, bottomRight, bottomLeft) ? (window.Pixels, 0f)
            : (default, NoCorners);
        if (placed.Texture == 0)
            return;

        var (from, to) = size is not { } pixels
            ? (placed.Within(0.5f, 0.5f), placed.Within(0.5f, 0.5f))
            : (placed.Within(quad.Source.Left / pixels.X, quad.Source.Top / pixels.Y),
                placed.Within(quad.Source.Right / pixels.X, quad.Source.Bottom / pixels.Y));
        var uv = new SKRect(from.X, from.Y, to.X, to.Y);
        uint color = Premultiplied(tint);
        var corner = new CardVertex
        {
            Layer = placed.Layer,
            Color = color,
            Window = new Vector4(shaderWindow.Left, shaderWindow.Top, shaderWindow.Right, shaderWindow.Bottom),
            Radius = radius,
            Grey = grey ? 1 : 0,
        };

        Reserve(placed.Texture, additive, IsPlain(corner), 6);
        Span<CardVertex> six = _vertices.AsSpan(_vertexCount, 6);
        six[0] = At(corner, topLeft, uv.Left, uv.Top);
        six[1] = At(corner, topRight, uv.Right, uv.Top);
        six[2] = At(corner, bottomRight, uv.Right, uv.Bottom);
        six[3] = six[2];
        six[4] = At(corner, bottomLeft, uv.Left, uv.Bottom);
        six[5] = six[0];
        _vertexCount += 6;
    }

    /// <summary>
    /// Whether every pixel of the shape with these corners that lands on the frame lies within the window, so that the
    /// fragment stage need not keep it there. The frame's own edges cut anything beyond them.
    /// </summary>
    private bool Holds(in Window window, params ReadOnlySpan<SKPoint> corners)
    {
        var bounds = Bounds.None;
        foreach (SKPoint corner in corners)
            bounds = bounds.With(corner.X, corner.Y);
        return Holds(window, bounds);
    }

    private bool Holds(in Window window, ReadOnlySpan<CardVertex> corners)
    {
        var bounds = Bounds.None;
        foreach (ref readonly CardVertex corner in corners)
            bounds = bounds.With(corner.X, corner.Y);
        return Holds(window, bounds);
    }

    private bool Holds(in Window window, Bounds bounds)
    {
        // Not a number anywhere leaves the bounds empty, and such a shape is left to the fragment stage.
        if (!(bounds.Left <= bounds.Right && bounds.Top <= bounds.Bottom))
            return false;

        var drawn = new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.Bottom);
        SKRect onFrame = SKRect.Intersect(drawn, SKRect.Create(_width, _height));
        return onFrame.IsEmpty || window.Pixels.Contains(onFrame);
    }

    /// <summary>Draws the triangles of a mesh, whose vertices' colours are times <paramref name="tint"/>.</summary>
    internal void Draw(Raster? raster, in SKMatrix toDevice, Mesh mesh, Color tint, bool grey, bool additive)
    {
        int count = mesh.Indices.Count / 3 * 3, last = mesh.Vertices.Count - 1;
        if (last < 0 || !TryPrepareTriangles(raster, count, grey, out CardVertex corner, out Placed placed))
            return;

        // Beyond its edges a mesh's texture goes on as its edge, as a texture of its own would.
        for (int i = 0; i < count; i++)
        {
            Vertex vertex = mesh.Vertices[Math.Clamp(mesh.Indices[i], 0, last)];
            SKPoint position = toDevice.MapPoint(vertex.Position.ToSkia());
            SKPoint uv = placed.Within(
                raster is null ? 0.5f : Math.Clamp(vertex.Uv.X, 0, 1), raster is null ? 0.5f : Math.Clamp(1 - vertex.Uv.Y, 0, 1));
            _vertices[_vertexCount + i] = At(corner with { Color = Premultiplied(vertex.Color * tint) }, position, uv.X, uv.Y);
        }

        AddTriangles(placed, corner, additive, count);
    }

    /// <summary>
    /// Draws triangles of <paramref name="raster"/>'s pixels, or of plain colour, three corners to a triangle, each in the
    /// units of <paramref name="toDevice"/> and with the raster's pixel under it.
    /// </summary>
    internal void Draw(
        Raster? raster, in SKMatrix toDevice, ReadOnlySpan<SKPoint> corners, ReadOnlySpan<SKPoint> pixels, Color tint, bool grey, bool additive)
    {
        int count = corners.Length / 3 * 3;
        if (!TryPrepareTriangles(raster, count, grey, out CardVertex corner, out Placed placed))
            return;

        corner.Color = Premultiplied(tint);
        Vector2 size = raster?.Size ?? Vector2.One;
        for (int i = 0; i < count; i++)
        {
            SKPoint uv = placed.Within(raster is null ? 0.5f : pixels[i].X / size.X, raster is null ? 0.5f : pixels[i].Y / size.Y);
            _vertices[_vertexCount + i] = At(corner, toDevice.MapPoint(corners[i]), uv.X, uv.Y);
        }

        AddTriangles(placed, corner, additive, count);
    }

    // Triangles are not cut to the window here: the fragment stage keeps them within it, unless they lie within it already.
    private bool TryPrepareTriangles(Raster? raster, int count, bool grey, out CardVertex corner, out Placed placed)
    {
        Window window = _windows[^1];
        placed = raster is null ? _white : TextureOf(raster);
        (SKRect shaderWindow, float radius) = window.Radius >= 0 ? (window.Rounded, window.Radius) : (window.Pixels, 0f);
        corner = new CardVertex
        {
            Layer = placed.Layer,
            Window = new Vector4(shaderWindow.Left, shaderWindow.Top, shaderWindow.Right, shaderWindow.Bottom),
            Radius = radius,
            Grey = grey ? 1 : 0,
        };
        if (window.Pixels.IsEmpty || placed.Texture == 0 || count == 0)
            return false;

        MakeRoom(count);
        return true;
    }

    // The triangles' corners are written past the last run already.
    private void AddTriangles(in Placed placed, in CardVertex corner, bool additive, int count)
    {
        Window window = _windows[^1];
        bool isHeld = window.Radius < 0 && Holds(window, _vertices.AsSpan(_vertexCount, count));
        bool isPlain = IsPlain(corner with { Radius = isHeld ? NoCorners : 0 });
        Reserve(placed.Texture, additive, isPlain, count);
        _vertexCount += count;
    }

    private static CardVertex At(CardVertex corner, SKPoint position, float u, float v) =>
        corner with { X = position.X, Y = position.Y, U = u, V = v };

    private static uint Premultiplied(Color tint)
    {
        float alpha = Math.Clamp(tint.A, 0, 1);
        static uint Byte(float value) => (uint)MathF.Round(Math.Clamp(value, 0, 1) * 255);
        return Byte(tint.R * alpha) | Byte(tint.G * alpha) << 8 | Byte(tint.B * alpha) << 16 | Byte(alpha) << 24;
    }

    // Neither greyed, nor in a window that the fragment stage keeps it within, nor marking a shape.
    private bool IsPlain(in CardVertex corner) => corner is { Radius: < 0, Grey: 0 } && _stencil.Use != StencilUse.Marks;

    // A call is split only where the texture, the blend or the program changes.
    private void Reserve(uint texture, bool additive, bool isPlain, int count)
    {
        MakeRoom(count);
        if (_runs is [.., var last] && last.Texture == texture && last.Additive == additive && last.Stencil == _stencil
            && last.IsPlain == isPlain)
            _runs[^1] = last with { Count = last.Count + count };
        else
            _runs.Add(new Run(_vertexCount, count, texture, additive, isPlain, _stencil));
    }

    private void MakeRoom(int count)
    {
        if (_vertexCount + count > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + count));
    }

    // Leaves the full program in use, for a plain run is never one that marks.
    private void Follow(Stencil stencil)
    {
        bool shows = stencil.Use == StencilUse.Keeps;
        _gl.ColorMask((byte)(shows ? 1 : 0), (byte)(shows ? 1 : 0), (byte)(shows ? 1 : 0), (byte)(shows ? 1 : 0));
        _gl.UseProgram(_program);
        _gl.Uniform1f(_cutsOut, stencil.Use == StencilUse.Marks ? 0.5f : 0);
        if (stencil is { Depth: 0, Use: StencilUse.Keeps })
        {
            _gl.Disable(Gl.StencilTest);
            return;
        }

        _gl.Enable(Gl.StencilTest);
        _gl.StencilFunc(Gl.Equal, stencil.Depth, 0xFF);
        _gl.StencilOp(Gl.Keep, Gl.Keep, stencil.Use switch
        {
            StencilUse.Marks => Gl.Incr,
            StencilUse.Unmarks => Gl.Decr,
            _ => Gl.Keep,
        });
    }

    private Placed TextureOf(Raster raster)
    {
        if (_textures.TryGetValue(raster, out Placed placed))
            return placed;

        using (SKPixmap? pixels = raster.Image.PeekPixels())
        {
            if (pixels is null || pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
                return default;

            uint format = pixels.ColorType == SKColorType.Bgra8888 ? Gl.Bgra : Gl.Rgba;
            var (width, height, rowLength) = (pixels.Width, pixels.Height, pixels.RowBytes / 4);
            placed = width <= SharedWidth && height <= SharedHeight
                ? Share((uint*)pixels.GetPixels(), width, height, rowLength, format)
                : default;
            if (placed.Texture == 0)
                placed = new Placed(Upload((void*)pixels.GetPixels(), width, height, 1, rowLength, format), SKRect.Create(1, 1), -1, default);
        }

        _textures[raster] = placed;
        raster.Released += _release;
        raster.Uploaded();
        return placed;
    }

    /// <summary>
    /// Puts the pixels on a shared page, with a border of their own edge pixels so that filtering at the edge sees what it
    /// would see on a texture of their own; none if the pages are full.
    /// </summary>
    private Placed Share(uint* pixels, int width, int height, int rowLength, uint format)
    {
        for (int page = 0; page < Pages; page++)
        {
            if (page == _pages.Count)
                AddPage();

            if (_pages[page].Place(width + 2, height + 2) is not { } slot)
                continue;

            int stride = width + 2, count = stride * (height + 2);
            uint[] bordered = ArrayPool<uint>.Shared.Rent(count);
            for (int y = -1; y <= height; y++)
            {
                var row = new ReadOnlySpan<uint>(pixels + Math.Clamp(y, 0, height - 1) * rowLength, width);
                Span<uint> to = bordered.AsSpan((y + 1) * stride, stride);
                row.CopyTo(to[1..]);
                (to[0], to[^1]) = (row[0], row[^1]);
            }

            _gl.BindTexture(Gl.Texture2DArray, _pagesTexture);
            _gl.PixelStorei(Gl.UnpackAlignment, 4);
            fixed (uint* start = bordered)
            {
                _gl.TexSubImage3D(
                    Gl.Texture2DArray, 0, slot.Left, slot.Top, page, stride, height + 2, 1, format, Gl.UnsignedByte, start);
            }

            ArrayPool<uint>.Shared.Return(bordered);
            var uv = SKRect.Create((slot.Left + 1f) / PageSize, (slot.Top + 1f) / PageSize, (float)width / PageSize, (float)height / PageSize);
            return new Placed(SharedPages, uv, page, slot);
        }

        return default;
    }

    // The pages are made all at once, for a texture of layers cannot grow, and one made anew would hold the frame up while
    // the pages so far were copied over. Software GL holds every page in memory from the start, used or not: 4 MB each.
    private void AddPage()
    {
        if (_pages.Count == 0)
            _pagesTexture = Upload(null, PageSize, PageSize, Pages, 0, Gl.Rgba);
        _pages.Add(new Shelves(PageSize));
    }

    // Every texture is one of pages, so that one program draws from all of them; one of its own has a single page.
    private uint Upload(void* pixels, int width, int height, int pages, int rowLength, uint format)
    {
        uint texture;
        _gl.GenTextures(1, &texture);
        _gl.BindTexture(Gl.Texture2DArray, texture);
        _gl.TexParameteri(Gl.Texture2DArray, Gl.MinFilter, (int)Gl.Linear);
        _gl.TexParameteri(Gl.Texture2DArray, Gl.MagFilter, (int)Gl.Linear);
        _gl.TexParameteri(Gl.Texture2DArray, Gl.WrapS, (int)Gl.ClampToEdge);
        _gl.TexParameteri(Gl.Texture2DArray, Gl.WrapT, (int)Gl.ClampToEdge);
        _gl.PixelStorei(Gl.UnpackAlignment, 4);
        _gl.PixelStorei(Gl.UnpackRowLength, rowLength);
        _gl.TexImage3D(Gl.Texture2DArray, 0, (int)Gl.Rgba8, width, height, pages, 0, format, Gl.UnsignedByte, pixels);
        _gl.PixelStorei(Gl.UnpackRowLength, 0);
        return texture;
    }

    private void DropReleased()
    {
        while (_released.TryDequeue(out Raster? raster))
        {
            if (_textures.Remove(raster, out Placed placed))
                Free(placed);
        }

        foreach (Placed placed in _forgotten)
        {
            if (placed.Page >= 0 || _keptTextures.Remove(placed.Texture))
                Free(placed);
        }

        _forgotten.Clear();
    }

    private void Free(in Placed placed)
    {
        if (placed.Page >= 0)
            _pages[placed.Page].Free(placed.Slot);
        else
            Delete(placed.Texture);
    }

    private void Delete(uint texture) => _gl.DeleteTextures(1, &texture);

    /// <summary>Moves the plain runs' vertices to the slim store, and says how many it holds.</summary>
    private int SlimPlainRuns()
    {
        int count = 0;
        for (int i = 0; i < _runs.Count; i++)
        {
            Run run = _runs[i];
            if (!run.IsPlain)
                continue;

            if (count + run.Count > _plainVertices.Length)
                Array.Resize(ref _plainVertices, Math.Max(_plainVertices.Length * 2, count + run.Count));
            for (int v = 0; v < run.Count; v++)
            {
                _plainVertices[count + v] = PlainVertex.Of(_vertices[run.First + v]);
            }

            _runs[i] = run with { First = count };
            count += run.Count;
        }

        return count;
    }

    private (uint VertexArray, uint Buffer) MakeVertexArray()
    {
        uint array, buffer;
        _gl.GenVertexArrays(1, &array);
        _gl.GenBuffers(1, &buffer);
        _gl.BindVertexArray(array);
        _gl.BindBuffer(Gl.ArrayBuffer, buffer);
        return (array, buffer);
    }

    /// <summary>A program of the two stages, and where its clip scale goes.</summary>
    private (uint Program, int ToClip) Link(string vertexStage, string fragmentStage)
    {
        uint program = _gl.CreateProgram();
        uint vertex = Compile(Gl.VertexShader, vertexStage), fragment = Compile(Gl.FragmentShader, fragmentStage);
        _gl.AttachShader(program, vertex);
        _gl.AttachShader(program, fragment);
        for (int i = 0; i < Attributes.Length; i++)
        {
            fixed (byte* name = Encoding.ASCII.GetBytes(Attributes[i] + "\0"))
                _gl.BindAttribLocation(program, (uint)i, name);
        }

        _gl.LinkProgram(program);
        _gl.DeleteShader(vertex);
        _gl.DeleteShader(fragment);
        int linked;
        _gl.GetProgramiv(program, Gl.LinkStatus, &linked);
        if (linked == 0)
            throw new InvalidOperationException($"The card's program: {Log(program, _gl.GetProgramInfoLog)}");

        _gl.UseProgram(program);
        fixed (byte* name = "uPixels\0"u8)
            _gl.Uniform1i(_gl.GetUniformLocation(program, name), 0);
        fixed (byte* name = "uToClip\0"u8)
            return (program, _gl.GetUniformLocation(program, name));
    }

    private uint Compile(uint stage, string source)
    {
        uint shader = _gl.CreateShader(stage);
        byte[] text = Encoding.ASCII.GetBytes(source);
        fixed (byte* start = text)
        {
            byte* first = start;
            int length = text.Length;
            _gl.ShaderSource(shader, 1, &first, &length);
        }

        _gl.CompileShader(shader);
        int compiled;
        _gl.GetShaderiv(shader, Gl.CompileStatus, &compiled);
        return compiled != 0 ? shader : throw new InvalidOperationException($"The card's shader: {Log(shader, _gl.GetShaderInfoLog)}");
    }

    private static string Log(uint id, delegate* unmanaged<uint, int, int*, byte*, void> getLog)
    {
        byte* text = stackalloc byte[1024];
        int length;
        getLog(id, 1024, &length, text);
        return Encoding.ASCII.GetString(text, length);
    }

    private void Describe<T>(uint attribute, int count, uint type, string field)
        where T : unmanaged
    {
        _gl.EnableVertexAttribArray(attribute);
        _gl.VertexAttribPointer(
            attribute, count, type, type == Gl.UnsignedByte ? (byte)1 : (byte)0, sizeof(T), Marshal.OffsetOf<T>(field));
    }

    /// <summary>A run of vertices drawn in one call.</summary>
    private readonly record struct Run(int First, int Count, uint Texture, bool Additive, bool IsPlain, Stencil Stencil);

    private enum StencilUse { Keeps, Marks, Unmarks }

    /// <summary>The upright rectangle around the points so far; empty before the first.</summary>
    private readonly record struct Bounds(float Left, float Top, float Right, float Bottom)
    {
        public static readonly Bounds None = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

        public Bounds With(float x, float y) =>
            new(MathF.Min(Left, x), MathF.Min(Top, y), MathF.Max(Right, x), MathF.Max(Bottom, y));
    }

    /// <summary>How many shapes the pixels drawn lie within, and whether they show or mark a shape.</summary>
    private readonly record struct Stencil(int Depth, StencilUse Use);

    /// <summary>The device pixels that show, and the round-cornered rectangle within them if there is one.</summary>
    private readonly record struct Window(SKRect Pixels, SKRect Rounded, float Radius);

    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private record struct PlainVertex
    {
        public float X, Y, U, V, Layer;
        public uint Color;

        public static PlainVertex Of(in CardVertex full) =>
            new() { X = full.X, Y = full.Y, U = full.U, V = full.V, Layer = full.Layer, Color = full.Color };
    }

    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private record struct CardVertex
    {
        public float X, Y, U, V, Layer;
        public uint Color;
        public Vector4 Window;
        public float Radius, Grey;
    }
}
