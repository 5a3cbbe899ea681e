/*
 * Tests which clips the game plays, when, and how loudly, by looking at the audio sources on the
 * stage. The constructor fills a temporary folder with silent one-second clips, points the sound
 * manager at it and starts the village music, so a test begins with music already playing. Music
 * then reads the state of the music source, and Effects lists the clips sounding in the effects
 * group. As a clip lasts a second, effects from calls made in a row can still be seen together,
 * and a test must let time pass or stop them to start afresh.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Engine.Audio;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Tests.Foundation;

public sealed class SoundTests : EngineTest
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Taken when the test object is made; after a Restart it still points at the earlier manager,
    /// so Instance has to be read again.
    /// </summary>
    private readonly GameSoundManager sound = GameSoundManager.Instance;

    public SoundTests()
    {
        foreach (var name in new[] { "bgm_village", "bgm_world", "bgm_raid_boss", "hit", "sfx_ui_button_tap", "sfx_ui_item_relic_get_move", "sfx_ui_item_relic_open", "sfx_ui_popup_open", "sfx_ui_animal_hero_get" })
            WriteOneSecond(folder[name + ".wav"]);
        // The clips are set after the files are written and before the music starts, since the
        // village track comes from this folder too.
        sound.Clips = new AudioClips(folder.Path);
        sound.PlayBGM(GameSoundManager.BGM.Village, 0.6f);
        Frames();
    }

    /// <summary>
    /// The clip is null when nothing plays. The volume is rounded to quarters, so anything from
    /// about 0.38 to 0.62 reads as 0.5 and a frame more or less in a fade does no harm.
    /// </summary>
    private (string? Clip, double Volume) Music =>
        (sound.Music.Source.IsPlaying ? sound.Music.Source.Clip?.Name : null, Math.Round(sound.Music.Source.Volume * 4) / 4);

    public override void Dispose()
    {
        // The base comes first, so the game is taken down while its clip files still exist.
        base.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void MusicFadesDownAndThenUp()
    {
        // The 0.6 s apply to each half. At 0.3 s the old track is halfway down, at 0.9 s the new
        // one is halfway up, and by 1.25 s both halves, 1.2 s together, are over.
        sound.PlayWorldBGM(7, 0.6f);

        Seconds(0.3);
        Assert.Equal(("bgm_village", 0.5), Music);
        Seconds(0.6);
        Assert.Equal(("bgm_world", 0.5), Music);
        Seconds(0.35);
        Assert.Equal(("bgm_world", 1), Music);
    }

    [Theory]
    [InlineData("world boss", "bgm_raid_boss", 1)]
    [InlineData("world stop", null, 0)]
    [InlineData("stop village", "bgm_village", 1)]
    [InlineData("world village", "bgm_village", 1)]
    public void TheLastRequestWins(string requests, string? clip, double volume)
    {
        foreach (var request in requests.Split(' '))
        {
            Action make = request switch
            {
                "world" => () => sound.PlayWorldBGM(0, 0.6f),
                "boss" => () => sound.PlayRaidBossBGM(0, 0.6f),
                "village" => () => sound.PlayBGM(GameSoundManager.BGM.Village, 0.6f),
                _ => () => sound.StopBGM(0.6f),
            };
            make();
            // 0.4 s is shorter than one fade, so the next request arrives while the last is still
            // at work. In "world village" the track asked for at the end is the one that was being
            // faded out.
            Seconds(0.4);
        }

        // Longer than a full fade down and up, so nothing is still moving when the result is read.
        Seconds(2);
        Assert.Equal((clip, volume), Music);
    }

    [Fact]
    public void AnEleventhEffectIsRefusedUnlessItRestartsOne()
    {
        // All eleven calls come without time passing, so no clip ends in between: ten are taken
        // and one is refused. With overlap the call succeeds even then, as it restarts a clip that
        // is playing.
        Assert.Equal(10, Enumerable.Range(0, 11).Count(_ => sound.PlayEffect("hit")));
        Assert.True(sound.PlayEffect("hit", overlap: true));

        // The one-second clips have run out by now and their places are free again. A clip that
        // does not exist is reported as false and not thrown.
        Seconds(1.1);
        Assert.False(sound.PlayEffect("no such clip"));
        Assert.True(sound.PlayEffect("hit"));
    }

    [Fact]
    public void ARepeatWindowCountsGameTime()
    {
        Assert.True(sound.PlayEffect("hit", 0.1f));
        Time.Scale = 0;
        // A full second of real time passes, ten times the window, but no game time; the repeat is
        // still refused until the game clock itself has moved by more than 0.1 s.
        Seconds(1);
        Assert.False(sound.PlayEffect("hit", 0.1f));
        Time.Scale = 1;
        Seconds(0.15);
        Assert.True(sound.PlayEffect("hit", 0.1f));
    }

    /// <summary>
    /// The last column names the clip for each outcome of the draw. Where the last clip stands
    /// twice, it comes up twice as often: with four draws, outcomes 2 and 3 both give the druid's
    /// third attack. The mine has as many draws as clips and is even.
    /// </summary>
    [Theory]
    [InlineData("druid", 4, "sfx_druid_attack_01 sfx_druid_attack_02 sfx_druid_attack_03 sfx_druid_attack_03")]
    [InlineData("sand", 5, "sfx_druid_walk_cave_01 sfx_druid_walk_cave_02 sfx_druid_walk_cave_03 sfx_druid_walk_cave_04 sfx_druid_walk_cave_04")]
    [InlineData("grass", 4, "sfx_druid_walk_grass_01 sfx_druid_walk_grass_02 sfx_druid_walk_grass_03 sfx_druid_walk_grass_03")]
    [InlineData("mine", 3, "sfx_action_mine1 sfx_action_mine2 sfx_action_mine3")]
    public void AFamilyPlaysTheTakeOfAUniformDraw(string family, int draws, string takesByDraw)
    {
        var takes = takesByDraw.Split(' ');
        UseClips(takes);
        for (var seed = 0; seed < 12; seed++)
        {
            // Clears the take of the previous seed, so that Effects holds exactly the one played
            // now.
            sound.StopAllEffect();
            Dice.Seed(seed);
            Action play = family switch
            {
                "druid" => () => sound.PlayAttack(GameSoundManager.AttackKind.Druid),
                "sand" => () => sound.PlayFootStep(GroundType.Sand),
                "grass" => () => sound.PlayFootStep(GroundType.Grass),
                _ => sound.PlayMine,
            };
            play();

            // A Random with the same seed predicts the draw. This holds only while choosing a take
            // uses the dice once and nothing draws before it.
            Assert.Equal([takes[new Random(seed).Next(draws)]], Effects);
        }
    }

    [Fact]
    public void ARepeatRefusedByItsWindowDrawsNoTake()
    {
        UseClips(["sfx_druid_hit_01", "sfx_druid_hit_02"]);
        sound.PlayHitDruid();
        Assert.Single(Effects);

        // 0.05 s is still inside the repeat window of this sound, so the second call is refused.
        Seconds(0.05);
        Dice.Seed(3);
        sound.PlayHitDruid();

        Assert.Single(Effects);
        // The next dice value must be the first one after seeding. If the refused call had drawn a
        // take, the second would come here, and other random results in the game would shift.
        Assert.Equal(new Random(3).NextSingle(), Dice.Value);
    }

    /// <summary>
    /// Adds to the clips already in the folder and then sets a new AudioClips over it, so the ones
    /// from the constructor stay playable.
    /// </summary>
    private void UseClips(IEnumerable<string> names)
    {
        foreach (var name in names)
            WriteOneSecond(folder[name + ".wav"]);
        sound.Clips = new AudioClips(folder.Path);
    }

    /// <summary>
    /// Has one entry for each source playing, so a sound played twice appears twice; tests that
    /// expect a single click rely on this. Music is left out by its group.
    /// </summary>
    private string[] Effects =>
        [.. Stage.FindAll<AudioSource>().Where(source => source.IsPlaying && source.Group == AudioGroup.Effects).Select(source => source.Clip!.Name)];

    /// <summary>
    /// An empty id stands for the usual tap, for a back button too; an id of its own replaces it,
    /// and Mute silences the button.
    /// </summary>
    [Theory]
    [InlineData(false, false, "", "sfx_ui_button_tap")]
    [InlineData(false, true, "", "sfx_ui_button_tap")]
    [InlineData(false, true, "hit", "hit")]
    [InlineData(true, false, "", null)]
    public void AButtonClicksWithItsOwnSound(bool mute, bool back, string id, string? heard)
    {
        var button = Stage.Add(new Button("Button"));
        button.Add(new SoundButtonObj(id) { Mute = mute, BackButton = back });

        button.Click();

        Assert.Equal(heard is null ? [] : [heard], Effects);
    }

    [Fact]
    public void TheKitsButtonsClickOnceThroughTheirSoundComponent()
    {
        // No sound component is added here, so the one found below must come from TextButton. A
        // single entry in Effects shows that the click is not also played from elsewhere.
        var button = Stage.Add(new Widget("Root")).TextButton("Ok", "Ok", () => { });

        button.Click();

        Assert.NotNull(button.Get<SoundButtonObj>());
        Assert.Equal(["sfx_ui_button_tap"], Effects);
    }

    [Theory]
    [InlineData("", "sfx_ui_popup_open")]
    [InlineData("hit", "hit")]
    public void APopupWithoutItsOwnSoundOpensWithTheUsualOne(string name, string heard)
    {
        Stage.Add(new Widget("Popup")).Add(new PopupAction { PopupOpenSoundName = name }).OpenUI();

        Assert.Equal([heard], Effects);
    }

    // A new alert opens as it is shown, and its filling opens it again (replays it, when only OK closes it).
    [Theory]
    [InlineData(eAlertType.Message)]
    [InlineData(eAlertType.Dialog)]
    [InlineData(eAlertType.MessageConfirmOnly)]
    public void ANewAlertOpensWhenShownAndAgainWhenFilled(eAlertType type)
    {
        AlertManager.Instance.GenerateAlert(new AlertContent { message = "?", type = type });

        // No time passes between the two openings, so both sources are still playing and are
        // counted.
        Assert.Equal(["sfx_ui_popup_open", "sfx_ui_popup_open"], Effects);
    }

    [Theory]
    [InlineData(0, "sfx_ui_item_relic_get_move")]
    [InlineData(1, "sfx_ui_item_relic_get_move")]
    [InlineData(2, "sfx_ui_item_relic_open")]
    public void AnAnimatedBoxCallsItsSound(int index, string heard)
    {
        var calls = Stage.Add(new SceneObject()).Add(new AnimationCallSound("hit"));

        calls.PlayBoxEffect(index);
        // The component was given one name, so index 1 has no clip. It must stay silent, leaving
        // the box's sound as the only one.
        calls.PlayIndexSFX(1);

        Assert.Equal([heard], Effects);
    }

    [Fact]
    public void AnItemsNameOpensWithThePopupSoundAndStaysUntilItsOwnCloseButton()
    {
        var bubble = Stage.Add(new Canvas()).AddChild(new ToolTipItemName());
        bubble.SetItem(10001);
        Frames();
        Assert.Equal(["sfx_ui_popup_open"], Effects);

        // A whole press and release away from the Close button, with frames in between so that
        // both are handled; the bubble must not take it as a wish to close.
        InputQueue.Post(new InputEvent(InputKind.PointerDown) { Pixel = new Vector2(5) });
        Frames(2);
        InputQueue.Post(new InputEvent(InputKind.PointerUp) { Pixel = new Vector2(5) });
        Frames();
        Assert.True(bubble.IsActive);

        ((Button)bubble.SelfAndDescendants().Single(each => each.Name == "Close")).Click();
        Assert.False(bubble.IsActive);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AnUnlockWithoutItsBurstSoundsOnlyWhereItsSoundDoesNotWaitForIt(bool isSoundAlways, int sounds)
    {
        // The burst does not exist, so nothing can set off a sound that waits for it; with
        // isSoundAlways the sound plays all the same.
        UnlockEffect.Play("no such burst", "sfx_ui_animal_hero_get", Stage.Add(new Canvas()).Box("Cell"), isLifted: true, isSoundAlways);
        Assert.Equal(sounds, Effects.Length);
    }

    [Fact]
    public void MutingSurvivesARestartAndTheLevelsAreSetAtTheManagersFirstFrame()
    {
        // The settings are kept in the test's own folder, which outlives the restart and goes with
        // the test.
        Preferences.Open(folder.Path);
        sound.SetMuteBGM(true);

        Restart();
        (AudioGroup.Music.Decibels, AudioGroup.Effects.Decibels) = (-3, -3);
        var restarted = GameSoundManager.Instance;
        Assert.Equal((-3, -3), (restarted.VolumeBGM, restarted.VolumeSFX));

        Frames();
        Assert.Equal((-80, 0), (restarted.VolumeBGM, restarted.VolumeSFX));
    }

    [Fact]
    public void AButtonWithoutASoundComponentIsSilentAndTheKitsSlotsAndListsClick()
    {
        var root = Stage.Add(new Canvas());
        root.AddChild(new Button("Plain")).Click();
        Assert.Empty(Effects);

        var (slot, list) = (root.AddChild(new Slot("Slot", 100)), root.Dropdown("List", ["a", "b"]));
        Frames();
        // Both controls come with their click sound already in place, unlike the plain button
        // above.
        foreach (var button in new Button[] { slot, list })
        {
            sound.StopAllEffect();
            button.Click();
            Assert.Equal(["sfx_ui_button_tap"], Effects);
        }
    }

    [Fact]
    public void EverySoundThatTheManagerNamesIsShipped()
    {
        // Uses the clips that ship with the game instead of the silent ones, so a name without a
        // file leaves no source playing.
        sound.Clips = AudioClips.Shipped;
        Action<int>[] plays =
        [
            n => sound.PlayAttack((GameSoundManager.AttackKind)((n % 4) - 1)), n => sound.PlayFootStep((GroundType)(n % 4)),
            n => sound.PlayEmoji(n % 6), n => sound.PlayRewardUIEffect(n % 2 == 0, n % 3), _ => sound.PlayHitDruid(), _ => sound.PlayMine(),
            _ => sound.PlayButton(), _ => sound.PlayBGM(GameSoundManager.BGM.Village, 0), n => sound.PlayWorldBGM(n, 0),
            n => sound.PlayRaidBossBGM(n, 0), n => sound.PlayRaidFieldBGM(n, 0),
            n => sound.PlayWorldDayBGM((GameSoundManager.DayBGM)(n % 3), 0),
        ];

        // Plays that ignore the counter are repeated as well, which gives their random takes a
        // chance to come up.
        Assert.All(plays, play => Assert.All(Enumerable.Range(0, 60), n =>
        {
            // Everything is stopped first, music included, so that a source found playing must
            // have been started by this call.
            sound.Object.GetAllInChildren<AudioSource>().ForEach(source => source.Stop());
            sound.StartSoundDelay();
            play(n);
            Assert.Contains(sound.Object.GetAllInChildren<AudioSource>(), source => source.IsPlaying);
        }));
    }

    /// <summary>
    /// Writes a minimal WAV file: a 44-byte header, then 100 samples of two bytes, all zero and
    /// therefore silent. Offset 22 holds the channel count, 24 the sample rate and 34 the bits per
    /// sample; the size fields stay zero.
    /// </summary>
    private static void WriteOneSecond(string path)
    {
        // A byte, because the rate is written into a single byte of its field; a rate above 255
        // would need the next byte as well.
        const byte samplesPerSecond = 100;
        var file = new byte[44 + (2 * samplesPerSecond)];
        "RIFF"u8.CopyTo(file);
        "data"u8.CopyTo(file.AsSpan(36));
        (file[22], file[24], file[34]) = (1, samplesPerSecond, 16);
        File.WriteAllBytes(path, file);
    }
}
