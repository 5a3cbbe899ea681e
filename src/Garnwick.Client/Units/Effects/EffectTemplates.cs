using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Particles;

namespace Garnwick.Client.Units.Effects;

/// <summary>Turns looks into objects.</summary>
public static class EffectTemplates
{
    /// <summary>The stun that places itself by the size of its unit.</summary>
    public const string PlacedStun = "fx_stun_01 Variant";

    /// <summary>General effects with components of their own, which their features register as named templates.</summary>
    public static readonly IReadOnlyList<string> Registered = ["Ravezu FireJail", "Ravezu Water For FireJail"];

    private const float CanvasUnitsPerUnit = 120;

    /// <summary>Adds a look as a lasting child. Unless it plays by itself, it waits for <see cref="ParticleGroup.Play"/>.</summary>
    public static ParticleGroup AddParticles(this SceneObject parent, Look look, bool playsOnEnable = true)
    {
        var holder = new SceneObject("Particles") { Layer = parent.Layer };
        var group = holder.Add(new ParticleGroup([.. look.Layers.Select(layer => holder.Add(layer.NewEmitter(playsOnEnable)))]));
        parent.AddChild(holder);
        return group;
    }

    /// <summary>An effect of the world that releases itself. One that never ends by itself fades in.</summary>
    public static SceneObject Build(string name, Look look)
    {
        var effect = new SceneObject(name);
        foreach (var layer in look.Layers)
            effect.Add(layer.NewEmitter());
        effect.Add(new ParticleObject { appearAlpha = look.Lasts });
        return effect;
    }

    /// <summary>A look as a widget, which plays in real time.</summary>
    public static ModelView InInterface(string name, Look look)
    {
        var view = new ModelView(CanvasUnitsPerUnit) { Name = name, ViewRotation = Quaternion.Identity };
        var model = new SceneObject(name);
        foreach (var emitter in model.AddParticles(look).Object.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            emitter.InRealTime = true;
        view.Show(model);
        return view;
    }

    /// <summary>An effect for any widget's children that removes itself.</summary>
    public static SceneObject BuildForInterface(string name, Look look) => InInterface(name, look).Add(new ParticleObject()).Object;

    internal static List<ParticleData> InWorld(IReadOnlyDictionary<string, Look> looks) =>
        [.. looks.Select(entry => Entry(entry.Key, id => Build(id, entry.Value)))];

    internal static List<ParticleData> General() =>
    [
        .. InWorld(CommonLooks.All),
        .. InterfaceLooks.All.Select(entry => Entry(entry.Key, id => BuildForInterface(id, entry.Value))),
        Entry(PlacedStun, BuildPlacedStun),
        .. Registered.Select(id => Templates.Find(id) is { } template ? new ParticleData(id, template) : null).OfType<ParticleData>(),
    ];

    internal static List<ParticleData> Markers() =>
    [
        Entry("avoid", id => new UnitMarker(id, Localized.Text("COMBAT_AVOID"), Inks.Cream).Object),
        Entry("immune", id => new UnitMarker(id, Localized.Text("COMBAT_IMMUNE"), Inks.Gold).Object),
    ];

    private static ParticleData Entry(string id, Func<string, SceneObject> build) => new(id, new Template(() => build(id)));

    private static SceneObject BuildPlacedStun(string name)
    {
        var stun = new SceneObject(name);
        stun.Add(new UnitStunPtcl { transPtcl = stun.AddParticles(CommonLooks.Stun).Object });
        stun.Add(new ParticleObject { appearAlpha = true });
        return stun;
    }
}
