/*
 * Writes a picture as a JPEG in the data folder and hands its path to the platform's share call.
 * ShareScreenShot and ShareTexture both start the SharePicture routine, where a null texture means
 * a capture of the screen; Share skips all that and takes an existing file.
 */
using Garnwick.Publisher.Basics;
using Garnwick.Publisher.Platform;
using Serilog;
using SkiaSharp;

namespace Garnwick.Publisher.AppLife;

/// <summary>Shares a screenshot or a picture.</summary>
public sealed class ForgelaneNativeShare : SingletonMono<ForgelaneNativeShare>
{
    private const int Quality = 75;
    private const float SettleSeconds = 0.2f;

    public void ShareScreenShot(string title, string desc, string url) => ShareTexture(title, desc, url, texture: null);

    public void ShareTexture(string title, string desc, string url, Texture? texture) =>
        StartRoutine(SharePicture(title, desc, url, texture));

    public void Share(string title, string desc, string url, string imagePath) => FLCoreUtils.SocialShare(title, desc, url, imagePath);

    private static byte[] EncodeJpeg(Texture picture)
    {
        // The layout must match the pixels: four bytes each, red first, so 320 by 50 needs 64,000
        // bytes.
        var layout = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(layout, picture.Pixels);
        using var encoded = image.Encode(SKEncodedImageFormat.Jpeg, Quality);
        // Copies the bytes out, because the encoded data is disposed on return.
        return encoded.ToArray();
    }

    private IEnumerator<Wait> SharePicture(string title, string desc, string url, Texture? texture)
    {
        var data = PublisherHost.Platform.DataFolder ?? throw new InvalidOperationException("There is no data folder.");
        var folder = Path.Combine(data, "datas");
        if (!Directory.Exists(folder))
            Log.Information("create temp screenshot directory");
        // The name is fixed, so each share overwrites the previous picture.
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, "screencapture.jpg");

        // The capture is taken after this wait, so that it follows the drawing of the frame.
        yield return Wait.EndOfFrame;
        File.WriteAllBytes(path, EncodeJpeg(texture ?? SoftwareRenderer.Capture()));
        yield return Wait.EndOfFrame;
        yield return Wait.RealSeconds(SettleSeconds);
        Share(title, desc, url, path);
    }
}
