/*
 * Checks how consent terms are found for a region, answered in the popup, stored and read back.
 * Ask writes a settings document into the test's folder, sets the locale and asks; each state the
 * manager reports goes to Trace. Answers live in the preference "PermissionSaveData" as pairs of a
 * page number and a truth value, which some tests write by hand. SettingsFiles.Current is shared
 * by all tests, so Dispose puts the earlier one back.
 */
using Garnwick.Client.Managers;
using Garnwick.Core.Settings;

namespace Garnwick.Client.Tests.Managers;

public sealed class PermissionTests : ManagerTest
{
    /// <summary>
    /// Has terms for the EU alone: page 175 is compulsory, page 176 is optional and is also the one
    /// "EU_GDPR" names, so CheckGDPR follows the answer to "Data". The time format "yyyy" reduces
    /// the agreement date to a year.
    /// </summary>
    private const string EuropeOnly = """
        {
          "EU": [{ "Page": 175, "Text": "Terms", "compulsory": true }, { "Page": 176, "Text": "Data", "compulsory": false }],
          "EU_Text": { "Title": "Consent", "Agree": "{0} agreed ", "Disagree": "{0} withdrawn", "TimeFormat": "yyyy", "FontName": "any" },
          "EU_GDPR": 176
        }
        """;

    private readonly SettingsFiles shipped = SettingsFiles.Current;

    private static PermissionManager Consent => PermissionManager.Instance;

    public override void Dispose()
    {
        SettingsFiles.Current = shipped;
        base.Dispose();
    }

    [Fact]
    public void StartingNeedsTheCompulsoryTermAndIsAskedOnlyOnce()
    {
        // Start does nothing while the compulsory term is open, so the trace is still empty after
        // the first click.
        Ask("de-DE", EuropeOnly);
        Click("Start");
        Saw("");

        Click("Terms");
        Click("Start");

        Assert.Equal(("175;True;176;False;", false), (Preferences.GetString("PermissionSaveData"), Consent.CheckGDPR()));
        // After the restart the stored answer alone ends the asking: PermissionEnded comes without
        // a click, while PermissionSuccessed is left from the first round.
        Restart();
        Ask("de-DE", EuropeOnly);
        Saw("PermissionSuccessed PermissionEnded");
    }

    [Fact]
    public void AgreeingToAllEndsByItselfAndConfirmsTheOptionalTerms()
    {
        Ask("fr-FR", EuropeOnly);

        Click("AllAgree");
        // The second click must not report again, so PermissionSuccessed is expected once.
        Click("AllAgree");
        Seconds(0.2);

        Saw("PermissionSuccessed");
        Assert.True(Consent.CheckGDPR());
        // The only label is about "Data", so the compulsory term gets no confirmation. It is gone
        // after a further 2.1 seconds.
        Assert.StartsWith($"Data agreed {Clock.GetLocalNow().Year}", Stage.FindAll<Label>().Single().Text);
        Seconds(2.1);
        Assert.Empty(Stage.FindAll<Label>());
    }

    [Fact]
    public void TheAgreementDateIsWrittenTheAmericanWayInOnePopupKeptForEveryAsking()
    {
        // With the format "d" a German locale would write day.month.year, so the month/day/year
        // below shows that the device locale is not used for the date.
        Ask("de-DE", EuropeOnly.Replace("\"yyyy\"", "\"d\"", StringComparison.Ordinal));
        var popup = Stage.Find<PermissionPopup>();
        Consent.OnForcePermission(null);
        Frames();

        Click("Data");
        var now = Clock.GetLocalNow();
        Assert.StartsWith($"Data agreed {now.Month}/{now.Day}/{now.Year}\n", Stage.FindAll<Label>().Single(label => label.Text.Contains("agreed")).Text);
        Assert.Same(popup, Assert.Single(Stage.FindAll<PermissionPopup>()));
    }

    [Theory]
    [InlineData("175;maybe;")]
    [InlineData("one;True;")]
    public void AStoredAnswerThatIsNeitherANumberNorATruthValueCannotBeRead(string stored)
    {
        Preferences.SetString("PermissionSaveData", stored);

        Assert.Throws<FormatException>(Consent.LoadLocalData);
        Assert.Null(Consent.GetClauseState());
    }

