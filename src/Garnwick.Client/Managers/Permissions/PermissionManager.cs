/*
 * Brings together the stored consent answers, the terms document and the popup. OnPermission reads
 * the stored answers and goes on to StartPermissionPopup only when there are none; that method
 * holds the callback, picks the region's terms and hands them to the popup. The popup answers
 * through OnPopupEnded, which stores the answers before EndPermission runs the callback. The
 * popup's rows also call in here for toasts, worded by the document shown last, and for pages.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Garnwick.Client.Foundation;
using Garnwick.Client.Framework;
using Garnwick.Core.Settings;
using Garnwick.Core.Timing;
using Garnwick.GameService.Templates.Account;
using Serilog;

namespace Garnwick.Client.Managers;

/// <summary>Asks once for consent to the terms of the player's region and keeps the answers. The start-up does not use it.</summary>
public sealed class PermissionManager : ManagerSingleton<PermissionManager>
{
    private const string AnswersPreference = "PermissionSaveData";
    private const int TermsOfServicePage = 175;

    /// <summary>
    /// Null means unanswered, while an empty list counts as answered.
    /// </summary>
    private List<ClauseState>? listClauseState;
    private Action<PermissionState>? endCallback;
    private PermissionDocument? document;
    private PermissionPopup? popup;
    private PermissionToast? toast;

    /// <summary>Shows the popup unless it was answered before.</summary>
    public void OnPermission(Action<PermissionState>? callback)
    {
        LoadLocalData();
        if (listClauseState is null)
            StartPermissionPopup(callback);
        else
            callback?.Invoke(PermissionState.PermissionEnded);
    }

    public void OnForcePermission(Action<PermissionState>? callback)
    {
        // Drops only the answers in memory. The stored ones stay until OnPopupEnded overwrites
        // them, so OnPermission finds them again if the popup is left unanswered.
        listClauseState = null;
        StartPermissionPopup(callback);
    }

    public void StartPermissionPopup(Action<PermissionState>? callback)
    {
        endCallback = callback;
        Log.Information("Permission Region : {Region:l}", DeviceLocale.Region);
        var json = FindDocument();

        // Without terms to show, the region and texts of the last ones shown still hold.
        if ((json is null ? null : PermissionDocument.For(DeviceLocale.Region, json)) is not { } found)
        {
            // No document at all gives PermissionLoadError; one with terms for neither the region
            // nor its fallbacks gives PermissionJsonNotFound.
            EndPermission(json is null ? PermissionState.PermissionLoadError : PermissionState.PermissionJsonNotFound);
            return;
        }

        document = found;

        popup ??= PermissionPopup.Build(Object.Canvas("Permission", CanvasOrders.Alert));
        popup.FitNotch();
        // A canvas of its own lets the message outlast the popup, which OnPopupEnded hides while
        // the toast of "agree to all" still shows.
        toast ??= PermissionToast.Build(Object.Canvas("PermissionToast", CanvasOrders.Toast));
        var texts = document.Texts;
        popup.InitPopup(texts.Title, texts.AllAgree, texts.Start, document.Terms, OnPopupEnded);
    }

    /// <summary>The stored text is "id;True;id;False;". A pair with an empty piece is left out.</summary>
    /// <exception cref="FormatException">A piece is neither a number nor a truth value; the answers stay unread.</exception>
    public void LoadLocalData()
    {
        listClauseState = null;
        var text = Preferences.GetString(AnswersPreference);
        var pieces = text.Split(';');
        if (text.Length == 0 || pieces.Length < 2)
            return;

        try
        {
            // "12;True;7;False;" splits into five pieces, the last one empty. Chunks of two give
            // (12, True), (7, False) and a lone empty piece, which the pattern drops. The list is
            // built in full before it is assigned, so a bad piece leaves the null set above.
            listClauseState = [.. pieces.Chunk(2).Where(pair => pair is [{ Length: > 0 }, { Length: > 0 }]).Select(pair => new ClauseState
            {
                clauseId = int.Parse(pair[0], CultureInfo.InvariantCulture),
                isAgree = bool.Parse(pair[1]),
            })];
        }
        catch (FormatException error)
        {
            throw new FormatException($"The stored consent answers \"{text}\" cannot be read: {error.Message}", error);
        }
    }

    public void SaveLocalData()
    {
        // Writes what LoadLocalData parses, in the invariant culture on both sides. A null or
        // empty list becomes an empty text, which reads back as unanswered.
        var pairs = (listClauseState ?? []).Select(state => FormattableString.Invariant($"{state.clauseId};{state.isAgree};"));
        Preferences.SetString(AnswersPreference, string.Concat(pairs));
        Preferences.Save();
    }

    /// <returns>Null when the popup was never answered.</returns>
    public List<ClauseState>? GetClauseState() => listClauseState;

    /// <summary>Whether data may be processed: outside Europe any answer will do.</summary>
    public bool CheckGDPR() => document?.RegionKey == PermissionDocument.Europe
        ? listClauseState?.Find(state => state.clauseId == document.GdprIndex)?.isAgree == true
        : listClauseState is not null;

    /// <summary>
    /// Any page other than TermsOfServicePage leads to the privacy page, whatever id the term has.
    /// </summary>
    public void OpenPermission(int page) =>
        WebPages.Open(page == TermsOfServicePage ? WebPages.Current.TermsOfService : WebPages.Current.Privacy);

    public void OpenPermissionTermsOfService() => OpenPermission(TermsOfServicePage);

    public void OpenPermissionPrivacy() => WebPages.Open(WebPages.Current.Privacy);

    public void OnToastAgree(IReadOnlyList<string> texts)
    {
        if (document?.Texts is not { } wording)
            return;

        // One text runs straight on into the date. Two texts take a line each, with the date on
        // the third; no texts leave just the date and the closing line.
        var lines = texts.Select(text => string.Format(CultureInfo.InvariantCulture, wording.Agree, text) + (texts.Count > 1 ? "\n" : ""));
        var date = GameClock.LocalNow.ToString(wording.TimeFormat, CultureInfo.GetCultureInfo("en-US"));
        toast?.OnToast($"{string.Concat(lines)}{date}\n{wording.AgainSetting}");
    }

    public void OnToastDisagree(string text) =>
        toast?.OnToast(string.Format(CultureInfo.InvariantCulture, document?.Texts.Disagree ?? "", text));

    public void EndPermission(PermissionState status)
    {
        var callback = endCallback;
        // Cleared before the call, so that a callback which opens the popup again keeps the new
        // callback it sets, and a second EndPermission reports nothing.
        endCallback = null;
        callback?.Invoke(status);
    }

    public void OnPopupEnded(List<ClauseState> states)
    {
        popup?.Object.SetActive(false);
        listClauseState = states;
        SaveLocalData();
        EndPermission(PermissionState.PermissionSuccessed);
    }

    // The content server's document, or else one among the settings.
    private static JsonObject? FindDocument() =>
        (NetworkManager.Instance.IsStarted ? NetworkManager.Instance.session!.AppSettingController!.GetPermissionJson() : null)
        ?? SettingsFiles.Current.Read("permission_setting");
}
