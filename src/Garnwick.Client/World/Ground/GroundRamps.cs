using System.Runtime.InteropServices;

namespace Garnwick.Client.World.Ground;

/// <summary>
/// The one texture of a map's ground. Each coat has a block in which x is the depth inside its outline and y picks its tone.
/// A mesh that carries depth and tone as texture coordinates then gets crisp, curved edges and patches from plain filtering.
/// </summary>
internal sealed class GroundRamps
{
    private const float Shallowest = -2;
    private const float Deepest = 4;
    private const int Width = 384;
    private const int BlockHeight = 128;
    private const int Padding = 2;

    private readonly IReadOnlyList<GroundCoat> coats;

    public GroundRamps(IReadOnlyList<GroundCoat> coats)
    {
        this.coats = coats;
        // Painted from the coats alone, so the renderer's copy is the only one that has to stay.
        Texture = new Texture(Width, BlockHeight * Math.Max(1, coats.Count), Paint) { IsFixed = true };
    }

    /// <summary>The change of the x coordinate over one unit of depth.</summary>
    public static float UnitWidth => 1 / (Deepest - Shallowest);

    public Texture Texture { get; }

    public Vector2 UvOf(int coat, float depth, float tone) => new(
        Math.Clamp((depth - Shallowest) * UnitWidth, 0.03f, 0.97f),
        (coat * BlockHeight + float.Lerp(Padding, BlockHeight - Padding, tone)) / Texture.Height);

    public static Color ColorOf(GroundCoat coat, float depth, float tone)
    {
        var style = coat.Style;
        if (depth >= style.EdgeEnd)
            return style.Tones[Math.Min((int)(tone * style.Tones.Count), style.Tones.Count - 1)];

        for (var band = style.Edge.Count - 1; band >= 0; band--)
        {
            if (depth >= style.Edge[band].From)
                return style.Edge[band].Color;
        }

        return Color.Clear;
    }

    /// <summary>Four bytes in a texture's order.</summary>
    public static uint Pack(Vector4 premultiplied)
    {
        var scaled = premultiplied * 255 + new Vector4(0.5f);
        return MemoryMarshal.Read<uint>([(byte)scaled.X, (byte)scaled.Y, (byte)scaled.Z, (byte)scaled.W]);
    }

    private byte[] Paint()
    {
        var bytes = new byte[Texture.Width * Texture.Height * 4];
        var pixels = MemoryMarshal.Cast<byte, uint>(bytes.AsSpan());
        for (var row = 0; row < coats.Count * BlockHeight; row++)
        {
            var coat = coats[row / BlockHeight];
            var tone = (float)(row % BlockHeight) / BlockHeight;
            var line = pixels.Slice(row * Width, Width);
            line.Fill(Pack(ColorOf(coat, Deepest, tone).Premultiplied));
            for (var x = 0; x < Width && DepthOf(x) < coat.Style.EdgeEnd; x++)
                line[x] = Pack(ColorOf(coat, DepthOf(x), tone).Premultiplied);
        }

        return bytes;

        static float DepthOf(int x) => float.Lerp(Shallowest, Deepest, (x + 0.5f) / Width);
    }
}
