using Garnwick.Client.Managers;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Tests.Foundation;

/// <summary>A running game with the shipped tables, in English, whose player owns nothing.</summary>
public abstract class ShippedTablesTest : EngineTest
{
    protected ShippedTablesTest()
    {
        new TableController().Init_Local();
        LocalizationManager.Instance.SetLanguage(SystemLanguage.English);
        ItemManager.Instance.listItemBaseInfos = [];
    }

    protected static void Own(int itemId, long count, int level = 0) =>
        ItemManager.Instance.ReplaceData(new ItemBaseInfo { ItemId = itemId, Value = count, ItemLevel = level });
}
