/*
 * Measures how much longer two requests to the local server take than a plain write and flush of
 * the save file's bytes. GrowOld first fills the save; Run then reads the grown file once and uses
 * those bytes for the baseline, which writes to a scratch folder. Measure runs request and
 * baseline in turn and takes the median of the differences, so a result can be near zero or even
 * negative.
 */
using Garnwick.Core.Tables;
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.Quest;
using Garnwick.LocalServer;
using Garnwick.LocalServer.Template;

namespace Garnwick.Harness.Benchmarks;

/// <summary>What a request costs on a late-game save, beyond writing and flushing the same bytes.</summary>
public sealed class SaveBenchmark : IBenchmark
{
    private const double Budget = 2;
    private const int Gold = 10001;

    public IEnumerable<Measurement> Run(HeadlessGame game)
    {
        GrowOld();
        using var scratch = new ScratchFolder();
        var bytes = File.ReadAllBytes(DataBase.File.Path);
        var plainFile = Path.Combine(scratch.Path, "plain");

        yield return Beyond("grant", () => Send(new TestAddItemRequest { id = Gold, count = 1 }));
        yield return Beyond("quest-list", () => Send(new QuestInfoRequest()));

        Measurement Beyond(string name, Action request) => new(
            $"save-{name}-beyond-write", Measure.MillisecondsBeyond(request, () => WriteAndFlush(plainFile, bytes)), "ms", Budget);
    }

    /// <summary>
    /// Every item and quest, every slot bought and as many animals as they hold (a save with more would not load), and fog of
    /// one bit a square unit for every world.
    /// </summary>
    private static void GrowOld()
    {
        var slotItem = TableDataCustom.CommonGameData.Find("Character_SlotExpandItemId")!.Value01;
        // Tops the slot item up to its maximum before the room for animals is worked out from the
        // number held.
        TemplateContext.AddItem(slotItem, TableDataCustom.ItemList[slotItem].MaxValue - TemplateContext.CountHeld(slotItem));
        var room = TableDataCustom.CommonGameData.Find("Character_DefaultSlotCount")!.Value01 + TemplateContext.CountHeld(slotItem);
        foreach (var id in TableDataCustom.ItemList.Keys.Where(id => TemplateContext.CountHeld(id) == 0))
        {
            // The room shrinks only for normal animals, as the first test short-circuits for the
            // rest: with room for 2, the third such animal is skipped while other items are still
            // added.
            if (!IsNormalAnimal(id) || room-- > 0)
                TemplateContext.AddItem(id, 1);
        }

        Send(new QuestInfoRequest());
        foreach (var world in TableDataCustom.WorldData.Values)
        {
            var fog = new byte[world.MapSize * world.MapSize / 8];
            // Seeded by the world's index, so each run saves the same fog.
            new Random(world.Index).NextBytes(fog);
            Send(new SaveWorldMapFogDataRequest { mapIndex = world.Index, fogData = Convert.ToBase64String(fog) });
        }
    }

    private static bool IsNormalAnimal(int id) =>
        TableDataCustom.CharacterInfo.GetData(id, out var info) && info.SubType == (int)EItemSubType.CharacterPet && info.Tier == 0;

    private static void Send<T>(T request) where T : BaseRequest
    {
        Server.Request(BaseRequest.ProtocolIdOf<T>(), request, out var response);
        // A refused request ends the benchmark, as its time would not be that of the work meant.
        if (response.errorCode != 0)
            throw new HarnessFailure($"{typeof(T).Name} was answered with {response.errorCode}.");
    }

    private static void WriteAndFlush(string path, byte[] bytes)
    {
        using var file = File.OpenHandle(path, FileMode.Create, FileAccess.Write);
        RandomAccess.Write(file, bytes, fileOffset: 0);
        RandomAccess.FlushToDisk(file);
    }
}
