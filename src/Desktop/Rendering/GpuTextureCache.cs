/*
 * Maps each engine texture, by reference, to one raylib texture. Get uploads on first sight,
 * refreshes the same GPU texture in place when the version differs, and otherwise returns what it
 * holds. Entries stay until Dispose, which unloads them.
 */
using FourLanes.Engine.Rendering;
using Raylib_cs;
using EngineTexture = FourLanes.Engine.Rendering.Texture;

namespace FourLanes.Desktop.Rendering;

/// <summary>Engine textures on the GPU, uploaded once and again when their version changes.</summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
    }

    readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(EngineTexture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version };
            entries[texture] = entry;
        }
        else if (entry.Version != texture.Version)
        {
            // Only the pixels are replaced; size, filter and wrap stay as Upload set them. The
            // smaller mip levels still hold the old picture until they are generated again.
            fixed (Color32* pixels = texture.Pixels) Raylib.UpdateTexture(entry.Gpu, pixels);
            if (texture.Smooth) Raylib.GenTextureMipmaps(ref entry.Gpu);
            entry.Version = texture.Version;
        }
        return entry.Gpu;
    }

    static Texture2D Upload(EngineTexture texture)
    {
        Texture2D gpu;
        // Row 0 of the engine's pixels is the bottom, which is where GL starts too: no flip.
        fixed (Color32* pixels = texture.Pixels)
        {
            // The image borrows the pinned managed pixels, so it must not be unloaded through
            // raylib, and the pointer is valid only inside the fixed block.
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Smooth)
        {
            // Mipmaps come first, since raylib's trilinear filter needs them.
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Gpu);
        entries.Clear();
    }
}
