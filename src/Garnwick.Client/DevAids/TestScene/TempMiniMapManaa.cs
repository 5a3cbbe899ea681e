/*
 * Draws fog as a texture whose alpha is lowered to zero where the player has been. OnCreate fills
 * the fog and gives it to the image, then OnUpdate maps the player's position to a texel every 0.2
 * seconds and calls SetFog there. Cleared texels stay clear, as nothing restores their alpha.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.World.Session;

namespace Garnwick.Client.DevAids;

/// <summary>A prototype of the minimap's fog: a dark square in which the player's path is wiped clear.</summary>
public sealed class TempMiniMapManaa(Image minimapFogImage) : InGameSingleton<TempMiniMapManaa>
{
    private const int Width = 128;
    private const int HoleSize = 2;
    private const float WorldSize = 1500;
    private const float Interval = 0.2f;
    private const byte FogAlpha = 179;
    private const int AlphaByte = 3;

    private float time;

    public Texture texture { get; } = new(Width, Width);

    public static Vector2 GetMapPos(Vector2 sizeDelta, Vector3 position) =>
        sizeDelta * Vector2.Clamp(position.OnGround() / WorldSize, Vector2.Zero, Vector2.One);

    /// <summary>Clears a disc around a texel; y counts from the bottom.</summary>
    public void SetFog(int x, int y)
    {
        for (var i = Math.Max(x - HoleSize, 0); i <= Math.Min(x + HoleSize, Width - 1); i++)
        {
            for (var j = Math.Max(y - HoleSize, 0); j <= Math.Min(y + HoleSize, Width - 1); j++)
            {
                // Cuts the square to a disc: offset (1, 1) has length 1.41 and is cleared, (2, 1)
                // has 2.24 and is not.
                if (new Vector2(i - x, j - y).Length() <= HoleSize)
                    texture.Pixels[((((Width - 1 - j) * Width) + i) * 4) + AlphaByte] = 0;
            }
        }

        texture.MarkChanged();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        for (var i = AlphaByte; i < texture.Pixels.Length; i += 4)
            texture.Pixels[i] = FogAlpha;
        minimapFogImage.Sprite = Sprite.Whole(texture);
    }

    protected override void OnUpdate()
    {
        time += Time.Delta;
        // Without a player the time keeps adding up, so the first clearing comes as soon as one
        // exists.
        if (time < Interval || GameManager.Instance?.Player is not { } player)
            return;

        time = 0;
        var texel = GetMapPos(new Vector2(Width), player.Position);
        // A position at the far edge gives 128, one past the last texel, which SetFog's bounds
        // absorb.
        SetFog((int)texel.X, (int)texel.Y);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        texture.Dispose();
    }
}
