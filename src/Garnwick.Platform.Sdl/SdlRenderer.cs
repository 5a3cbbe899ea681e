/*
 * Draws each frame in one of two ways: batch by batch through SDL, or, where SDL has only its
 * software renderer, as one picture painted by the engine's SoftwareRenderer. Both ways get their
 * SDL textures from CopyOf, which creates them on first use and uploads what has changed. Render
 * then presents the frame, drops the textures that TextureResidency gives back, and collects
 * garbage once enough pixel memory has been released. Forget is the one place where a copy is
 * destroyed, whether the cause is residency, a disposed texture, a device reset or the end of the
 * renderer.
 */
using Garnwick.Engine;
using Garnwick.Engine.Graphics;
using SDL;
using Serilog;
using static SDL.SDL3;

namespace Garnwick.Platform.Sdl;

/// <summary>Sends a frame's batches to the graphics card, and keeps the card's copies of the textures up to date.</summary>
internal sealed unsafe class SdlRenderer : IDisposable
{
    // A page or a map's worth: the pixels lie in the large object heap, which only a full collection clears and compacts.
    // At 8 MB a world's map, just under it, stayed there as garbage for as long as the world was played.
    private const long BytesWorthACollection = 4 << 20;

    private readonly SDL_Renderer* renderer;
    /// <summary>
    /// Holds SDL_Texture pointers as nint, since a pointer cannot be a type argument. While a
    /// texture is in here, Forget is subscribed to its Disposed event.
    /// </summary>
    private readonly Dictionary<Texture, nint> copies = [];
    private readonly TextureResidency residency = new();
    private readonly bool hasNoCard;
    private SoftwareRenderer? software;
    /// <summary>
    /// Bytes of pixels let go since the last forced collection. One texture of 1024 x 1024 at 4
    /// bytes a pixel is 4,194,304 bytes, which just reaches the limit.
    /// </summary>
    private long releasedBytes;

    public SdlRenderer(SDL_Window* window)
    {
        renderer = SDL_CreateRenderer(window, (byte*)null);
        if (renderer is null)
            throw PlatformException.FromSdl("The window cannot be drawn in");
        // SDL was free to pick any driver, and "software" is its name for the one that works
        // without a graphics card.
        hasNoCard = SDL_GetRendererName(renderer) == "software";
        WaitsForSync = SDL_SetRenderVSync(renderer, 1);
        Log.Information("Drawing with {Renderer} on {Driver}", SDL_GetRendererName(renderer), SDL_GetCurrentVideoDriver());
    }

    /// <summary>Red, green, blue and alpha in byte order.</summary>
    public static SDL_PixelFormat PixelFormat =>
        BitConverter.IsLittleEndian ? SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 : SDL_PixelFormat.SDL_PIXELFORMAT_RGBA8888;

    /// <summary>
    /// Tells whether SDL accepted vertical sync. SdlWindow.Present hands it to the pacer, which
    /// chooses its cap by it.
    /// </summary>
    public bool WaitsForSync { get; }

    public void Render(DrawList frame)
    {
        if (hasNoCard)
            DrawByHand(frame);
        else
            DrawBatches(frame);
        SDL_RenderPresent(renderer);
        // Comes after the present, so that no copy is destroyed while this frame still has to be
        // shown.
        foreach (var texture in residency.EndFrame())
        {
            Forget(texture);
            HalfSize.ReleaseTwinOf(texture);
        }

        // Play makes so little garbage that the pages the card has taken over would lie in memory for hours.
        if (releasedBytes < BytesWorthACollection)
            return;
        releasedBytes = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    public void ForgetTextures()
    {
        // Loops over a list of its own because Forget removes entries from the dictionary. The
        // next CopyOf of a texture makes a new copy.
        foreach (var texture in copies.Keys.ToList())
            Forget(texture);
    }

    public void Dispose()
    {
        // The copies go first, because destroying the renderer frees its textures too, and their
        // pointers would then be dead. It also unsubscribes from textures that may outlive this
        // renderer.
        ForgetTextures();
        SDL_DestroyRenderer(renderer);
    }

    private static SDL_Rect ToPixels(Rect area)
    {
        // Rounds the edges and not the size, so that areas which touch still touch: from 10.4 to
        // 20.6 becomes 10 to 21, a width of 11.
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        return new SDL_Rect { x = (int)min.X, y = (int)min.Y, w = (int)(max.X - min.X), h = (int)(max.Y - min.Y) };
    }

    private void DrawBatches(DrawList frame)
    {
        SDL_SetRenderClipRect(renderer, null);
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, byte.MaxValue);
        SDL_RenderClear(renderer);
        fixed (Vertex* vertices = frame.Vertices)
        fixed (int* indices = frame.Indices)
        {
            foreach (var batch in frame.Batches)
            {
                var clip = ToPixels(batch.Clip);
                // Skipping here also skips Prepare, so the texture is neither uploaded nor marked
                // as seen for this batch.
                if (clip.w <= 0 || clip.h <= 0)
                    continue;

                SDL_SetRenderClipRect(renderer, &clip);
                // These offsets must match the layout of Vertex: two floats of position, four of
                // colour, then the texture coordinates at byte 24. Indices count from the start of
                // the frame's vertices, so each batch passes them all.
                var position = (float*)vertices;
                var color = position + 2;
                var uv = color + 4;
                SDL_RenderGeometryRaw(
                    renderer, Prepare(batch), position, sizeof(Vertex), (SDL_FColor*)color, sizeof(Vertex), uv, sizeof(Vertex),
                    frame.Vertices.Length, (nint)(indices + batch.FirstIndex), batch.IndexCount, sizeof(int));
            }
        }
    }

