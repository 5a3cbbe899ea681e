using Garnwick.Client.Foundation.Rules;
using Garnwick.Core.Tables;
using Garnwick.Engine.Rigs;

namespace Garnwick.Client.Screens.Animals;

/// <summary>A live animal standing on this widget's middle, zoomed to fit a square of the given size.</summary>
public sealed class AnimalModel : Widget
{
    // How many world units an animal of each size class spans at least: many are far longer than they are tall.
    private static readonly float[] Spans = [1.5f, 2.1f, 2.8f, 3.4f];

    private readonly ModelView view;
    private readonly float size;

    public AnimalModel(float size)
        : base("AnimalModel")
    {
        this.size = size;
        view = this.Sized(0).AddChild(new ModelView());
    }

    /// <summary>-1 while there is none.</summary>
    public int AnimalId { get; private set; } = -1;

    /// <summary>Shows the animal, or nothing for an unknown id. The one already shown stays as it is.</summary>
    public void Show(int animalId, bool asSilhouette = false)
    {
        view.Color = asSilhouette ? new Color(0.12f, 0.1f, 0.14f) : Color.White;
        if (animalId == AnimalId)
            return;

        view.Clear();
        var row = TableDataCustom.CharacterInfo.Find(AnimalId = animalId);
        var rig = row is null ? null : GameHelper.GenerateUIAnimal(Templates.Find(row.Name), view)?.Get<Rig>();
        if (row is null || rig is null)
            return;

        view.Zoom = size / MathF.Max(rig.Height, Spans[Math.Clamp(row.AnimalSize, 0, Spans.Length - 1)]);
    }
}
