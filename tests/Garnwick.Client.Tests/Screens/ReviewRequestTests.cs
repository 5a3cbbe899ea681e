/*
 * Triggers the review prompt three times, answers No whenever it appears, and compares how often
 * it appeared with the count stored in Preferences. GameSettings.Current is static, so the test
 * replaces it with a changed copy and Dispose puts back the settings read at construction.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Hud;
using Garnwick.Client.Tests.Managers;
using Garnwick.Core.Settings;
using Garnwick.Engine.Ui;

namespace Garnwick.Client.Tests.Screens;

public sealed class ReviewRequestTests : ManagerTest
{
    private readonly GameSettings settings = GameSettings.Current;

    [Theory]
    [InlineData("https://example.org/garnwick", 2)]
    [InlineData("file:///etc/passwd", 0)]
    [InlineData("", 0)]
    public void APlayerWhoSaysNoIsAskedTwiceAtMostAndOnlyForAPageThatOpens(string storePage, int requests)
    {
        GameSettings.Current = settings with { StorePage = storePage };
        var asked = 0;

        for (var trial = 0; trial < 3; trial++)
        {
            WorldEventAftermath.ReviewCallback();
            Seconds(1.5);
            asked += Stage.FindAll<Button>().Count(button => button.Name == "No");
            Stage.FindAll<Button>().Find(button => button.Name == "No")?.Click();
            Seconds(1);
        }

        // Two refusals use up the prompts, so the third trial finds no button; with an unusable
        // page nothing is asked and the count stays at 0.
        Assert.Equal((requests, requests), (asked, Preferences.GetInt(GameStaticUtil.Str_Review_Count)));
    }

    public override void Dispose()
    {
        GameSettings.Current = settings;
        base.Dispose();
    }
}