    // SDL's own software renderer cannot blend premultiplied colour when it scales, so the engine's draws and SDL only shows it.
    private void DrawByHand(DrawList frame)
    {
        if (software is null || (software.Target.Width, software.Target.Height) != (Screen.Width, Screen.Height))
        {
            // CopyOf subscribed Forget to the old target's Disposed event, and that is how its SDL
            // copy goes as well.
            software?.Target.Dispose();
            software = new SoftwareRenderer(Screen.Width, Screen.Height);
        }

        software.Render(frame);
        var picture = CopyOf(software.Target);
        // The picture is the whole finished frame, so it replaces what was there and nothing need
        // be cleared first.
        SDL_SetTextureBlendMode(picture, (SDL_BlendMode)SDL_BLENDMODE_NONE);
        SDL_RenderTexture(renderer, picture, null, null);
    }

    private SDL_Texture* Prepare(in DrawBatch batch)
    {
        var blend = (SDL_BlendMode)(batch.Blend == BlendMode.Multiply ? SDL_BLENDMODE_MOD : SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        if (batch.Texture is not { } texture)
        {
            // Without a texture, SDL blends geometry by the renderer's draw mode; with one, by the
            // texture's own mode.
            SDL_SetRenderDrawBlendMode(renderer, blend);
            return null;
        }

        var copy = CopyOf(texture);
        var edges = texture.Repeats ? SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_WRAP : SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP;
        SDL_SetRenderTextureAddressMode(renderer, edges, edges);
        SDL_SetTextureBlendMode(copy, blend);
        return copy;
    }

    private SDL_Texture* CopyOf(Texture texture)
    {
        residency.Seen(texture);
        if (!copies.TryGetValue(texture, out var copy))
        {
            copy = (nint)SDL_CreateTexture(
                renderer, PixelFormat, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, texture.Width, texture.Height);
            if (copy == 0)
                throw PlatformException.FromSdl($"The graphics card refuses a texture of {texture.Width} x {texture.Height}");
            copies[texture] = copy;
            texture.Disposed += Forget;
            // A new copy is empty, so the texture must report changes even if an earlier copy has
            // already taken them.
            texture.MarkChanged();
        }

        if (texture.TakeChanges() is { } changed)
        {
            var area = ToPixels(changed.Intersect(new Rect(0, 0, texture.Width, texture.Height)));
            // Starts at the area's first pixel but steps by whole texture rows: in a texture 256
            // wide, an area at (10, 2) starts at byte (2 * 256 + 10) * 4 = 2088, and rows lie 1024
            // bytes apart.
            fixed (byte* pixels = texture.Pixels)
                SDL_UpdateTexture((SDL_Texture*)copy, &area, (nint)(pixels + (((area.y * texture.Width) + area.x) * 4)), texture.Width * 4);
            // Must follow the upload, which reads these pixels.
            if (texture.TryReleasePixels())
                releasedBytes += 4L * texture.Width * texture.Height;
        }

        return (SDL_Texture*)copy;
    }

    private void Forget(Texture texture)
    {
        texture.Disposed -= Forget;
        residency.Forget(texture);
        if (copies.Remove(texture, out var copy))
            SDL_DestroyTexture((SDL_Texture*)copy);
    }
}
