/*
 * Exercises the sprite registry through its shared instance: adding and removing atlases, finding
 * sprites by atlas and sprite name, the trace it logs, and a component that fills scene renderers
 * from it. Tests build tiny atlases with the Atlas helper, register them and then look sprites up.
 * Answers can be cached, so what a lookup gives depends on the calls before it, and the order of
 * steps within a test is part of what it checks.
 */
using Garnwick.Client.Foundation.Sprites;
using Garnwick.Engine.Assets;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Garnwick.Client.Tests.Foundation;

public sealed class SpriteAtlasTests : EngineTest
{
    private readonly SpriteAtlasManager registry = SpriteAtlasManager.Instance;

    private static SpriteAtlas Atlas(string name, params string[] sprites) =>
        new(name, sprites.Select(sprite => new Sprite(sprite, new Texture(1, 1), new Rect(0, 0, 1, 1), Vector2.One, Vector2.Zero)));

    [Fact]
    public void ASpriteIsFoundOnceItsAtlasArrivesAndAMissStaysAMissUntilTheCacheIsCleared()
    {
        // Asked before a "Test" atlas exists, this miss is not remembered: the same lookup
        // succeeds below once the atlas is in.
        Assert.False(registry.TryGetSprite("Test", "leaf", out _));

        var first = Atlas("Test", "leaf");
        registry.AddSpriteAtlas(first);
        // The name is already taken, so this second atlas is ignored, and "acorn", which only it
        // holds, stays unknown.
        registry.AddSpriteAtlas(Atlas("Test", "leaf", "acorn"));

        Assert.True(registry.TryGetSprite("Test", "leaf", out var leaf));
        Assert.Same(first.GetSprite("leaf"), leaf);
        Assert.Same(leaf, SpriteAtlasManager.Find("Test", "leaf"));
        Assert.Same(first, registry.GetSpriteAtlas("Test"));
        Assert.False(registry.TryGetSprite("Test", "acorn", out _));

        registry.RemoveSpriteAtlas("Test");
        registry.AddSpriteAtlas(Atlas("Test", "acorn"));
        // The new atlas does hold "acorn", but the miss above was cached while the first atlas was
        // registered; the hit on "leaf" likewise outlives its removed atlas. ClearSprites drops
        // both answers, and the results swap.
        Assert.False(registry.TryGetSprite("Test", "acorn", out _));
        Assert.True(registry.TryGetSprite("Test", "leaf", out _));
        registry.ClearSprites();
        Assert.True(registry.TryGetSprite("Test", "acorn", out _));
        Assert.False(registry.TryGetSprite("Test", "leaf", out _));
    }

    [Fact]
    public void TheShippedAtlasesThatScreensReadAreRegistered()
    {
        foreach (var name in new[] { "Druid", "AnimalThumbnail", "EquipmentThumbnail", "Icons", "UI_Shop" })
            Assert.True(registry.TryGetSpriteAtlas(name, out _), name);
        Assert.NotNull(SpriteAtlasManager.Find(Atlases.Icons, "gold"));
    }

    [Fact]
    public void WithItsTraceOnTheRegistrySaysWhatItAddsAndLooksUp()
    {
        var lines = new Lines();
        Log.Logger = new LoggerConfiguration().WriteTo.Sink(lines).CreateLogger();
        registry.IsLog = true;

        registry.AddSpriteAtlas(Atlas("Test"));
        registry.AddSpriteAtlas(Atlas("Test"));
        registry.GetSpriteAtlas("Test");
        registry.TryGetSpriteAtlas("None", out _);
        registry.TryGetSprite("Test", "leaf", out _);

        // The refused duplicate logs its attempt without a success line, and the sprite lookup
        // adds no line.
        Assert.Equal(
            ["try add Test", "add sprite atlas Test success", "try add Test", "SpriteAtlas Test is True", "SpriteAtlas None is False"],
            lines);
    }

    [Fact]
    public void TheLoaderFillsItsRenderersInOrderAndWaitsForGoodAtAMissingSprite()
    {
        var (early, bare, stuck, late) = (new SpriteRenderer(), new SpriteRenderer(), new SpriteRenderer(), new SpriteRenderer());
        var holder = new SceneObject();
        foreach (var renderer in new[] { early, bare, stuck, late })
            holder.AddChild(new SceneObject()).Add(renderer);
        // An empty name is passed over, while the absent "acorn" blocks what follows it, so late
        // stays empty although its "leaf" is available.
        holder.Add(new AddressableSpriteLoader("Later", (bare, ""), (early, "leaf"), (stuck, "acorn"), (late, "leaf")));
        Stage.Add(holder);

        Frames(3);
        Assert.Null(early.Sprite);
        registry.AddSpriteAtlas(Atlas("Later", "leaf"));
        Frames(3);

        Assert.Equal(("leaf", null, null, null), (early.Sprite?.Name, bare.Sprite, stuck.Sprite, late.Sprite));
    }

    private sealed class Lines : List<string>, ILogEventSink
    {
        public void Emit(LogEvent logEvent) => Add(logEvent.RenderMessage());
    }
}
