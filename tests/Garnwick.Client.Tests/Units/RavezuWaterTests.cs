/*
 * Checks the fire jail and the water that frees a druid from it. A jail comes from giving a druid
 * the FireJail buff, and water is spawned under the druid that carries it. The tests then call the
 * water's trigger by hand, destroy a jailed druid, or compare the sounds playing, and look at the
 * request, the effect or the clip that results.
 */
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Units.Bosses;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Effects;
using Garnwick.Engine.Audio;
using Garnwick.Protocol.Game;
using Garnwick.Testing;
using Serilog.Events;

namespace Garnwick.Client.Tests.Units;

public sealed class RavezuWaterTests : UnitTest
{
    [Fact]
    public void WaterAsksOnceToFreeTheFirstJailedDruidItTouchesAndSaysSo()
    {
        BossTemplates.Register();
        var (carrier, free, jailed) = (Druid(0, 0), Druid(10, 0), Druid(20, 0));
        jailed.ApplyUpdateUnitBuff([BuffIds.FireJail]);
        var water = Templates.Require(RavezuFireJailWater.TemplateName).Spawn(carrier.Object).GetInChildren<RavezuFireJailWater>()!;
        Frames();
        // Capturing starts after the set-up, since the whole debug log is compared with the one
        // expected line.
        using var log = new LogCapture(LogEventLevel.Debug);

        // The carrier itself and the free druid are passed over, the first touch of the jailed one
        // sends the request, and its second touch sends no other.
        foreach (var touched in new[] { carrier, free, jailed, jailed })
            water.OnTriggerEnter(touched.Object.Require<Collider>());

        var asked = Assert.Single(Sent<RaidRavezuRemoveFireJailRequest>(GamePacketId.RaidRavezuRemoveFireJailReq));
        Assert.Equal((carrier.RvId, jailed.RvId), (asked.UserRvId, asked.TargetRvId));
        Assert.Equal([$"send {carrier.RvId} to {jailed.RvId}"], log.At(LogEventLevel.Debug));
    }

    [Fact]
    public void A_fire_jail_bursts_also_when_its_druid_goes_with_it()
    {
        BossTemplates.Register();
        var jailed = Druid(0, 0);
        jailed.ApplyUpdateUnitBuff([BuffIds.FireJail]);
        Frames();
        Assert.NotNull(jailed.Object.GetInChildren<RavezuFireJail>());

        jailed.Object.Destroy();
        Frames(2);

        // The burst has to outlive the druid, so it is looked for on the whole stage and not under
        // the destroyed object.
        Assert.Contains(Stage.FindAll<ParticleObject>(), effect => effect.Object.Name.Contains("firejail_off"));
    }

    // The jail closes with its sound once the room says how strong it is; a list without its strength makes it silently.
    [Fact]
    public void A_fire_jail_sounds_as_it_is_made_only_with_its_strength()
    {
        BossTemplates.Register();
        GameSoundManager.Instance.Clips = AudioClips.Shipped;
        var (unsaid, said) = (Druid(0, 0), Druid(10, 0));

        unsaid.ApplyUpdateUnitBuff([BuffIds.FireJail]);
        // Shows that the buff did take hold, so the silence is not for want of a jail.
        Assert.True(unsaid.IsCurrentHaveBuff(BuffIds.FireJail));
        Assert.DoesNotContain(JailSound, Playing());

        // The second argument maps a buff id to its strength, here 2. This druid comes last,
        // because its sound would still be playing during the check for silence.
        said.ApplyUpdateUnitBuff([BuffIds.FireJail], new Dictionary<int, int> { [BuffIds.FireJail] = 2 });
        Assert.Contains(JailSound, Playing());
    }

    private const string JailSound = "sfx_animal_ravezu_skill_05_02";

    private static List<string> Playing() =>
        [.. Stage.FindAll<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip!.Name)];
}
