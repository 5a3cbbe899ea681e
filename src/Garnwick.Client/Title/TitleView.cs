/*
 * Builds the title scene once, in the constructor, and leaves the changing parts to whoever holds
 * the view. The animated cast goes in between the meadow and the logo, followed by two groups that
 * each fill the canvas: one for guest login, one for starting the game. The labels are created
 * empty and exposed with the groups as properties, so wording and visibility are set from outside.
 */
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Assets;
using Garnwick.Engine.Rigs;

namespace Garnwick.Client.Title;

/// <summary>The title screen: the druid and a few friends on the road out of the village.</summary>
public sealed class TitleView
{
    // Back to front, from the bottom centre of the screen. Rigs face left, so those on the left are mirrored.
    private static readonly (string Rig, float X, float Y, float Zoom)[] Cast =
    [
        ("HeroDeer", -270, 660, 190), ("Bear", 300, 650, 185), ("Bee", -90, 900, 150), ("Ladybug", 400, 470, 180),
        ("Fox", -330, 440, 205), ("Druid", 20, 440, 290), ("Rabbit", -170, 350, 215), ("Hedgehog", 240, 350, 215),
    ];

    public TitleView(SceneObject scene, Action onStart, Action onGuestLogin)
    {
        var canvas = scene.Canvas("Title", 0);
        canvas.Image(Picture("title_meadow")).Fill();
        foreach (var (rig, x, y, zoom) in Cast)
        {
            var model = canvas.AddChild(new ModelView(zoom) { ViewRotation = Quaternion.Identity }).Sized(0).At(Anchor.Bottom, x, y);
            // The sign of x picks the side: the Fox at -330 is flipped to face the middle, the
            // Druid at 20 is not. Random speeds keep the animations from running in step.
            model.Scaled(x < 0 ? -1 : 1, 1).Show(Rig.Build(rig).Object).Require<Animator>().Speed = Dice.Range(0.8f, 1.2f);
        }

        canvas.Icon(Picture("logo"), 1130).CenteredOn(Anchor.Top, 0, -500);
        textStatusMessage = canvas.Label("", Styles.Light).Wide(900).At(Anchor.Bottom, 0, 190);
        textVersion = canvas.Label("", Styles.LightSmall).At(Anchor.BottomRight, -Gap.Medium, Gap.Medium);

        objLoginButtonGroup = canvas.Box("Login").Fill();
        textGuestLogin = objLoginButtonGroup.TextButton("GuestLogin", "", onGuestLogin).At(Anchor.Bottom, 0, 30).Caption!;
        // The area fills the canvas, so a tap need not hit the caption.
        objOnGameReadyGruop = canvas.Area("Start", onStart).Fill();
        textTapToStart = objOnGameReadyGruop.Label("", Styles.Outlined(76)).Wide(1000).At(Anchor.Bottom, 0, 330);
    }

    public Widget objLoginButtonGroup { get; }

    public Widget objOnGameReadyGruop { get; }

    public Label textStatusMessage { get; }

    public Label textVersion { get; }

    public Label textTapToStart { get; }

    public Label textGuestLogin { get; }

    private static Sprite Picture(string name) => SpriteLibrary.Shipped.Get(Atlases.Pictures, name);
}
