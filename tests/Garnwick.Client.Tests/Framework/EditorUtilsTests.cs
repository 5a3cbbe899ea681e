/*
 * Checks the editor file helpers against real files in a temporary folder, and the consent event
 * on its own. Each file test makes a TempFolder, builds paths through its indexer and disposes it
 * on leaving. The consent event is static, so its test takes both handlers off again as part of
 * the sequence it checks.
 */
using Garnwick.Client.Framework;

namespace Garnwick.Client.Tests.Framework;

public sealed class EditorUtilsTests
{
    [Fact]
    public void FilesAreFoundAtEveryDepthAndFoldersOnlyOutermost()
    {
        using var root = new TempFolder();
        TaliqEditorUtils.CreateFolder(root["a/a"]);
        TaliqEditorUtils.CreateFolder(root["b"]);
        TaliqEditorUtils.SaveNewFile(root["a/a/note"], "old\nend");
        // Saving over a longer text replaces only its first characters: "old\nend" becomes
        // "new\nend", which reads back as "newend" because line breaks are dropped.
        TaliqEditorUtils.SaveNewFile(root["a/a/note"], "new");
        TaliqEditorUtils.SaveNewFile(root["b/note"], "too");
        TaliqEditorUtils.DeleteAndSaveNewFile(root["b/note"], "b");
        TaliqEditorUtils.SaveNewFile(root["note"], "top");

        // The top folder's own file comes first; its subfolders follow in the file system's order.
        var found = TaliqEditorUtils.GetFilePath("note", root.Path).Select(TaliqEditorUtils.GetFileData).ToList();
        Assert.Equal(["top", "b", "newend"], [found[0], .. found.Skip(1).Order()]);
        // The inner a/a has the same name but lies inside a match, so it is not listed.
        Assert.Equal([root["a"]], TaliqEditorUtils.GetFilePath("a", root.Path, isFolder: true));
        Assert.Equal(("", ""), (TaliqEditorUtils.GetDefaultAndroidPluginPath(), TaliqEditorUtils.GetFacebookSettingAssetPath()));
    }

    [Fact]
    public void AShorterTextOverwritesTheStartAndLinesRunTogether()
    {
        using var root = new TempFolder();
        File.WriteAllText(root["six"], "abcdef");
        TaliqEditorUtils.SaveNewFile(root["six"], "xyz");
        Assert.Equal("xyzdef", File.ReadAllText(root["six"]));
        TaliqEditorUtils.DeleteAndSaveNewFile(root["six"], "xyz");
        Assert.Equal("xyz", File.ReadAllText(root["six"]));

        File.WriteAllText(root["lines"], "a\r\nb\nc\rd");
        Assert.Equal("abcd", TaliqEditorUtils.GetFileData(root["lines"]));
        // Reading a path with no file gives an empty text and leaves a new file there.
        Assert.Equal("", TaliqEditorUtils.GetFileData(root["missing"]));
        Assert.True(File.Exists(root["missing"]));
    }

    [Fact]
    public void AConsentHandlerAddedTwiceHearsOnceAndInTurn()
    {
        var heard = new List<string>();
        Action<bool> first = state => heard.Add($"first {state}");
        Action<bool> second = state => heard.Add($"second {state}");
        GDPRActive.OnChangeConsentEvent += first;
        GDPRActive.OnChangeConsentEvent += second;
        // The repeat neither adds a second call nor moves first behind second, and a single
        // removal is enough to silence it.
        GDPRActive.OnChangeConsentEvent += first;

        GDPRActive.Action(true);
        GDPRActive.OnChangeConsentEvent -= first;
        GDPRActive.Action(false);
        GDPRActive.OnChangeConsentEvent -= second;
        GDPRActive.Action(true);

        Assert.Equal(["first True", "second True", "second False"], heard);
    }
}
