/*
 * Checks how particle effects are made by id, fade, and end up either destroyed or back in a pool.
 * Make builds an effect through whichever generator knows its id, and Alpha reads the tint that a
 * fade changes. Tests about reuse spawn a GamePoolManager first and then prove it by identity:
 * making the same id again must return the same object.
 */
using Garnwick.Client.Tests.Foundation;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.Pools;
using Garnwick.Engine.Particles;

namespace Garnwick.Client.Tests.Effects;

public sealed class ParticleTests : ShippedTablesTest
{
    private const string Aura = "fx_alpha_10001_01";

    private static ParticleManager Manager => ParticleManager.Instance;

    [Fact]
    public void EveryEffectGoesByItselfUnlessItLasts()
    {
        var looks = new[] { CommonLooks.All, InterfaceLooks.All, AbilityLooks.All, RelicLooks.All }.SelectMany(table => table);
        // ToList makes the effects here, once. Left lazy, the query would make new ones at each
        // check below.
        var made = looks.Select(entry => (entry.Key, entry.Value.Lasts, Object: Make(entry.Key))).ToList();
        Frames(2);
        Assert.All(made, each => Assert.True(each.Object.IsAlive(), each.Key));

        Seconds(2);
        Assert.All(made, each => Assert.True(each.Lasts == each.Object.IsAlive(), each.Key));
        // Ids are case sensitive: "hit" is a known effect, "HIT" is not.
        Assert.False(Manager.GenerateParticle("HIT", out _));
    }

    [Fact]
    public void AFadedEffectComesBackFromThePoolAsNew()
    {
        Spawn(new GamePoolManager());
        var first = Make(Aura);
        first.LocalScale = new Vector3(2);
        Seconds(0.3);

        var effect = ParticleObject.Of(first);
        effect.Disappear(destroy: true, onDone: () => Trace.Add("done"));
        // The fade is already running, so this second call is ignored and its callback is not
        // traced.
        effect.Disappear(destroy: true, onDone: () => Trace.Add("twice"));
        Seconds(0.25);
        // About half the alpha is left after 0.25 s and the effect is inactive by 0.55 s.
        Assert.InRange(Alpha(first), 0.4f, 0.6f);
        Seconds(0.3);
        Saw("done");
        Assert.False(first.IsActive);

        Assert.Same(first, Make(Aura));
        // Waiting a second after the reuse shows that nothing of the old fade still works on the
        // effect; the scale of 2 must be back at one too.
        Seconds(1);
        Assert.Equal((true, 1f, Vector3.One), (first.IsActive, Alpha(first), first.LocalScale));
    }

    [Fact]
    public void AHitIsMadeAnewAndGoneWhenSpentWhileASkillEffectReturnsToItsPool()
    {
        Spawn(new GamePoolManager());
        Assert.True(Manager.GenerateParticle("hit", out var hit));
        var heal = Make("fx_alpha_10003_02");
        Seconds(2);
        // The spent hit is destroyed, while the skill effect is merely switched off, ready for its
        // next use.
        Assert.Equal((false, false), (hit.IsAlive(), heal.IsActive));

        Assert.True(Manager.GenerateParticle("hit", out var next));
        Assert.NotSame(hit, next);
        Assert.Same(heal, Make("fx_alpha_10003_02"));
    }

    [Fact]
    public void AHiddenEffectIsReleasedButNotFromItsNextUser()
    {
        Spawn(new GamePoolManager());
        var unit = Stage.Add(new SceneObject("Unit"));
        var (forgotten, handedBack) = (unit.AddChild(Make(Aura)), unit.AddChild(Make(Aura)));

        unit.SetActive(false);
        ParticleObject.Of(handedBack).Disappear(destroy: false, onDone: () => Trace.Add("done"));
        // A hidden effect has no fade to wait for: Disappear frees it at once, so the very next
        // Make gets it. Its callback is not run.
        Assert.Same(handedBack, Make(Aura));
        Seconds(1);

        Assert.Empty(Trace);
        // Being released from the hidden unit must not switch the effect off for the user who has
        // it now.
        Assert.True(handedBack.IsActive);
        Assert.Same(forgotten, Make(Aura));
    }

    [Fact]
    public void TheStunSitsByBodySizeInTheTurnItIsGiven()
    {
        var stun = Make(EffectTemplates.PlacedStun).Require<UnitStunPtcl>();
        stun.SetSize(2);
        stun.SetSize(4);
        var turned = Quaternion.CreateFromYawPitchRoll(0.8f, 0.9f, 0);
        stun.Object.LocalRotation = turned;
        // Two frames run after the turn is set, so an update that overwrote the rotation would
        // show.
        Frames(2);
        Assert.Equal((new Vector3(0.68f, 2.37f, 0.86f), turned), (stun.transPtcl.LocalPosition, stun.Object.LocalRotation));
    }

    [Fact]
    public void AFadeNotTheSpentParticlesDecidesTheRelease()
    {
        Spawn(new GamePoolManager());
        Assert.True(Manager.GenerateParticle("hit", out var kept));
        Assert.True(Manager.GenerateParticle("hit", out var released));
        ParticleObject.Of(kept).Disappear(destroy: false);
        ParticleObject.Of(released).Disappear(destroy: true, onDone: () => Trace.Add("done"));
        Seconds(0.4);
        Assert.Equal((true, true), (kept.IsActive, released.IsActive));
        Seconds(2);

        Saw("done");
        // With destroy false the hit stays active at alpha 0, although its particles would long be
        // spent; with destroy true it is gone.
        Assert.Equal((true, 0f, false), (kept.IsActive, Alpha(kept), released.IsAlive()));
    }

    private static float Alpha(SceneObject effect) => effect.Require<ParticleEmitter>().Tint.A;

    /// <summary>
    /// The generators are tried in turn and the first that knows the id supplies the object. An id
    /// unknown to all three throws with its name, so a failing test tells which one it was.
    /// </summary>
    private static SceneObject Make(string id) =>
        Manager.GenerateParticle(id, out var made) || Manager.GenerateAnimalSkill(id, out made) || Manager.GenerateRelicSkill(id, out made)
            ? made
            : throw new KeyNotFoundException(id);
}
