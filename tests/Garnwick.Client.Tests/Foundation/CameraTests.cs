/*
 * Checks the camera rig: following a target, turning stick input into world directions, shaking,
 * the background wash and fitting the view to the window. One rig is built for each test, and the
 * tests step frames or resize the screen before reading its cameras. Shakes and washes are also
 * started over one another, since the newer call has to win over what the older one left running.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Framework;

namespace Garnwick.Client.Tests.Foundation;

public sealed class CameraTests : EngineTest
{
    private readonly CameraController rig = Stage.Add(new SceneObject()).AddCameraRig();

    [Fact]
    public void ItClosesASixthOfTheWayToItsFirstTargetEachStep()
    {
        rig.AddTarget(new SceneObject { Position = new Vector3(6, 0, 0) });
        rig.AddTarget(new SceneObject { Position = new Vector3(-50, 0, 0) });

        Frames();

        // The first target is 6 away, so one step covers 6 / 6 = 1. Any pull from the second, at
        // -50, would make this smaller.
        Assert.Equal(1, rig.Position.X, tolerance: 1e-4f);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void TheStickMovesTheSameWayOnTheScreen(float x, float y)
    {
        var ahead = rig.TransformDirectionFromCamera(new Vector2(x, y));

        Assert.True(rig.GetViewportFromWorldPosition(rig.Pivot.Position + ahead, out var seen));
        // Moving the pivot's position by the direction and projecting it gives a viewport point;
        // its offset from the centre (0.5, 0.5) must point the way the stick does.
        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), (seen - new Vector2(0.5f)).Normalized()), tolerance: 1e-3f);
    }

    [Fact]
    public void AShakeGoesOnWhilePausedEndsAtRestAndSilencesTheOneItReplaces()
    {
        var (camera, rest) = (rig.CameraMain.Object, new Vector3(0, 0, -30));
        // Stage time stands still, so the shake has to run on unscaled time.
        Time.Scale = 0;
        Frames();
        rig.ShakeCameraPosition(5, 1, CameraController.ShakeType.All, 4, false, false, () => Trace.Add("replaced"));
        Frames(6);
        rig.ShakeCameraPosition(1, 0.5f, CameraController.ShakeType.Vertical, 4, false, false, () => Trace.Add("done"));

        Frames(3);
        // The replaced shake moved along all axes, so an X of 0 under the vertical one shows that
        // its offset is gone too.
        Assert.Equal(0, camera.LocalPosition.X);
        Assert.InRange(MathF.Abs(camera.LocalPosition.Y), 0.5f, 1);
        Seconds(2);
        Assert.Equal(rest, camera.LocalPosition);
        Saw("done");
    }

    [Fact]
    public void EveryFrameOfAShakeDrawsItsPunchEvenTheLast()
    {
        // A period of 0.125 s in frames of 0.0625 s: the first frame's punch is thrown away, the second moves and is back at rest,
        // the third wraps, and the fourth picks one more before the shake ends at 0.25 s: three draws in all.
        Frames(1, 0.0625);
        Dice.Seed(11);
        rig.ShakeCameraPosition(1, 0.25f, CameraController.ShakeType.Vertical, 2, false, false, () => Trace.Add("done"));
        Frames(6, 0.0625);

        var expected = new Random(11);
        for (var draw = 0; draw < 3; draw++)
            expected.NextSingle();
        // A second generator with the same seed skips three numbers. Its fourth equals the next
        // dice value if the shake drew exactly three; one more or less would break the match.
        Assert.Equal(expected.NextSingle(), Dice.Value);
        Assert.Equal(new Vector3(0, 0, -30), rig.CameraMain.Object.LocalPosition);
        Saw("done");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void AShakeWithoutPunchesStillEndsAtRest(int vibrato)
    {
        rig.ShakeCameraPosition(1, 0.5f, CameraController.ShakeType.All, vibrato, true, false);

        for (var frame = 0; frame < 40; frame++)
        {
            Frames();
            // A vibrato of 0 or below leaves no usable period to divide the duration into, so each
            // frame is checked for infinite or undefined positions.
            Assert.True(float.IsFinite(rig.CameraMain.Object.LocalPosition.Length()));
        }

        Assert.Equal(new Vector3(0, 0, -30), rig.CameraMain.Object.LocalPosition);
    }

    [Fact]
    public void AWashTurnedOnDuringItsFadeOutStays()
    {
        rig.SetActiveBackgroundColor(true, Color.Black);
        Seconds(2);
        rig.SetActiveBackgroundColor(false, Color.Black);
        Seconds(0.5);
        rig.SetActiveBackgroundColor(true, Color.White);
        // Long enough for the interrupted fade-out to have ended, which would have switched the
        // background off if it were still running.
        Seconds(2);

        Assert.Equal((true, Color.White), (rig.Background.Enabled, rig.Background.Color));
    }

    [Theory]
    [InlineData(1920, 1080, 0.34f, 0, 0.32f, 1)]
    [InlineData(1080, 2340, 0, 0.09f, 1, 0.82f)]
    public void TheRigsViewIsRefittedWhenTheWindowIsResized(int width, int height, float x, float y, float w, float h)
    {
        Screen.Resize(width, height);

        // The view keeps a 9:16 shape and is centred. At 1920 x 1080 it takes 0.32 of the width,
        // leaving (1 - 0.32) / 2 = 0.34 on each side; at 1080 x 2340 it takes 1920 / 2340 = 0.82
        // of the height.
        Assert.Equal(new Rect(x, y, w, h), rig.CameraMain.Viewport);
    }

    [Theory]
    [InlineData(1080, 9.6f)]
    [InlineData(1440, 9.6f)]
    [InlineData(900, 11.52f)]
    public void AnOrthographicCameraShowsTheWholeDesign(int width, float size)
    {
        Screen.Resize(width, 1920);

        var setting = Spawn(new CameraSetting(rig.CameraMinimap, 1080, 1920));
        Frames();

        // Half of 1920 at 100 pixels a unit is 9.6. A wider window keeps that, while one 900 wide
        // needs 9.6 * 1080 / 900 = 11.52 to show the full design width.
        Assert.Equal(size, rig.CameraMinimap.OrthographicSize, tolerance: 1e-4f);
        var main = rig.CameraMain.ViewportToWorld(Vector2.One, 0);
        // The setting fits the minimap camera, but the sizes it reports are the top right corner
        // of the main camera's view.
        Assert.Equal((main.X, main.Y), (setting.cameraWidthSize, setting.cameraHeightSize));
    }

    [Fact]
    public void ASettingWithoutACameraSaysSoAndFitsNothing()
    {
        var setting = Spawn(new CameraSetting(null, 1080, 1920));
        Frames();

        Assert.Equal("CameraSetting :: You must set camera instance in component", Assert.Single(Errors).Trim());
        Errors.Clear();
        Assert.Equal((0, 0), (setting.cameraWidthSize, setting.cameraHeightSize));
    }
}
