using Raylib_cs;
using Texture2D = PumloTruck.Platform.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace PumloTruck.Platform.Raylib;

/// <summary>
/// GPU copies of our textures, uploaded the first time each is drawn and kept by texture id. A texture that
/// was never baked (no pixels) draws as plain white, so its tint still shows where things are.
/// </summary>
internal sealed unsafe class RaylibTextures : IDisposable
{
    private readonly Dictionary<int, RlTexture> _uploaded = new();
    private RlTexture? _white;

    public int Count => _uploaded.Count;

    public RlTexture Get(Texture2D texture)
    {
        if (_uploaded.TryGetValue(texture.Id, out var uploaded)) return uploaded;
        uploaded = texture.Pixels == null ? White() : Upload(texture.Pixels, texture.Width, texture.Height, texture.Repeat);
        _uploaded.Add(texture.Id, uploaded);
        return uploaded;
    }

    private RlTexture White()
    {
        _white ??= Upload([255, 255, 255, 255], 1, 1, repeat: true);
        return _white.Value;
    }

    private static RlTexture Upload(byte[] pixels, int width, int height, bool repeat)
    {
        RlTexture texture;
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        var unloaded = new HashSet<uint>();
        foreach (var texture in _uploaded.Values)
            if (unloaded.Add(texture.Id)) Raylib_cs.Raylib.UnloadTexture(texture);
        if (_white is { } white && unloaded.Add(white.Id)) Raylib_cs.Raylib.UnloadTexture(white);
        _uploaded.Clear();
        _white = null;
    }
}
