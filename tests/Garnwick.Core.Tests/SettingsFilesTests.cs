/*
 * Checks that a settings file in the data folder overrides the shipped one of the same name,
 * member by member, and that a wrong override is reported with its file name.
 */
using Garnwick.Core.Settings;

namespace Garnwick.Core.Tests;

public sealed class SettingsFilesTests : IDisposable
{
    private readonly TempFolder shipped = new();
    private readonly TempFolder data = new();

    public void Dispose()
    {
        shipped.Dispose();
        data.Dispose();
    }

    [Fact]
    public void TheDataFolderOverridesMemberByMemberInAnyLetterCase() =>
        Assert.Equal(new GameSettings { Development = true, StorePage = "page" }, LoadWith("""{ "Development": true, } // mine"""));

    [Theory]
    [InlineData("""{ "development": true, "development": false }""")]
    [InlineData("""{ "storePage": null }""")]
    [InlineData("""{ "development": "yes" }""")]
    [InlineData("[]")]
    public void AWrongFileIsNamed(string text) =>
        Assert.Contains("game.json", Assert.Throws<InvalidDataException>(() => LoadWith(text)).Message);

    /// <summary>
    /// The shipped file is valid in each case, so a failure comes from the override. A member that
    /// the override omits, such as storePage, keeps its shipped value.
    /// </summary>
    private GameSettings LoadWith(string overrides)
    {
        File.WriteAllText(shipped["game.json"], """{ "development": false, "storePage": "page" }""");
        File.WriteAllText(data["game.json"], overrides);
        return new SettingsFiles(shipped.Path, data.Path).Load<GameSettings>("game");
    }
}
