using System.Diagnostics.CodeAnalysis;
using Garnwick.Client.Framework;
using Garnwick.Client.World;
using Garnwick.Client.World.Pools;

namespace Garnwick.Client.Units.Effects;

public sealed record ParticleData(string id, Template srcParticle);

/// <summary>Makes effects by id. An unknown id is no error: callers try one id after another until one exists.</summary>
public sealed class ParticleManager : ManagerSingleton<ParticleManager>
{
    public List<ParticleData> listData { get; } = EffectTemplates.General();

    public List<ParticleData> listAlphaData { get; } = EffectTemplates.InWorld(AbilityLooks.All);

    public List<ParticleData> listRelicData { get; } = EffectTemplates.InWorld(RelicLooks.All);

    public List<ParticleData> listUIData { get; } = EffectTemplates.Markers();

    private SceneObject? MainCanvas => field = field.OrNull() ?? Stage.FindByName(nameof(PlayScene.UICanvas));

    /// <summary>A general effect is made anew each time; only the skill and relic effects come from the pool.</summary>
    public bool GenerateParticle(string key, [NotNullWhen(true)] out SceneObject? obj) => (obj = Find(listData, key)?.Spawn()) is not null;

    public bool GenerateAnimalSkill(string key, [NotNullWhen(true)] out SceneObject? obj) => TakePooled(listAlphaData, key, out obj);

    public bool GenerateRelicSkill(string key, [NotNullWhen(true)] out SceneObject? obj) => TakePooled(listRelicData, key, out obj);

    public bool GenerateUI(string key, [NotNullWhen(true)] out SceneObject? obj) =>
        (obj = Find(listUIData, key)?.Spawn(MainCanvas)) is not null;

    public void AddAnimalSkillParticle(string id, Template template) => Put(listAlphaData, new ParticleData(id, template));

    public void AddRelicParticle(string id, Template template) => Put(listRelicData, new ParticleData(id, template));

    public void ClearData()
    {
        listRelicData.Clear();
        listAlphaData.Clear();
    }

    // Asked several times for every blow, so it does without a closure.
    private static Template? Find(List<ParticleData> list, string key)
    {
        foreach (var data in list)
        {
            if (data.id == key)
                return data.srcParticle;
        }

        return null;
    }

    private static bool TakePooled(List<ParticleData> list, string key, [NotNullWhen(true)] out SceneObject? obj)
    {
        obj = Find(list, key) is { } template ? GamePoolManager.Instance?.GetPoolObject(template, 1) ?? template.Spawn() : null;

        // Not every caller sets the whole pose, and the last user's must not show.
        if (obj is not null)
            (obj.LocalScale, obj.LocalRotation) = (Vector3.One, Quaternion.Identity);
        return obj is not null;
    }

    private static void Put(List<ParticleData> list, ParticleData entry)
    {
        var index = list.FindIndex(data => data.id == entry.id);
        if (index < 0)
            list.Add(entry);
        else
            list[index] = entry;
    }
}
