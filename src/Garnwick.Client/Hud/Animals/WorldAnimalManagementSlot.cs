using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;

namespace Garnwick.Client.Hud;

/// <summary>The cell of one follower in the play screen's list.</summary>
public sealed class WorldAnimalManagementSlot : AnimalSlot
{
    private readonly Image minus;

    private WorldAnimalManagementSlot(Slot frame, AnimalView animal)
        : base(frame)
    {
        AnimalView = animal;
        minus = frame.Image(Skin.RoundButton(Tone.Red)).Named("Release").Sized(48).At(Anchor.TopRight, 6, 4);
        minus.Icon(Glyphs.Minus, 30);
        SetAnimal(animal.AnimalId, isUnlock: true);
    }

    public AnimalView AnimalView { get; }

    public static WorldAnimalManagementSlot AddTo(Widget list, AnimalView animal, float size)
    {
        var frame = list.Slot("Follower", size);
        return frame.Add(new WorldAnimalManagementSlot(frame, animal));
    }

    public void SetActiveObjMinusIcon(bool active) => minus.SetActive(active);
}