    // Pieces are taken in pairs; a pair with an empty piece is left out, and a text without a separator is no answer at all.
    [Theory]
    [InlineData("175;True;", 1)]
    [InlineData("175;True", 1)]
    [InlineData("175;False;176", 1)]
    [InlineData(";", 0)]
    [InlineData("175", -1)]
    [InlineData("", -1)]
    public void StoredAnswersAreReadInPairs(string stored, int answers)
    {
        Preferences.SetString("PermissionSaveData", stored);

        Consent.LoadLocalData();

        // -1 stands for a null state, which differs from an empty list: ";" is read and holds no
        // answers, while "175" is not read at all.
        Assert.Equal(answers, Consent.GetClauseState()?.Count ?? -1);
        if (answers == 1)
            Assert.Equal(175, Consent.GetClauseState()![0].clauseId);
    }

    [Fact]
    public void WithoutTermsForTheRegionNothingIsShown()
    {
        // The order matters, since the second call leaves its document in place. Without a
        // document the load itself fails; with one that lacks the region the terms are reported as
        // not found.
        Ask("ja-JP", document: null);
        Ask("ja-JP", EuropeOnly);

        Saw("PermissionLoadError PermissionJsonNotFound");
    }

    // A declined data consent in Europe stays declined when a later asking finds no terms at all to show.
    [Fact]
    public void AnAskingWithoutTermsKeepsTheRegionOfTheLastOnesShown()
    {
        Ask("de-DE", EuropeOnly);
        Click("Terms");
        Click("Start");

        // Forced, because the answer stored by the first asking would otherwise end this one
        // before any terms are looked for.
        Ask("de-DE", "{}", force: true);

        Saw("PermissionSuccessed PermissionJsonNotFound");
        Assert.False(Consent.CheckGDPR());
    }

    // Taller than 16:9, the popup starts 200 units below the top, where a strip covers the notch; 16:9 itself changes nothing.
    [Theory]
    [InlineData(1080, 2400, 200)]
    [InlineData(1080, 1920, 0)]
    public void OnATallScreenThePopupStartsBelowTheNotch(int width, int height, float notch)
    {
        // The screen takes its size before the popup is built. 2400/1080 is about 2.22, above 16:9
        // at about 1.78.
        Screen.Resize(width, height);
        Ask("de-DE", EuropeOnly);
        Frames();

        Widget Named(string name) => Stage.FindAll<Widget>().Single(widget => widget.Name == name);
        var panelBase = Named("Base");
        var canvas = (Widget)panelBase.Parent!;
        // The height that the panel loses equals the height of the notch strip, so the two fill
        // the canvas together.
        Assert.Equal((notch, notch), (canvas.Height - panelBase.Height, Named("Notch").Height));
        Assert.Equal(canvas.CanvasBounds.Max.Y, panelBase.CanvasBounds.Max.Y + notch, 1);
    }

    /// <summary>
    /// Open must answer false for every entry: the shipped pages, a file address and a text shaped
    /// like command options.
    /// </summary>
    [Fact]
    public void NoPageIsShippedAndOnlyHttpsWouldBeOpened() => Assert.DoesNotContain(
        [WebPages.Current.TermsOfService, WebPages.Current.Privacy, WebPages.Current.OtherGames, "file:///etc/passwd", "-x; ls"],
        WebPages.Open);

    /// <summary>
    /// A null document leaves the current settings files as they are; any other text replaces the
    /// file and is read through a new SettingsFiles.
    /// </summary>
    private void Ask(string locale, string? document, bool force = false)
    {
        if (document is not null)
        {
            File.WriteAllText(Folder["permission_setting.json"], document);
            SettingsFiles.Current = new SettingsFiles(Folder.Path);
        }

        DeviceLocale.Name = locale;
        Action<PermissionState> answered = state => Trace.Add($"{state}");
        if (force)
            Consent.StartPermissionPopup(answered);
        else
            Consent.OnPermission(answered);
    }
}
