/*
 * Puts units together from shared parts and registers their builders by name with Templates.
 * BuildAnimal is the main path: BuildRoot makes the networked solid body, the pivot turns the rig
 * to the camera, the view and behaviour follow, and AddSenses and AddAbility then hang the
 * colliders by which units notice each other. Those finders fill the lists in TargetManager, which
 * NearTargetHelper reads for its reports to the room. DruidTemplates uses the same root, pivot,
 * ring and senses, so a change to those reaches the druid too.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units.Effects;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Engine.Rigs;
using static Garnwick.Client.Units.BuffIds;

namespace Garnwick.Client.Units;

/// <summary>Builds animals, and the parts that all units share.</summary>
public static class UnitTemplates
{
    public const string PivotName = "Pivot";

    private const float ChargeRadius = 1.4f;
    private const float SignClearance = 0.35f;
    private const float RingMargin = 0.35f;

    // Units decide only five times a second, and looking is most of what a crowd costs.
    private const int StepsPerGlance = 4;

    /// <summary>Registers the druid, its ghost and every animal. Raid bosses bring their own behaviour and are not among them.</summary>
    public static void Register()
    {
        Templates.Register(DruidTemplates.Player, DruidTemplates.BuildPlayer);
        Templates.Register(DruidTemplates.Ghost, DruidTemplates.BuildGhost);
        foreach (var row in TableDataCustom.CharacterInfo.Values)
        {
            // The lambda makes a new AnimalBehaviour at each build; one made outside it would be
            // shared by all animals of the species.
            if (row.Id != GameStaticUtil.DruidId && row.Grade != AnimalView.RaidBossGrade)
                Templates.Register(row.Name, () => BuildAnimal(row, new AnimalBehaviour()));
        }
    }

    /// <param name="row">The species.</param>
    /// <param name="behaviour">Its mind.</param>
    /// <param name="animalId">Its id until it is given its own.</param>
    /// <param name="sightRadius">For a round sight in place of the usual box.</param>
    public static SceneObject BuildAnimal(
        TDataCharacterInfo row, UnitBaseBehaviour behaviour, int animalId = AnimalView.NoAnimal, float? sightRadius = null)
    {
        // The radius sizes the body, trigger and focus ring, while the scaled model's height
        // places the signs, so the model has to be built first.
        var (model, radius) = (Rig.Build(row.Name, scale: AnimalView.FigureScaleOf(row)), AnimalView.RadiusOf(row.AnimalSize));
        var unit = BuildRoot(row.Name, radius, new UnitTint());
        var pivot = unit.AddPivot(model);
        unit.Add(new AnimalView(model, animalId)
        {
            Pivot = pivot,
            FocusRing = unit.AddFocusRing(radius),
            TameBalloon = unit.AddSign("TameBalloon", "unit_tame", model.Height + SignClearance),
            HeroBalloon = unit.AddSign("HeroBalloon", "unit_hero", model.Height + SignClearance),
            DeadTameStunParticle = unit.AddParticles(CommonLooks.Tameable).Object,
        });
        unit.Add(behaviour);
        unit.AddSenses(radius, UnitLayerType.Enemy, sightRadius);
        AddAbility(unit, row);
        return unit;
    }

    public static SkillTargetFinder AddSkillFinder(this SceneObject parent, float radius, UnitLayerType side = UnitLayerType.Player)
    {
        // The layer decides whom the finder senses: on Enemy it meets the triggers of Player, by
        // the pairs set in UnitLayers.
        var finder = parent.AddChild(new SceneObject(nameof(SkillTargetFinder)) { Layer = UnitLayers.Of(side) });
        finder.Add(Sensor(radius));
        return finder.Add(new SkillTargetFinder());
    }

    internal static CircleCollider Sensor(float radius) => new() { Radius = radius, IsTrigger = true, IsDetectable = false };

    internal static SceneObject BuildRoot(string name, float radius, UnitTint tint)
    {
        // An object has one layer, so the root keeps the solid circle on Bodies, and colliders
        // that belong to a side go on children.
        var unit = new SceneObject(name) { Layer = UnitLayers.Bodies };
        unit.Add(new RealTimeView());
        unit.Add(new RealTimeTransformView { SynchronizeRotation = false });
        unit.Add(new Body());
        unit.Add(new CircleCollider { Radius = radius });
        unit.Add(tint);
        return unit;
    }

    internal static SceneObject AddPivot(this SceneObject unit, Rig model)
    {
        var pivot = unit.AddChild(new SceneObject(PivotName) { LocalRotation = UnitSpace.FacingCamera });
        pivot.AddChild(model.Object);
        return pivot;
    }

    /// <summary>
    /// Starts hidden. A radius of 0.4 gives a scale of 0.75.
    /// </summary>
    internal static SpriteRenderer AddFocusRing(this SceneObject unit, float radius) => unit
        .AddChild(new SceneObject("Focus") { IsActiveSelf = false, LocalScale = new Vector3(radius + RingMargin) })
        .Add(new SpriteRenderer { Sprite = UnitArt.Get("unit_focus"), Facing = Facing.Ground, SortLayer = SortLayer.Decal });

    /// <summary>The trigger by which the other side sees the unit, and its own sight.</summary>
    internal static void AddSenses(this SceneObject unit, float radius, UnitLayerType side, float? sightRadius = null)
    {
        var layer = UnitLayers.Of(side);
        unit.AddChild(new SceneObject(UnitBaseBehaviour.TriggerName) { Layer = layer })
            .Add(new CircleCollider { Radius = radius, IsTrigger = true });

        // Turned with the camera, so that the box's 9 by 17 run along the screen's width and
        // height.
        var sight = unit.AddChild(new SceneObject(nameof(TargetFinder)) { Layer = layer, LocalRotation = Rotations.Yaw(CameraRig.Yaw) });
        sight.Add<Collider>(sightRadius is { } round
            ? Sensor(round)
            : new BoxCollider { Size = TargetFinder.WildSight, IsTrigger = true, IsDetectable = false, SenseInterval = StepsPerGlance });
        // For the box the limit is 17 / 2 = 8.5, half its length. A unit near a corner, 4.5 across
        // and 8.5 along, is about 9.6 away: it is listed as seen, but GetNearUnitBase passes it
        // over. A round sight uses its own radius as the limit.
        sight.Add(new TargetFinder(sightRadius ?? TargetFinder.WildSight.Y / 2));
    }

    private static SceneObject AddSign(this SceneObject unit, string name, string sprite, float height)
    {
        var sign = unit.AddChild(new SceneObject(name) { IsActiveSelf = false });
        sign.Add(new SpriteRenderer { Sprite = UnitArt.Get(sprite), SortLayer = SortLayer.Glow });
        // SignMotion rewrites the local position each frame from this home, so a position set on
        // the sign itself would not last. A model 2 high has its sign 2.35 up the figure.
        sign.Add(new SignMotion(UnitSpace.FigureUp * height));
        return sign;
    }

    private static void AddAbility(SceneObject unit, TDataCharacterInfo row)
    {
        var ability = row.BuffType;
        unit.AddSkillGear(ability);
        if (ability is Charge or Butt)
            unit.Add(new AttackRustHelper(unit.AddParticles(CommonLooks.Rush, playsOnEnable: false)));

        // The room sets these off by who is near.
        if (ability is not (AcornShot or PoisonShot or LightBurst or Hiss or PoisonCloud or Stomp or Charge or Butt or Chirp or Hunt))
            return;

        // Charge reaches a fixed 1.4 whatever its row says. Hunt gets no finder here, and a
        // NearTargetHelper that finds none reports only changes, where the others repeat while
        // living units are listed.
        if (ability != Hunt)
            unit.AddSkillFinder(ability == Charge ? ChargeRadius : row.SkillRange, UnitLayerType.Enemy);
        // Hung beside the skill finder, because the helper searches for it from its own parent.
        unit.AddChild(nameof(NearTargetHelper)).Add(new NearTargetHelper { TargetingCheck = true });
    }
}
