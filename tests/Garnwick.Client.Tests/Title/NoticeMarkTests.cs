/*
 * Runs the title scene's notice check against a prepared answer and reads back which of the read
 * marks a, b and c are still stored.
 */
using Garnwick.Client.Tests.Managers;
using Garnwick.Client.Title;
using Garnwick.Client.World.Session;
using Garnwick.GameService.Templates;
using Garnwick.GameService.Templates.Notice;

namespace Garnwick.Client.Tests.Title;

public sealed class NoticeMarkTests : ManagerTest
{
    /// <summary>
    /// A null list keeps every mark, while an empty list drops them all. The answer "c a" keeps a
    /// and c in their stored order, not in the answer's.
    /// </summary>
    [Theory]
    [InlineData(null, "a b c")]
    [InlineData("", "")]
    [InlineData("c a", "a c")]
    public void TheStartPrunesReadMarksOnlyByANoticeListThatCame(string? notices, string kept)
    {
        Connect();
        // Kept asleep, so that only the one step runs and not the whole start.
        var title = Stage.Add(new SceneObject("Title"));
        title.SetActive(false);
        TitleScene.Build(title);
        UserDataHelper.SetLocalNormalNoticeNotiList(["a", "b", "c"]);
        // A null case stays null through the conditional call, whereas an empty string splits into
        // an empty list.
        var answer = new GetNoticeResponse
        {
            listNoticeInfo = notices?.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(id => new NoticeInfo { noticeId = id, noticeType = (int)ENoticeType.Normal }).ToList()!,
        };
        LocalDispatch.Current = new Answering(LocalDispatch.Current!, GetNoticeRequest.ProtocolId, answer);

        title.GetInChildren<TitleScene>(includeInactive: true)!.CheckNormalNotice();

        Assert.Equal(kept.Split(' ', StringSplitOptions.RemoveEmptyEntries), UserDataHelper.GetLocalNormalNoticeNotiList());
    }
}
