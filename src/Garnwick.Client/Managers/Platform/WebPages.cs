using System.ComponentModel;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Garnwick.Core.Settings;
using Serilog;

namespace Garnwick.Client.Managers;

/// <summary>The maker's pages ("pages.json"). One without an address is not opened.</summary>
public sealed partial record WebPages
{
    public string TermsOfService { get; init; } = "";

    public string Privacy { get; init; } = "";

    public string VideoChannel { get; init; } = "";

    public string OtherGames { get; init; } = "";

    public string Social { get; init; } = "";

    public string Community { get; init; } = "";

    /// <summary>A mail address, not a page.</summary>
    public string SupportMail { get; init; } = "";

    public static WebPages Current => SettingsFiles.Current.Load<WebPages>("pages");

    /// <summary>Hands an https address, and nothing else, to the system's browser.</summary>
    /// <returns>False when nothing was opened.</returns>
    public static bool Open(string address) => Page(address) is { } page && Launch(page);

    /// <summary>Opens a draft in the system's mail program.</summary>
    public static bool Compose(string address, string subject, string body) => Draft(address, subject, body) is { } draft && Launch(draft);

    /// <returns>Null for anything but an https address.</returns>
    public static Uri? Page(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme == Uri.UriSchemeHttps ? page : null;

    /// <returns>A mailto link; null when the address is not one plain mail address.</returns>
    public static Uri? Draft(string address, string subject, string body) => MailAddress().IsMatch(address)
        ? new Uri($"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}")
        : null;

    [GeneratedRegex(@"^[A-Za-z0-9._+-]+@[A-Za-z0-9-]+(\.[A-Za-z0-9-]+)+\z")]
    private static partial Regex MailAddress();

    private static bool Launch(Uri page)
    {
        try
        {
            var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            Process.Start(opener, [page.AbsoluteUri]).Dispose();
            return true;
        }
        catch (Win32Exception error)
        {
            Log.Warning("A link to {Host} cannot be opened: {Reason}", page.Host, error.Message);
            return false;
        }
    }
}
