using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Hud;

/// <summary>
/// The cell of one follower in the play screen's list. It can also stand for a group of them, with their number.
/// </summary>
public sealed class WorldAnimalManagementSlot : AnimalSlot
{
    private const float ShrinkSeconds = 0.3f;

    private readonly Image minus;
    private readonly HashSet<int> groupRvIds = [];
    private bool isDestroySelf;

    private WorldAnimalManagementSlot(Slot frame, AnimalView animal)
        : base(frame)
    {
        AnimalView = animal;
        minus = frame.Image(Skin.RoundButton(Tone.Red)).Named("Release").Sized(48).At(Anchor.TopRight, 6, 4);
        minus.Icon(Glyphs.Minus, 30);
        SetAnimal(animal.AnimalId, isUnlock: true);
    }

    public AnimalView AnimalView { get; private set; }

    public int RvId => AnimalView.OrNull()?.RvId ?? UnitManager.NoUnit;

    public static WorldAnimalManagementSlot AddTo(Widget list, AnimalView animal, float size)
    {
        var frame = list.Slot("Follower", size);
        return frame.Add(new WorldAnimalManagementSlot(frame, animal));
    }

    public void SetActiveObjMinusIcon(bool active) => minus.SetActive(active);

    /// <summary>Stands for another follower from now on.</summary>
    public WorldAnimalManagementSlot Follow(AnimalView animal)
    {
        AnimalView = animal;
        groupRvIds.Clear();
        SetFocus(false);
        SetAnimal(animal.AnimalId, isUnlock: true);
        return this;
    }

    public int GetCount() => groupRvIds.Count;

    public bool ContainsRvId(int rvId) => groupRvIds.Contains(rvId);

    public void AddRvId(int rvId)
    {
        groupRvIds.Add(rvId);
        ShowCount();
    }

    public void RemoveRvId(int rvId)
    {
        groupRvIds.Remove(rvId);
        ShowCount();
    }

    /// <summary>Shrinks and hides the cell; <see cref="DestroyActionCheck"/> removes it afterwards.</summary>
    public void DestroySelf()
    {
        if (isDestroySelf)
            return;

        (isDestroySelf, Frame.Enabled) = (true, false);
        Frame.TweenScale(0, ShrinkSeconds).OnComplete(() => Frame.SetActive(false));
    }

    /// <summary>To be run by the list, since a hidden cell runs nothing.</summary>
    public IEnumerator<Wait> DestroyActionCheck()
    {
        yield return Wait.While(() => Frame.LocalScale.X > 0);
        Frame.Destroy();
    }

    private void ShowCount() => Frame.Count.Text = FormattableString.Invariant($"x{GetCount()}");
}
