global using Garnwick.Core.Tables;
global using Garnwick.Core.Tables.Rows;
global using Garnwick.GameService.Records;
global using static Garnwick.GameService.Records.EGameBaseErrorCode;

// The save record and the service's answers use the same nouns; "Saved" tells them apart.
global using SavedCharacter = Garnwick.LocalServer.Model.CharacterInfo.Character;
global using SavedItem = Garnwick.LocalServer.Model.ItemInfo.Item;
global using SavedProduct = Garnwick.LocalServer.Model.ShopInfo.ShopProduct.Product;
global using SavedQuest = Garnwick.LocalServer.Model.QuestInfo.QuestGroup.QuestData;
global using SavedQuestGroup = Garnwick.LocalServer.Model.QuestInfo.QuestGroup;
global using SavedShop = Garnwick.LocalServer.Model.ShopInfo.ShopProduct;
global using SavedWorldEvent = Garnwick.LocalServer.Model.WorldMapInfo.WorldMap.WorldEvent;
global using SavedWorldMap = Garnwick.LocalServer.Model.WorldMapInfo.WorldMap;
