/*
 * Shows one animal, an empty slot or a padlock on a Slot frame, and passes presses on to its
 * owner. Build makes the frame and the cell together; the owner then calls SetAnimal or SetEmpty
 * and sets onClickAction. Focus, notice marks and the dark silhouette are switched separately.
 */
using System.Globalization;
using Garnwick.Client.Foundation.Sprites;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.Engine.Assets;

namespace Garnwick.Client.Screens.Animals;

/// <summary>The cell of one animal, in every screen that lists animals.</summary>
public class AnimalSlot : Component
{
    /// <summary>
    /// Read at the moment of the press, so it can be set after the cell is built; while it is null
    /// a press does nothing.
    /// </summary>
    public Action<int, AnimalSlot>? onClickAction;

    private const string LockedSuffix = "\n잠겨있음(locked)";

    private static readonly Color Silhouette = new(0, 0, 0, 0.62f);

    private readonly Label textAnimalName;
    private readonly Widget objNotiIcon;
    private readonly Widget objDiaNotiIcon;

    /// <summary>Fills and answers <paramref name="frame"/>. Add the cell to the frame, or to something around it.</summary>
    public AnimalSlot(Slot frame)
    {
        Frame = frame.OnClick(OnClick);

        // The name only stands in for a missing thumbnail.
        textAnimalName = frame.Label("", Styles.Small).Fill(Gap.Small).Hidden();
        objNotiIcon = frame.Badge().Hidden();
        objDiaNotiIcon = DiamondBadge(frame);
    }

    public Slot Frame { get; }

    /// <summary>
    /// Stays 0 in a cell that was never given an animal, such as an empty or locked one.
    /// </summary>
    public int AnimalId { get; private set; }

    public bool IsUnlock { get; private set; }

    public bool IsActiveNotiIcon => objNotiIcon.IsActiveSelf;

    public bool IsActiveDiaNotiIcon => objDiaNotiIcon.IsActiveSelf;

    public static AnimalSlot Build(SceneObject parent, string name = "Animal", float size = 160)
    {
        var frame = parent.Slot(name, size);
        return frame.Add(new AnimalSlot(frame));
    }

    /// <summary>The padlock that stands for the next slot to be won.</summary>
    public static AnimalSlot BuildLocked(SceneObject parent, float size = 160)
    {
        var cell = Build(parent, "Locked slot", size);
        cell.Frame.Show(null).Picture.Scaled(0.75f).Sprite = Glyphs.Lock;
        return cell;
    }

    /// <summary>A hidden mark on the parent's top right corner, for diamonds that wait to be claimed.</summary>
    public static Widget DiamondBadge(Widget parent) =>
        parent.Icon(Glyphs.Diamond, 76).Named("Diamond badge").Floating().CenteredOn(Anchor.TopRight, -Gap.Small, -Gap.Small).Hidden();

    /// <summary>
    /// Null when the item table has no row for the animal. The icon name is put in lower case for
    /// the lookup in the atlas.
    /// </summary>
    public static Sprite? ThumbnailOf(int animalId) => TableDataCustom.ItemList.Find(animalId) is { } item
        ? SpriteAtlasManager.Find(Atlases.AnimalThumbnail, item.ItemIcon.ToLowerInvariant())
        : null;

    public virtual void SetAnimal(int animalId, bool isUnlock)
    {
        (AnimalId, IsUnlock) = (animalId, isUnlock);
        // An animal without an item row goes by its id, so 42 is written as "42".
        var name = TableDataCustom.ItemList.Find(animalId) is { } item
            ? Localized.Text(item.ItemName_langId)
            : animalId.ToString(CultureInfo.InvariantCulture);
        var thumbnail = ThumbnailOf(animalId);
        textAnimalName.Hidden(thumbnail is not null).Text = isUnlock ? name : name + LockedSuffix;
        // Hands the present count text back to Show along with the new picture.
        Frame.Show(thumbnail, Frame.Count.Text);
        // Clears a silhouette left from before; a caller that wants one sets it after this call.
        SetThumbnailBlack(false);
    }

    public void SetThumbnailBlack(bool isBlack) => Frame.Picture.Color = isBlack ? Silhouette : Color.White;

    /// <summary>
    /// Turns off presses and leaves AnimalId and IsUnlock as they were.
    /// </summary>
    public void SetEmpty()
    {
        textAnimalName.Text = "";
        Frame.Show(null);
        (Frame.Interactable, Frame.ShowsState) = (false, false);
    }

    public void OnClick() => onClickAction?.Invoke(AnimalId, this);

    public void SetFocus(bool isFocused) => Frame.Focus.SetActive(isFocused);

    public void SetNotiActive(bool active, bool dia = false)
    {
        // At most one mark shows: with dia the diamond replaces the plain one, and an inactive
        // call hides both.
        objNotiIcon.SetActive(active && !dia);
        objDiaNotiIcon.SetActive(active && dia);
    }
}
