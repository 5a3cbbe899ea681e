/*
 * Loads the tables, then runs AssetRules against the shipped sprites, sounds, rigs and templates,
 * gathering all faults in one Audit. The tables come first because the rules read them through
 * static properties, and Register runs before the template names are read.
 */
using Garnwick.Client;
using Garnwick.Core.Tables;
using Garnwick.Engine.Assets;
using Garnwick.Engine.Audio;

namespace Garnwick.Harness.Checks.Tables;

/// <summary>The baked assets that the tables name exist.</summary>
public sealed class AssetsCheck : IContentCheck
{
    public IEnumerable<ContentFault> Run()
    {
        new TableController().Init_Local();
        var audit = new Audit();
        AssetRules.Sprites(audit, (atlas, name) => SpriteLibrary.Shipped.Find(atlas, name) is not null);
        AssetRules.Sounds(audit, AudioClips.Shipped.Names.Contains);
        AssetRules.Models(audit, "rig", SpriteLibrary.Shipped.Rigs.ContainsKey);
        ClientCatalogue.Register();
        AssetRules.Models(audit, "template", Templates.Names.Contains);
        return audit.Faults;
    }
}
