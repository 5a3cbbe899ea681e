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

    /// <exception cref="InvalidDataException">The bytes are not a whole picture.</exception>
    public static Texture Decode(byte[] file)
    {
        using var codec = SKCodec.Create(new SKMemoryStream(file)) ?? throw new InvalidDataException("The data is not a picture.");
        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        var pinned = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        var result = codec.GetPixels(Layout(texture.Width, texture.Height), pinned.AddrOfPinnedObject());
        pinned.Free();
        return result == SKCodecResult.Success ? texture : throw new InvalidDataException($"The picture is damaged ({result}).");
    }

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
