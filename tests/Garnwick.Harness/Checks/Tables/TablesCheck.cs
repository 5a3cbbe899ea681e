using Garnwick.Core.Content;

namespace Garnwick.Harness.Checks.Tables;

/// <summary>Everything that the tables and texts must obey, most of which the loaders let pass.</summary>
public sealed class TablesCheck(ContentFolder content) : IContentCheck
{
    public TablesCheck() : this(ContentFolder.Shipped)
    {
    }

    public IEnumerable<ContentFault> Run()
    {
        var audit = new Audit();
        TextRules.Apply(audit, content);
        FileRules.Apply(audit, content);

        // One lost row would be reported again by every row that names it.
        if (audit.Faults.Count > 0)
            return audit.Faults;

        FixedRules.Apply(audit);
        CharacterRules.Apply(audit);
        RaidRules.Apply(audit);
        EffectRules.Apply(audit);
        ItemRules.Apply(audit);
        QuestRules.Apply(audit);
        ShopRules.Apply(audit);
        WorldRules.Apply(audit);
        if (audit.Faults.Count == 0)
            ReachRules.Apply(audit);
        return audit.Faults;
    }
}
