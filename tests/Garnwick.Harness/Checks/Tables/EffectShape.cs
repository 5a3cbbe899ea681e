namespace Garnwick.Harness.Checks.Tables;

/// <summary>What the rules read from the BuffValue of an ability or a relic.</summary>
/// <param name="Values">A letter for each element: c the cool-down, n any other value above 0, _ one that is not read.</param>
/// <param name="IsSkill">It starts from a near-target report, and so needs NearAttackRepeat.</param>
/// <param name="Disables">It freezes or stuns, and so needs CrowdControl.</param>
/// <param name="IsHeroOnly">The rules try it for heroes alone.</param>
public sealed record EffectShape(string Values, bool IsSkill = false, bool Disables = false, bool IsHeroOnly = false)
{
    public static IReadOnlyDictionary<int, EffectShape> Abilities { get; } = Table(
        (new("n"), [10004, 10006, 10007, 10019, 10020]),
        (new("nn"), [10008, 10014, 10023, 10024]),
        (new("nn", Disables: true), [10011]),
        (new("nc"), [10005]),
        (new("nnc"), [10001, 10002, 10013, 10026]),
        (new("nnnc"), [10009, 10027]),
        (new("nn", IsHeroOnly: true), [10012]),
        (new("nnn", IsHeroOnly: true), [10003]),
        (new("nnc", IsHeroOnly: true), [10015, 10028]),
        (new("nnnc", IsHeroOnly: true), [10017]),
        (new("nc", IsSkill: true), [10029]),
        (new("nnc", IsSkill: true), [10021]),
        (new("nnc", IsSkill: true, Disables: true), [10025, 10030]),
        (new("nnnc", IsSkill: true), [10010, 10016, 10018, 10022]));

    public static IReadOnlyDictionary<int, EffectShape> Relics { get; } = Table(
        (new("n"), [102, 103, 104, 105, 108, 116, 133, 30201, 31203, 31204, 31302, 31308]),
        (new("_n"), [137]),
        (new("nn"), [30001, 30003, 30101, 30102, 30206, 31001, 31002, 31003, 31101, 31102, 31201, 31206, 31301]),
        (new("nn", Disables: true), [30207]),
        (new("nnn"), [30104, 30308, 31104]),
        (new("nnn", Disables: true), [30202]),
        (new("nc"), [30301, 30305, 30307, 31207]),
        (new("nnc"), [30002, 30204, 30303, 31202, 31304, 31307]),
        (new("nnnc"), [30103, 30203, 30205, 30302, 30306, 31103, 31205, 31303, 31305, 31306]),
        (new("nnnnc"), [30304]));

    /// <summary>Bonuses whose size is the StatusValue of the piece's level.</summary>
    public static IReadOnlyList<int> Stats { get; } = [20001, 20002, 20003, 20004, 20005, 20101, 20102, 20103, 20201, 20202, 40000];

    private static Dictionary<int, EffectShape> Table(params (EffectShape Shape, int[] Ids)[] groups) =>
        groups.SelectMany(group => group.Ids.Select(id => (id, group.Shape))).ToDictionary();
}
