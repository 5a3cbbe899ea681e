using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Assets;

namespace Garnwick.Client.Screens.Common;

/// <summary>A framed landscape in which animals and the druid are shown off.</summary>
public sealed class Showcase : Widget
{
    private const float FrameWidth = 12;

    // A lower window shows less of the ground, so that some sky remains.
    private const float HeightOfFullGround = 700;
    private const float Horizon = 270;

    private static readonly (string Vista, string Tree, string OtherTree, string Shrub)[] Landscapes =
    [
        ("vista_meadow", "oak", "blossom", "bush_berry"),
        ("vista_dunes", "palm", "hoodoo", "cactus_barrel"),
        ("vista_wood", "maple_gold", "fir", "toadstools"),
    ];

    private readonly Image vista;
    private readonly float treeSize;

    public Showcase(float height)
        : base("Showcase")
    {
        this.DockTop(height);
        treeSize = MathF.Min(height * 0.66f, 440);
        Inside = this.Box("Inside").Fill(FrameWidth).Clipped();
        vista = Inside.Image(Skin.Get(Landscapes[0].Vista)).At(Anchor.Bottom, 0, MathF.Min(height - HeightOfFullGround, 0) / 2);
        this.Image(Skin.Get("vista_frame")).Fill(-4);
        ShowLandscape(0);
    }

    /// <summary>What is put here stays behind the frame.</summary>
    public Widget Inside { get; }

    /// <param name="animalType">Each type of animal has its own.</param>
    public void ShowLandscape(int animalType)
    {
        var landscape = Landscapes[Math.Clamp(animalType, 0, Landscapes.Length - 1)];
        vista.Sprite = Skin.Get(landscape.Vista);
        vista.DestroyChildren();
        Plant(landscape.Tree, -450, treeSize);
        Plant(landscape.OtherTree, 460, treeSize * 0.9f);
        Plant(landscape.Shrub, -290, treeSize * 0.3f);
        Plant(landscape.Shrub, 310, treeSize * 0.26f);
    }

    private void Plant(string name, float x, float height)
    {
        var sprite = SpriteLibrary.Shipped.Get(Atlases.Scenery, name);
        vista.Image(sprite).Sized(height * sprite.Size.X / sprite.Size.Y, height).At(Anchor.Bottom, x, Horizon - (height * 0.08f));
    }
}
