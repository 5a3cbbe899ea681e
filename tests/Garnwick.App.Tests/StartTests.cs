using Garnwick.Client.Title;
using Garnwick.Engine;
using Garnwick.Harness;
using Garnwick.Harness.Playing;
using Garnwick.LocalServer;

namespace Garnwick.App.Tests;

public sealed class StartTests
{
    /// <summary>A new folder's first user is made at the start; a second load before the title would read it back as another record.</summary>
    [Fact]
    public void TheSaveIsLoadedOnceBeforeTheTitle()
    {
        using var data = new ScratchFolder();
        using var game = new HeadlessGame(new AppOptions(data.Path));
        var loaded = DataBase.user;
        var player = new Player(game, new Diary(), shotsFolder: null);
        player.WaitUntil(() => Stage.Find<TitleScene>() is { IsReady: true });
        Assert.Same(loaded, DataBase.user);
    }
}
