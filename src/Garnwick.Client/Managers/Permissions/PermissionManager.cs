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
        listClauseState = null;
        StartPermissionPopup(callback);
    }

    public void StartPermissionPopup(Action<PermissionState>? callback)
    {
        endCallback = callback;
        Log.Information("Permission Region : {Region:l}", DeviceLocale.Region);
        var json = FindDocument();
        document = json is null ? null : PermissionDocument.For(DeviceLocale.Region, json);
        if (document is null)
        {
            EndPermission(json is null ? PermissionState.PermissionLoadError : PermissionState.PermissionJsonNotFound);
            return;
        }

        popup.OrNull()?.Object.Destroy();
        popup = PermissionPopup.Build(Object.Canvas("Permission", CanvasOrders.Alert), document, OnPopupEnded);
        toast ??= PermissionToast.Build(Object.Canvas("PermissionToast", CanvasOrders.Toast));
    }

    /// <summary>The stored text is "id;True;id;False;". A pair that cannot be read is left out.</summary>
    public void LoadLocalData()
    {
        var pieces = Preferences.GetString(AnswersPreference).Split(';');
        listClauseState = pieces.Length < 2 ? null : [];
        foreach (var pair in pieces.Chunk(2))
        {
            if (pair.Length == 2 && int.TryParse(pair[0], CultureInfo.InvariantCulture, out var id)
                && bool.TryParse(pair[1], out var agreed))
                listClauseState?.Add(new ClauseState { clauseId = id, isAgree = agreed });
        }
    }

    public void SaveLocalData()
    {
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

    public void OpenPermission(int page) =>
        WebPages.Open(page == TermsOfServicePage ? WebPages.Current.TermsOfService : WebPages.Current.Privacy);

    public void OpenPermissionTermsOfService() => OpenPermission(TermsOfServicePage);

    public void OpenPermissionPrivacy() => WebPages.Open(WebPages.Current.Privacy);

    public void OnToastAgree(IReadOnlyList<string> texts)
    {
        if (document?.Texts is not { } wording)
            return;

        var lines = texts.Select(text => string.Format(CultureInfo.InvariantCulture, wording.Agree, text) + (texts.Count > 1 ? "\n" : ""));
        var date = GameClock.LocalNow.ToString(wording.TimeFormat, CultureInfo.InvariantCulture);
        toast?.OnToast($"{string.Concat(lines)}{date}\n{wording.AgainSetting}");
    }

    public void OnToastDisagree(string text) =>
        toast?.OnToast(string.Format(CultureInfo.InvariantCulture, document?.Texts.Disagree ?? "", text));

    public void EndPermission(PermissionState status)
    {
        var callback = endCallback;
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
