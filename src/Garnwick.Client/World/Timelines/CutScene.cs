using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Core.Tables;
using Garnwick.Engine.Particles;
using Garnwick.Engine.Rigs;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.World.Timelines;

/// <summary>A stage on which a boss shows itself: black bars, a camera move, and cues that run while the game stands still.</summary>
internal sealed class CutScene
{
    private const float BarHeight = 300;
    private const float MoveSeconds = 1.2f;
    private const float Altitude = 22;

    private readonly int bossId;
    private readonly Rig boss;
    private readonly SceneObject mark;
    private readonly SceneObject pivot;
    private readonly Canvas frame = new("CutSceneFrame", CanvasOrders.Screen);
    private readonly Label title;

    /// <param name="scene">Where it is added, hidden.</param>
    /// <param name="key">The director's name.</param>
    /// <param name="site">The director's place.</param>
    /// <param name="bossId">A character id.</param>
    /// <param name="bossOffset">Where the boss lands, from the site.</param>
    public CutScene(SceneObject scene, string key, Vector3 site, int bossId, Vector3 bossOffset)
    {
        this.bossId = bossId;
        var stage = scene.AddChild(new SceneObject(key) { LocalPosition = site });
        Director = stage.Add(new Timeline());

        mark = stage.AddChild(new SceneObject("Boss") { LocalPosition = bossOffset, IsActiveSelf = false });
        mark.Add(new PointLight { Radius = 14 });
        pivot = mark.AddChild(new SceneObject("Pivot") { LocalRotation = ViewAxes.Facing });
        boss = Rig.Build(TableDataCustom.CharacterInfo[bossId].Name);
        boss.Animator.InRealTime = true;
        pivot.AddChild(boss.Object);

        scene.AddChild(frame.Hidden()).Box("Shield").Fill().Blocking();
        frame.Solid(Color.Black).DockTop(BarHeight);
        title = frame.Solid(Color.Black).DockBottom(BarHeight).Label("", Styles.Banner).Named("BossName").Fill(Gap.Large).OneLine();
        Director.Stopped += _ => frame.OrNull()?.SetActive(false);
    }

    public Timeline Director { get; }

    private static CameraController View => CameraController.Instance!;

    /// <summary>With the clock stopped, a druid would stay in mid-stride.</summary>
    public static void StandStill(SceneObject? druid) => druid?.Find("Pivot")?.GetInChildren<Animator>()?.Play("Idle");

    /// <summary>Goes to the boss's mark at the start, and back to where the camera was at <paramref name="end"/>.</summary>
    public void Film(float end, float pullBack, Vector3 lookOffset)
    {
        var home = Vector3.Zero;
        Director.At(0, () =>
        {
            home = View.Position;
            title.Text = "";
            frame.SetActive(true);
        });
        Director.During(0, MoveSeconds, Show).During(end - MoveSeconds, end, share => Show(1 - share));

        void Show(float share)
        {
            View.Position = Vector3.Lerp(home, mark.Position + lookOffset, share);
            View.SetCameraOffsetSize(-pullBack * share);
            frame.Opacity = MathF.Min(1, share * 2);
            foreach (var canvas in Stage.FindAll<Canvas>().Where(each => each.Order <= CanvasOrders.Hud))
                canvas.Opacity = 1 - frame.Opacity;
        }
    }

    /// <summary>The boss drops out of the sky and hits the ground at <paramref name="time"/>.</summary>
    public void Land(float time)
    {
        Director.At(time - 0.5f, () => mark.SetActive(true));
        Director.During(time - 0.5f, time, share => Lift(1 - share), Ease.InQuad).At(time, () => View.OnSiginalRavezuLand());
        Act(time, "JumpLand");
        Burst(time, RaidLooks.Slam(5));
        Sound(time, "sfx_alpha_10025_01");
    }

    /// <summary>The boss crouches at <paramref name="time"/>, and a second later it is gone.</summary>
    public void Leave(float time)
    {
        Act(time, "JumpStart");
        Burst(time + 0.9f, RaidLooks.Slam(3));
        Director.During(time + 0.9f, time + 1.4f, Lift, Ease.InQuad).At(time + 1.4f, () => mark.SetActive(false));
    }

    /// <summary>The boss cries out, and its name appears.</summary>
    public void Roar(float time)
    {
        Director.At(time, () =>
        {
            GameSoundManager.Instance.PlayAnimalSound(bossId);
            View.OnSiginalShake02();
            title.Text = Items.Name(bossId);
        });
        Director.During(time, time + 0.4f, share => title.Scaled(float.Lerp(2, 1, share)).Opacity = share, Ease.OutQuart);
    }

    public void Act(float time, string state) => Director.At(time, () => boss.Animator.Play(state, UnitBaseView.ActionLayer));

    public void Sound(float time, string id) => Director.At(time, () => GameSoundManager.Instance.PlayEffect(id));

    /// <summary>An effect at the boss's feet, or from its mouth towards <paramref name="aim"/>.</summary>
    public void Burst(float time, Look look, Vector3? aim = null)
    {
        var particles = Director.Object.AddParticles(look, playsOnEnable: false);
        particles.Object.GetAllInChildren<ParticleEmitter>(includeInactive: true).ForEach(emitter => emitter.InRealTime = true);
        Director.At(time, () =>
        {
            particles.Object.Position = aim is null ? mark.Position : boss.Part("mouth").Position;
            particles.Object.Rotation = Rotations.Look(aim ?? Vector3.UnitZ);
            particles.Play();
        });
    }

    private void Lift(float share) => pivot.LocalPosition = ViewAxes.Facing.Rotate(Vector3.UnitY) * Altitude * share;
}
