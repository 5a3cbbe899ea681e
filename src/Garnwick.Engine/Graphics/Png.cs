/*
 * Converts between textures and PNG bytes through SkiaSharp. Both decoding entry points wrap their
 * input in a stream and meet in one private method, which writes straight into a new texture's
 * pixel array. That method and the full-colour encoder share one pixel layout, so a texture's
 * bytes mean the same in both directions.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Garnwick.Engine.Graphics;

/// <summary>PNG files to and from textures.</summary>
public static class Png
{
    public static byte[] Encode(Texture texture)
    {
        using var image = SKImage.FromPixelCopy(Layout(texture.Width, texture.Height), texture.Pixels);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>For a grey, opaque texture: one channel, packed several times faster.</summary>
    public static byte[] EncodeGrey(Texture texture)
    {
        var (pixels, grey) = (texture.Pixels, new byte[texture.Width * texture.Height]);
        // The first of each texel's four bytes stands for the whole texel: grey[2] comes from
        // pixels[8]. Colour or alpha in the other three is dropped.
        for (var i = 0; i < grey.Length; i++)
            grey[i] = pixels[i * 4];
        using var image = SKImage.FromPixelCopy(
            new SKImageInfo(texture.Width, texture.Height, SKColorType.Gray8, SKAlphaType.Opaque), grey);
        using var map = image.PeekPixels();
        using var data = map.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.NoFilters, zLibLevel: 3))!;
        return data.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole picture.</exception>
    public static Texture Decode(byte[] file) => Decode(new MemoryStream(file));

    /// <inheritdoc cref="Decode(byte[])"/>
    public static Texture Read(string path)
    {
        using var file = File.OpenRead(path);
        return Decode(file);
    }

    private static Texture Decode(Stream file)
    {
        using var codec = SKCodec.Create(file) ?? throw new InvalidDataException("The data is not a picture.");
        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        // Skia writes through a raw address, so the array must not be moved by the garbage
        // collector until GetPixels returns.
        var pinned = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        var result = codec.GetPixels(Layout(texture.Width, texture.Height), pinned.AddrOfPinnedObject());
        pinned.Free();
        // Any result but Success throws, so a picture cut short is not returned half filled.
        return result == SKCodecResult.Success ? texture : throw new InvalidDataException($"The picture is damaged ({result}).");
    }

    /// <summary>
    /// Four bytes a texel, red first, with colour already multiplied by alpha.
    /// </summary>
    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
