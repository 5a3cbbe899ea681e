/*
 * Maps game events such as hits, steps, taps and buffs to clip names and hands them to PlayEffect.
 * Events with several recordings go through PlayAny, which draws one take at random. Those that
 * may fire in quick bursts also pass a repeat key, so that all takes of the family share one time
 * limit. The results of PlayEffect are dropped, so a sound that cannot play is simply skipped.
 */
using System.Globalization;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Foundation.Sound;

public sealed partial class GameSoundManager
{
    private const float RepeatSeconds = 0.1f;

    // A take that is listed twice is heard twice as often.
    private static readonly string[] DruidHits = Takes("sfx_druid_hit_0", 1, 2);
    private static readonly string[] DruidAttacks = Takes("sfx_druid_attack_0", 1, 2, 3, 3);
    private static readonly string[] SmallAttacks = Takes("sfx_animal_attack_small_0", 1, 2, 3);
    private static readonly string[] MediumAttacks = Takes("sfx_animal_attack_medium_0", 1, 2, 3);
    private static readonly string[] BigAttacks = Takes("sfx_animal_attack_big_0", 1, 2, 3);
    private static readonly string[] HardSteps = Takes("sfx_druid_walk_cave_0", 1, 2, 3, 4, 4);
    private static readonly string[] GrassSteps = Takes("sfx_druid_walk_grass_0", 1, 2, 3, 3);
    private static readonly string[] PickStrikes = Takes("sfx_action_mine", 1, 2, 3);
    /// <summary>
    /// PlayEmoji uses the position as the emoji's number, so the order matters: 0 is Emoji_Cry and
    /// 5 is Emoji_Angry.
    /// </summary>
    private static readonly string[] Emoji = ["Emoji_Cry", "Emoji_Rich", "Emoji_Laugh", "Emoji_Hello", "Emoji_Help", "Emoji_Angry"];

    public enum AttackKind
    {
        Druid = -1,
        AnimalSmall = 0,
        AnimalMedium = 1,
        AnimalBig = 2,
    }

    public void PlayButton() => PlayEffect("sfx_ui_button_tap", overlap: true);

    public void PlayBackButton() => PlayButton();

    public void PlayRewardUIEffect(bool relic, int index) =>
        PlayEffect((relic ? "sfx_ui_item_relic_get_" : "sfx_ui_item_get_") + (index == 0 ? "appear" : "pang"));

    /// <summary>
    /// The delay is kept per sound id, so animals that share a sound also share the limit; 0 means
    /// no limit.
    /// </summary>
    public void PlayAnimalSound(int animalId, float delayTime = 0)
    {
        if (TableDataCustom.CharacterInfo.GetData(animalId, out var animal))
            PlayEffect(animal.AnimalSoundId, delayTime);
    }

    public void PlayHitDruid() => PlayAny(DruidHits, "HitDruid");

    /// <summary>
    /// The last case takes AnimalBig and any undefined kind. The druid's attacks pass no key and so
    /// may repeat freely.
    /// </summary>
    public void PlayAttack(AttackKind attackKind) => _ = attackKind switch
    {
        AttackKind.Druid => PlayAny(DruidAttacks),
        AttackKind.AnimalSmall => PlayAny(SmallAttacks, "AttackSmall"),
        AttackKind.AnimalMedium => PlayAny(MediumAttacks, "AttackMedium"),
        _ => PlayAny(BigAttacks, "AttackBig"),
    };

    /// <summary>
    /// An undefined ground is silent; every defined one except grass sounds hard.
    /// </summary>
    public void PlayFootStep(GroundType groundType)
    {
        if (Enum.IsDefined(groundType))
            PlayAny(groundType == GroundType.Grass ? GrassSteps : HardSteps);
    }

    public void PlayMine() => PlayAny(PickStrikes);

    public void PlayBuff(int buffId) => PlayBuff(buffId.ToString(CultureInfo.InvariantCulture));

    /// <summary>Plays the first clip whose name contains the text.</summary>
    public void PlayBuff(string buffStr)
    {
        if (Clips.Names.FirstOrDefault(name => name.Contains(buffStr, StringComparison.Ordinal)) is { } id)
            PlayEffect(id, RepeatSeconds);
    }

    public void PlayEmoji(int emoji) => PlayEffect(Emoji.ElementAtOrDefault(emoji) ?? "");

    /// <summary>
    /// The number is appended as it is, so the prefix must hold any leading zero: "sfx_druid_hit_0"
    /// with 1 gives "sfx_druid_hit_01".
    /// </summary>
    private static string[] Takes(string prefix, params int[] numbers) => [.. numbers.Select(number => $"{prefix}{number}")];

    /// <summary>
    /// The key is checked first, and passing it records the time, so the family waits out its 0.1
    /// seconds even if PlayEffect then finds no free source.
    /// </summary>
    private bool PlayAny(string[] takes, string? repeatKey = null) =>
        (repeatKey is null || CheckSoundDelay(repeatKey, RepeatSeconds)) && PlayEffect(Dice.Pick(takes));
}
