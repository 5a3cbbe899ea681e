using Garnwick.Client.Framework;

namespace Garnwick.Client.Tests.Framework;

public sealed class EditorUtilsTests
{
    [Fact]
    public void FilesAreFoundAtEveryDepthAndFoldersOnlyOutermost()
    {
        using var root = new TempFolder();
        TaliqEditorUtils.CreateFolder(root["a/a"]);
        TaliqEditorUtils.SaveNewFile(root["a/a/note"], "old\nend");
        TaliqEditorUtils.SaveNewFile(root["a/a/note"], "new");
        TaliqEditorUtils.SaveNewFile(root["note"], "top");

        Assert.Equal(["top", "newend"], TaliqEditorUtils.GetFilePath("note", root.Path).Select(TaliqEditorUtils.GetFileData));
        Assert.Equal([root["a"]], TaliqEditorUtils.GetFilePath("a", root.Path, isFolder: true));
    }
}
